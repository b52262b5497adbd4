namespace Scripts.Utility;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}

/// <summary>The colours in which a list of a scene's nodes would show one of them.</summary>
public sealed record HierarchyHighlighter()
{
    public HierarchyHighlighter(Color background) : this() => Background_Color = background;

    public HierarchyHighlighter(Color background, Color text, FontStyle style) : this(background) =>
        (Text_Color, TextStyle) = (text, style);

    public Color Background_Color { get; init; } = new(0.76f, 0.76f, 0.76f, 1);

    public Color Text_Color { get; init; } = Color.Black;

    public FontStyle TextStyle { get; init; }

    public bool Custom_Inactive_Colors { get; init; }

    public Color Background_Color_Inactive { get; init; } = new(0.306f, 0.396f, 0.612f, 1);

    public Color Text_Color_Inactive { get; init; } = Color.Black;

    public FontStyle TextStyle_Inactive { get; init; }
}
