/*
 * Builds the node tree of the message box and hands its parts to the MessageBox component. Build
 * leaves texts and picture empty, because the component fills them on each opening, and puts the
 * controls into Frame. Frame knows nothing of the component, so other panels can use it with their
 * own border, picture and content.
 */
namespace Zembo.Game;

public static class MessageBoxLayout
{
    private const float Medallion = 300;

    public static Node Build()
    {
        var box = new MessageBox
        {
            image = Kit.Picture(null, 200),
            text = Kit.Text("", TypeScale.Heading with { Size = 46 }, Palette.Ink).Named("Text"),
            btnSingle = Kit.Button("", Palette.Gold),
            btnDouble1 = Kit.Button("", Palette.Gold),
            btnDouble2 = Kit.Button("", Palette.Paper),
            border = new Shape(),
            normalGraident = Palette.Grape,
            errorGradient = Palette.Stop,
        };

        var frame = Frame(box.border, box.image, box.text, Kit.EvenRow(Metrics.Gap, box.btnSingle, box.btnDouble1, box.btnDouble2));
        return Kit.PopUpOf(PageNames.MessageBox, back: null, frame).With(box);
    }

    /// <summary>The bordered box with a picture riding on its top edge, for the panels that should look like a message box.</summary>
    public static Node Frame(Shape border, Image picture, params IEnumerable<Node> content)
    {
        const float Thickness = 12;
        // The radius is smaller by the border's thickness, which keeps the inner and outer corners
        // parallel. The top inset holds half the medallion, 150 of its 300, clear of the content.
        var inner = new Shape(Palette.Sheet, Metrics.SheetRadius - Thickness)
            .AsColumn(Metrics.Margin - Thickness, new Insets(Metrics.Margin - Thickness, (Medallion / 2) + Metrics.Gap, Metrics.Margin - Thickness, Metrics.Margin))
            .With(content);
        var medallion = Kit.Disc(Medallion, Palette.Card).Set(disc => (disc.Outline, disc.OutlineColor) = (Thickness, Palette.Sheet));

        border.Radius = Metrics.SheetRadius;
        return border.Named("Box").At(Anchor.Center, 0, -Medallion / 6).Wide(Metrics.PopUpWidth).AsColumn(padding: Thickness)
            .With(inner, medallion.At(Anchor.Top).Floating().With(picture));
    }
}
