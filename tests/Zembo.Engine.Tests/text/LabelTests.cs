/*
 * Checks how labels wrap, shrink, cut, colour and cache their text, mostly by looking at the
 * picture they paint. Ink takes a screenshot and returns the pixels that are not black, with their
 * canvas positions, and InkLines counts lines of text from them. This relies on a black page
 * behind the labels. Other tests compare whole pictures, either between two stages or between two
 * ways of drawing the same text.
 */
using SkiaSharp;

namespace Zembo.Engine.Tests;

public class LabelTests : EngineTest
{
    private const string Sentence = "Türkiye'nin en uzun nehri hangisidir?";
    private const string Long = $"{Sentence} {Sentence}";

    /// <summary>
    /// The sentence goes through ever tighter boxes: 600 by 60 and 300 by 200 still hold it whole,
    /// but 300 by 60 has room for neither enough lines nor a small enough size. The single long
    /// word has no space to wrap at.
    /// </summary>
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

        // Four units of slack keep the soft edges of glyphs from counting as spilled.
        var box = label.WorldRect.Inflated(4);
        var ink = Ink();
        // The check that follows would pass on an empty list, so a label that painted nothing has
        // to be caught here.
        Assert.NotEmpty(ink);
        Assert.All(ink, dot => Assert.True(box.Contains(dot.Point)));
    }

    /// <summary>
    /// Without a space the name is broken inside to fill two lines, or, if words are kept whole,
    /// stays on one line and is cut. With a space it can wrap there, so nothing is lost.
    /// </summary>
    [Theory]
    [InlineData("AbdurrahmanÇelebioğulları", false, 2, false)]
    [InlineData("AbdurrahmanÇelebioğulları", true, 1, true)]
    [InlineData("Abdurrahman Çelebioğulları", true, 2, false)]
    public void A_word_too_long_for_its_line_is_broken_unless_the_words_are_kept_whole(string text, bool keepsWords, int lines, bool isCut)
    {
        var label = Page.Add(new Label(text) { MaxLines = 2, SmallestFit = 0.85f, KeepsWords = keepsWords }.Sized(300, 120));
        Assert.Equal((lines, isCut), (InkLines(), label.IsTruncated));
    }

    [Fact]
    public void An_automatic_size_follows_the_text()
    {
        // The label has no size of its own, so it grows with its text up to the 400 of its parent.
        // The longer sentence then wraps, and its height is twice that of the one line measured
        // before.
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
        // Edge pixels are blends, so only the solid inside of a stroke has the exact colour. The
        // large font size makes sure there is some.
        Assert.Equal(isGreen, Ink().Exists(dot => dot.Color == SKColors.Lime));
    }

    [Fact]
    public void A_stray_closing_tag_does_not_undo_the_next_bold()
    {
        // If the stray closing tag were counted, it would cancel the bold that follows and the
        // third text would be as narrow as the first.
        var widths = new[] { "Merhaba", "<b>Merhaba</b>", "</b><b>Merhaba</b>" }
            .Select(text => Page.Add(new Label(text) { UsesMarkup = true }).Width)
            .ToList();
        Assert.True(widths[1] > widths[0]);
        Assert.Equal(widths[1], widths[2]);
    }

    /// <summary>
    /// The second text already contains an escape sequence as plain characters. It has to come back
    /// as those characters and not as the sign they stand for.
    /// </summary>
    [Theory]
    [InlineData("<b>Ali</b>")]
    [InlineData("&lt;color=red> & <3")]
    public void Escaped_text_reads_as_it_was_written(string outside) =>
        Assert.Equal($"{outside}!", Markup.Strip($"<b>{Markup.Escape(outside)}</b>!"));

    [Fact]
    public void Labels_that_change_keep_their_own_texts_while_others_shape_theirs()
    {
        // The sizes and texts are chosen to tempt the cache of shaped blocks. The last label
        // placed has the same text and box that the changed label had at first, so it may find
        // that old block, which must still hold the long text and not "Uzun". The fresh stage
        // places the final state directly and gives the picture to match.
        var (resized, changed) = (Place(Page, "Kısa", 300, 0), Place(Page, Long, 600, 400));
        Paint();

        // Shaping for a new box or a new text must not hand on a block that a label still shows, or that another may find.
        resized.Sized(320, 100);
        changed.Text = "Uzun";
        Paint();
        Place(Page, Long, 600, -400);
        Paint();

        SKColor[] expected = [];
        var apart = new Thread(() =>
        {
            // A stage on a thread of its own shares no shaping with this one.
            using var fresh = new Stage(() => new Node("Page"));
            var page = fresh.Find("Page");
            Place(page, "Kısa", 320, 0);
            Place(page, "Uzun", 600, 400);
            Place(page, Long, 600, -400);
            expected = Pixels(fresh);
        });
        apart.Start();
        // Joining first makes sure the expected pixels are there before they are compared.
        apart.Join();
        Assert.Equal(expected, Pixels(Stage));

        static Label Place(Node page, string text, float width, float y) => page.Add(new Label(text).Sized(width, 100).At(Anchor.Center, 0, y));

        void Paint() => Stage.Host.Renderer.Screenshot();

        // At a new scale every text is painted again from its shaping, not copied from an earlier picture.
        static SKColor[] Pixels(Stage stage)
        {
            using var picture = SKBitmap.Decode(stage.Host.Renderer.Photograph(stage.Find("Page")));
            return picture.Pixels;
        }
    }

    [Theory]
    [InlineData("12.345", 40, FontWeight.SemiBold, 0.5f, 0, 1)]
    [InlineData("0", 88, FontWeight.ExtraBold, 0.5f, 300, 1)]
    [InlineData("1:20", 30, FontWeight.Bold, 0, 400, 0.5f)]
    [InlineData("03:59", 52, FontWeight.Regular, 1, 400, 1)]
    [InlineData("+1.250", 64, FontWeight.ExtraBold, 0.3f, 500, 1)]
    [InlineData("-7%", 47.5f, FontWeight.SemiBold, 0, 0, 1)]
    [InlineData("3 / 20", 36, FontWeight.SemiBold, 0.5f, 0, 1)]
    [InlineData("13 / 20", 36, FontWeight.SemiBold, 0, 400, 1)]
    [InlineData("1/7", 48, FontWeight.ExtraBold, 0, 400, 1)]
    public void A_figure_drawn_without_shaping_looks_as_it_would_shaped(string text, float size, FontWeight weight, float align, float width, float alpha)
    {
        // The same label is painted twice, first without and then with shaping. ToList runs both
        // at once and in that order, and each label is destroyed before the next is added, so a
        // picture never holds two.
        var pictures = new[] { false, true }.Select(isShaped =>
        {
            // Markup takes the shaping road even where, as here, it holds no tags.
            var label = new Label(text) { FontSize = size, Weight = weight, Align = new(align, 0.5f), UsesMarkup = isShaped };
            label.Color = Color.White.WithAlpha(alpha);
            Page.Add(width > 0 ? label.Sized(width, 120) : label);
            using var picture = SKBitmap.Decode(Stage.Host.Renderer.Screenshot());
            var (bounds, pixels) = (label.Bounds, picture.Pixels);
            label.Destroy();
            return (bounds, pixels);
        }).ToList();

        Assert.Equal(pictures[1].bounds, pictures[0].bounds);
        // White text on black has equal channels, so red alone is enough to compare. A difference
        // of up to 2 out of 255 passes as rounding, while the bounds have to match exactly.
        var worst = pictures[0].pixels.Zip(pictures[1].pixels, (drawn, shaped) => Math.Abs(drawn.Red - shaped.Red)).Max();
        Assert.InRange(worst, 0, 2);
    }

    /// <summary>The bands of rows that hold ink.</summary>
    private int InkLines()
    {
        // Neighbouring rows more than 4 units apart start a new band. Rows 10, 11, 30 and 31 have
        // one such gap, which makes two lines. With no ink the result is still 1.
        var rows = Ink().Select(dot => (int)dot.Point.Y).Distinct().Order().ToList();
        return rows.Zip(rows.Skip(1), (above, below) => below - above > 4).Count(isGap => isGap) + 1;
    }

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
