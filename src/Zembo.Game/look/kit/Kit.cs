namespace Zembo.Game;

/// <summary>The widgets that pages are put together from. This file: text, pictures and stacks.</summary>
public static partial class Kit
{
    /// <summary>White unless given a colour, and centred unless given an <see cref="Anchor"/>.</summary>
    public static Label Text(string text, TextStyle style, Color? color = null, Vector2? align = null) =>
        new Label(text) { Align = align ?? Anchor.Center }.Styled(style, color ?? Palette.Snow);

    public static Label RichText(string markup, TextStyle style, Color? color = null, Vector2? align = null) =>
        Text(markup, style, color, align).Set(label => label.UsesMarkup = true);

    /// <summary>Text that shrinks, and at last is cut, rather than wrap.</summary>
    public static Label Line(string text, TextStyle style, Color? color = null, Vector2? align = null) =>
        Text(text, style, color, align).Set(label => label.MaxLines = 1);

    public static Label Styled(this Label label, TextStyle style, Color color)
    {
        (label.FontSize, label.Weight, label.Color) = (style.Size, style.Weight, color);
        return label;
    }

    public static Image Picture(Sprite? sprite, float size) => new Image(sprite).Sized(size);

    public static Image Art(string name, float size) => Picture(Pictures.Art(name), size);

    public static Image Icon(string name, float size, Color? color = null) => Picture(Pictures.Icon(name), size).Tinted(color ?? Palette.Snow);

    /// <summary>A picture that fills its rectangle, cropped and with rounded corners.</summary>
    public static Image Cover(float radius = Metrics.Radius) => new() { Fit = ImageFit.Cover, Radius = radius };

    public static Node Column(float spacing, params IEnumerable<Node> children) => new Node().AsColumn(spacing).With(children);

    public static Node Row(float spacing, params IEnumerable<Node> children) => new Node().AsRow(spacing).With(children);

    /// <summary>A row whose children share its width equally.</summary>
    public static Node EvenRow(float spacing, params IEnumerable<Node> children) => Row(spacing, children.Select(child => child.Growing()));

    /// <summary>Takes up the room that a row or column has left over.</summary>
    public static Node Spring(float share = 1) => new Node().Growing(share);

    public static Node Space(float size) => new Node().Sized(size);

    /// <summary>A vertical scroll view over a column within the page margins.</summary>
    public static ScrollView Scroll(float spacing, params IEnumerable<Node> children) =>
        new ScrollView().Set(view => view.Content.AsColumn(spacing, Insets.Of(Metrics.Margin, Metrics.Gap)).With(children));

    public static ScrollView SideScroll(float spacing, params IEnumerable<Node> children) =>
        new ScrollView(Axis.Horizontal).Set(view => view.Content.AsRow(spacing, Insets.Of(Metrics.Margin, 0)).With(children));
}
