namespace Zembo.Game;

/// <summary>A button whose face is a row around its child "Text".</summary>
public sealed class TextButton : Button
{
    public TextButton(string text, TextStyle style, Color ink)
    {
        Radius = Metrics.Radius;
        Label = Add(Kit.Text(text, style, ink).Named("Text").Set(label => label.MaxLines = 2));
        this.Tall(Metrics.ButtonHeight).AsRow(Metrics.SmallGap, Insets.Of(Metrics.Gap, 0));
    }

    public Label Label { get; }

    /// <summary>Puts a picture before the text.</summary>
    public TextButton Leading(Node picture)
    {
        Add(picture).SiblingIndex = 0;
        return this;
    }

    public TextButton WithIcon(string icon) => Leading(Kit.Icon(icon, 56, Label.Color).Named("Icon"));
}
