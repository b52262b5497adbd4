/*
 * Draws one category's line on the statistics page. The constructor lays out empty labels, and
 * Show fills them; StatsController keeps a fixed set of these rows and calls Show again with each
 * reply, so Show sets every value that varies.
 */
namespace Zembo.Game;

/// <summary>The player's answers, best score and rank in one category.</summary>
public sealed class CategoryStatsRow : Shape
{
    private readonly Shape disc = Kit.Disc(128, Palette.Violet);
    private readonly Image image = Kit.Picture(null, 76).Named("Image");
    // A long name is cut rather than shrunk much below its neighbours'.
    private readonly Label title = Kit.Line("", TypeScale.Strong, Palette.Ink, Anchor.Left).Named("Name").Set(label => label.SmallestFit = 0.85f);
    private readonly Label rate = Kit.Line("", TypeScale.Strong, Palette.Ink, Anchor.Right).Named("Correct Rate");
    private readonly Shape bar = Kit.ProgressBar(Palette.Go, 18, Palette.Line);
    private readonly Label correct = Kit.Line("", TypeScale.Small, Palette.Green.Darker(0.15f), Anchor.Left).Named("Correct");
    private readonly Label wrong = Kit.Line("", TypeScale.Small, Palette.Red, Anchor.Right).Named("Wrong");
    private readonly Label point = Kit.Line("", TypeScale.Strong, Palette.Ink).Named("Point");
    private readonly Label rank = Kit.Line("", TypeScale.Strong, Palette.Ink).Named("Rank");

    /// <summary>
    /// The title grows and the rate does not, which pushes the rate to the right edge above the
    /// bar.
    /// </summary>
    public CategoryStatsRow() : base(Palette.Card, Metrics.Radius) => this.Tall(196).AsRow(24, Insets.Of(Metrics.Gap, 0)).With(
        disc.With(image),
        Kit.Column(10, Kit.Row(0, title.Growing(), rate), bar, Kit.EvenRow(0, correct, wrong)).Growing(),
        Kit.Row(12, Figure(point, "Puan"), Figure(rank, "Sıra")));

    /// <param name="played">Where the category's colour is found.</param>
    public void Show(CategoryDetailData category, CategoryGameData[] played)
    {
        // With 1 correct of 3, the labels read 1 and 2, the rate %34 and the bar fills to a third.
        // With no answers, all are zero.
        var share = new Share(category.statistics.correct, category.statistics.total);
        // A category absent from the played list gives null here, which ColorOf turns into violet.
        disc.Color = CategoryShareBar.ColorOf(Array.Find(played, games => games.name == category.category));
        image.Sprite = CategoryController.GetSprite(category.in_game_icon);
        title.Text = WheelController.GetCategoryName(category.category);
        (correct.Text, wrong.Text) = ($"Doğru: {share.Part}", $"Yanlış: {share.Whole - share.Part}");
        rate.Text = $"%{share.Percent}";
        // Takes the unrounded fraction and not the percentage, which is rounded up.
        bar.Find("Value").SetFill(share.Exact);
        (point.Text, rank.Text) = ($"{category.user_rank.score}", $"{category.user_rank.rank}");
    }

    /// <summary>
    /// A small tile with the value above its caption. The caller keeps the label, so Show can
    /// change it.
    /// </summary>
    private static Node Figure(Label value, string caption) => new Shape(Palette.Sheet, Metrics.SmallRadius).Sized(126, 132)
        .AsColumn(padding: 8).With(value, Kit.Line(caption, TypeScale.Small, Palette.SoftInk));
}
