namespace Zembo.Game;

public static class LegalLayout
{
    private static readonly TextStyle Reading = TypeScale.Body with { Size = 40 };

    public static IEnumerable<Node> Pages() => LegalDocument.All.Select(Page);

    private static Node Page(LegalDocument document) => Kit.FullPopUp(
        document.Page, document.Title, document.Close,
        Kit.Scroll(
            Metrics.Gap,
            new Node().Tall(220).With(Kit.Disc(200, Palette.Gold).With(Kit.Icon(document.Icon, 116, Palette.Ink))),
            Kit.Card().AsColumn(24, 50).With(document.Blocks().Select(block => Block(block.Tag, block.Text))),
            Kit.Button("Tamam", Palette.Gold).OnClick(document.Close)).With(new ScrollResetter()).BelowHeader());

    private static Node Block(string tag, string text) => tag switch
    {
        "h2" => Kit.Text(text, TypeScale.Heading with { Size = 46 }, Palette.Violet, Anchor.Left),
        "li" => new Node().AsColumn(padding: new Insets(Left: 44)).With(
            Kit.Disc(18, Palette.Grape).Floating().At(Anchor.TopLeft, 12, -29),
            Kit.Text(text, Reading, Palette.Ink, Anchor.Left)),
        _ => Kit.Text(text, Reading, Palette.Ink, Anchor.Left),
    };
}
