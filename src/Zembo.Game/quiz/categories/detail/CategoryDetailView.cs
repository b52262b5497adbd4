/*
 * Builds the page's nodes once and fills them in two steps. Begin colours the tile, sets its
 * picture and puts the top list into its loading state from the category alone; Show writes the
 * figures, the list and the titles from the reply. LoadCategoryDetail calls them in that order and
 * leaves Show out when no reply comes, so the list then keeps its loading text. The tile and the
 * title shelf share one area, and Show makes exactly one of them active.
 */
namespace Zembo.Game;

/// <summary>The body of a category's page: its titles or its tile, the player's figures, the top list and the play button.</summary>
public sealed class CategoryDetailView : Node
{
    private const float SheetHeight = 900;
    private const float StatsHeight = 150;

    private readonly Image glow = Kit.Rays(860);
    private readonly Shape tile = new Shape { Outline = 10 }.Named("Tile").Sized(380);
    private readonly Image picture = Kit.Picture(null, 240).Named("Image");
    private readonly TitleShelf titles = new TitleShelf().Hidden();
    private readonly Node stats;
    private readonly TopList topList = new();

    public CategoryDetailView()
    {
        stats = Kit.EvenRow(
            Metrics.Gap,
            Figure("Correct", "Doğru", "check", Palette.Go),
            Figure("Wrong", "Yanlış", "close", Palette.Stop),
            Figure("Rate", "Başarı", "target", Palette.Sky)).Named("Stats");

        var help = Kit.HelpButton(() => InGameTutorial.instance.OpenCategoryTutorialFromButton(), 150).Raised(Palette.Grape);

        // The figures stand one gap above the sheet, so the area over them has to stay clear of
        // 900 for the sheet, 150 for the figures and a gap on either side of the figures.
        this.Fill().With(
            new Node().BelowHeader(Metrics.Margin, SheetHeight + StatsHeight + (2 * Metrics.Gap)).With(glow, tile.With(picture), titles),
            stats.DockBottom(StatsHeight, SheetHeight + Metrics.Gap, Metrics.Margin),
            Kit.Sheet().DockBottom(SheetHeight).With(
                topList.Fill(Metrics.Margin, Metrics.Gap, Metrics.Margin, 240),
                Kit.Row(Metrics.Gap, help, Play.Tall(150).Growing()).DockBottom(150, bottom: Metrics.Margin, sides: Metrics.Margin)));
    }

    public TextButton Play { get; } = new TextButton("OYNA", TypeScale.Title, Palette.Ink).Raised(Palette.Gold).WithIcon("play").Named("Play");

    /// <summary>Shows what is known of a category before the service answers.</summary>
    public void Begin(CategoryData category)
    {
        glow.Color = category.Tint.Lighter(0.3f).WithAlpha(0.55f);
        tile.Raised(Gradient.Down(category.Tint.Lighter(0.15f), category.Tint), radius: 96, lip: 0);
        picture.Sprite = CategoryController.GetSprite(category.icon);
        topList.ShowLoading();
    }

    public void Show(CategoryDetailWithLeaderboard reply)
    {
        // These paths rest on the names that the constructor gives the cards and that Figure gives
        // the number label. Renaming one there breaks the lookup here.
        stats.Find<Label>("Correct/Text").Text = $"{reply.stats.correct}";
        // The reply holds no count of wrong answers, so it is worked out: 3 answers with 1 right
        // show 2 wrong and, as Rate rounds up, a rate of 34.
        stats.Find<Label>("Wrong/Text").Text = $"{reply.stats.total - reply.stats.correct}";
        stats.Find<Label>("Rate/Text").Text = $"%{reply.stats.Rate}";
        // A missing list is drawn like an empty one, which brings up the notice that nobody has
        // played yet.
        topList.Show(reply.leaderboard ?? []);
        (titles.Active, tile.Active) = (reply.hasItems, !reply.hasItems);
        glow.Alpha = reply.hasItems ? 0.25f : 1;
        if (reply.hasItems)
            titles.Show(reply.items, reply.stats.correct);
    }

    private static Shape Figure(string name, string caption, string icon, Gradient colour) => Kit.GlassCard().Named(name).With(
        Kit.Disc(80, colour).At(Anchor.Left, 68).With(Kit.Icon(icon, 48)),
        Kit.Line("0", TypeScale.Heading, align: Anchor.Left).Named("Text").Fill(left: 128, top: 16, right: 12, bottom: 60),
        Kit.Line(caption, TypeScale.Small, Palette.Mist, Anchor.Left).Fill(left: 128, top: 84, right: 12, bottom: 22));
}
