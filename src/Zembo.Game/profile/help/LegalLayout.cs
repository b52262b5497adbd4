/*
 * Makes a full page for each LegalDocument, with its blocks in a scroll view under a round emblem
 * and a button that closes it.
 */
namespace Zembo.Game;

public static class LegalLayout
{
    /// <summary>
    /// Half the disc's width of 220. The sheet starts this far below the header and the text this
    /// far below the sheet's top, which leaves room for both halves.
    /// </summary>
    private const float Emblem = 110;

    public static IEnumerable<Node> Pages() => LegalDocument.All.Select(Page);

    private static Node Page(LegalDocument document)
    {
        var top = new ScrollResetter();
        return Kit.FullPopUp(
                document.Page, document.Title, document.Close,
                Kit.Sheet().Fill(top: Metrics.HeaderHeight + Emblem).With(
                    Kit.Scroll(Metrics.Gap, document.Blocks().Select(block => Block(block.Tag, block.Text))).With(top)
                        .Fill(top: Emblem, bottom: Metrics.ButtonHeight + Metrics.Margin + Metrics.Gap),
                    Kit.Disc(2 * Emblem, Palette.Gold).At(Anchor.Top).With(Kit.Icon(document.Icon, 128, Palette.Ink)),
                    Kit.Button("Tamam", Palette.Gold).DockBottom(Metrics.ButtonHeight, Metrics.Margin, Metrics.Margin).OnClick(document.Close)))
            .BeforeEnter(top.Reset);
    }

    /// <summary>
    /// Blocks yields "p", "h2" and "li" alone, so the last arm is for paragraphs. A list entry's
    /// dot floats in the 44 units left free beside its text.
    /// </summary>
    private static Node Block(string tag, string text) => tag switch
    {
        "h2" => Kit.Text(text, TypeScale.Heading, Palette.Violet, Anchor.Left),
        "li" => new Node().AsColumn(padding: new Insets(Left: 44)).With(
            Kit.Disc(18, Palette.Grape).Floating().At(Anchor.TopLeft, 12, -29),
            Kit.Text(text, TypeScale.Body, Palette.Ink, Anchor.Left)),
        _ => Kit.Text(text, TypeScale.Body, Palette.Ink, Anchor.Left),
    };
}
