/*
 * Builds two cards for trying widgets by hand: a marker led along a curve by a slider, and a
 * recycling list that grows. Each method wires its widgets to a test component and attaches that
 * component to the tree. Both use the Card helper of the same class, and Build places them on the
 * page.
 */
namespace Zembo.Game;

// The cards that try the engine's own widgets.
public static partial class TestPanelLayout
{
    private static Shape PathTest()
    {
        var line = new BezierPath(
            new(0, 0.5f), new(0.1f, 1.1f), new(0.23f, 1.1f), new(0.33f, 0.5f), new(0.43f, -0.1f),
            new(0.57f, -0.1f), new(0.67f, 0.5f), new(0.77f, 1.1f), new(0.9f, 1.1f), new(1, 0.5f)).Tinted(Palette.Lilac).Fill();
        var marker = Kit.Disc(48, Palette.Berry).Named("Marker").At(Anchor.Center).AddComponent(new BezierTest { line = line });
        var slider = new Slider(0, line.Segments * BezierTest.CurveSpan) { Color = Palette.Line }.Tall(44).Spoken("Eğri üzerindeki yer");
        slider.Bar.Gradient = Palette.Grape;
        // Translate takes no argument, so positon has to be set before it is called.
        slider.Changed += value =>
        {
            marker.positon = value;
            marker.Translate();
        };
        var field = Kit.Card(Metrics.SmallRadius).Tall(220).With(new Node().Inset(44).With(line, marker.Node));
        return Card("target", Palette.Grape, "Eğri testi", "Çubuğu sürükle, nokta eğriyi izlesin", field, slider);
    }

    private static Shape ListTest()
    {
        var list = new RecyclingList { Spacing = 8, Padding = 12 }.Fill();
        var source = new TestController { scroller = list, cellTemplate = Cell };
        var well = new Shape(Palette.Line, Metrics.SmallRadius).Tall(340).With(Kit.Icon("list", 72, Palette.Locked), list);
        // The caption is composed once, here; a later change of maxCount alters the rows added but
        // not the text.
        var add = Tool("plus", $"{source.maxCount} satır ekle").OnClick(source.AddRows);
        return Card("list", Palette.Sky, "Liste testi", "T tuşu basılıyken liste her karede uzar", well, add).With(source);

        // The TestViewPanel must be on the cell's own node, where TestController.GetCellView looks
        // it up.
        static Node Cell()
        {
            var text = Kit.Line("", TypeScale.Label, Palette.Ink).Fill();
            return Kit.Card(20).With(text).With(new TestViewPanel { text = text });
        }
    }
}
