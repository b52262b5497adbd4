using SkiaSharp;

namespace Zembo.Engine.Tests;

public class LabelTests : EngineTest
{
    private const string Sentence = "Türkiye'nin en uzun nehri hangisidir?";

    [Theory]
    [InlineData(Sentence, 900, 60, false)]
    [InlineData(Sentence, 600, 60, false)]
    [InlineData(Sentence, 300, 200, false)]
    [InlineData(Sentence, 300, 60, true)]
    [InlineData("Muvaffakiyetsizleştiricileştiriveremeyebileceklerimizden", 200, 50, true)]
    public void A_text_wraps_then_shrinks_then_is_cut_but_never_spills(string text, float width, float height, bool isCut)
    {
        var label = Page.Add(new Label(text).Sized(width, height));
        Assert.Equal(isCut, label.IsTruncated);

        var box = label.WorldRect.Inflated(4);
        var ink = Ink();
        Assert.NotEmpty(ink);
        Assert.All(ink, dot => Assert.True(box.Contains(dot.Point)));
    }

    [Fact]
    public void An_automatic_size_follows_the_text()
    {
        var label = Page.Add(new Node().Sized(400)).Add(new Label("Kısa"));
        var line = label.Bounds;
        label.Text = Sentence;
        Assert.InRange(line.X, 60, 120);
        Assert.Equal(400, label.Width);
        Assert.Equal(2 * line.Y, label.Height, 1f);
        Assert.False(label.IsTruncated);
    }

    [Theory]
    [InlineData(true, "<color=#00FF00>Ali</color>", true)]
    [InlineData(false, "<color=#00FF00>Ali</color>", false)]
    [InlineData(true, "<color=#00FF00></color></color>Ali", false)]
    [InlineData(true, "<color=#00FF00><b></b></color>", false)]
    public void Markup_colours_a_text_only_when_asked_for(bool usesMarkup, string text, bool isGreen)
    {
        Page.Add(new Label(text) { UsesMarkup = usesMarkup, FontSize = 60 });
        Assert.Equal(isGreen, Ink().Exists(dot => dot.Color == SKColors.Lime));
    }

    [Fact]
    public void A_stray_closing_tag_does_not_undo_the_next_bold()
    {
        var widths = new[] { "Merhaba", "<b>Merhaba</b>", "</b><b>Merhaba</b>" }
            .Select(text => Page.Add(new Label(text) { UsesMarkup = true }).Width)
            .ToList();
        Assert.True(widths[1] > widths[0]);
        Assert.Equal(widths[1], widths[2]);
    }

    [Theory]
    [InlineData("<b>Ali</b>")]
    [InlineData("&lt;color=red> & <3")]
    public void Escaped_text_reads_as_it_was_written(string outside) =>
        Assert.Equal($"{outside}!", Markup.Strip($"<b>{Markup.Escape(outside)}</b>!"));

    private List<(Vector2 Point, SKColor Color)> Ink()
    {
        using var picture = SKBitmap.Decode(Stage.Host.Renderer.Screenshot());
        return
        [
            .. from pixel in picture.Pixels.Index()
               where pixel.Item != SKColors.Black
               select (Stage.Host.Screen.ToCanvas(new Vector2(pixel.Index % picture.Width, pixel.Index / picture.Width)), pixel.Item),
        ];
    }
}
