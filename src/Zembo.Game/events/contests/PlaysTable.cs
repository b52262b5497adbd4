/*
 * Builds three fixed cells in the constructor and refills them from a status at each Show. Show
 * looks up the parts by the names that Row gives them, so a name must be changed in both places.
 */
namespace Zembo.Game;

/// <summary>The player's first three plays side by side, for a light surface. The best finished one carries the cup.</summary>
public sealed class PlaysTable : Node
{
    private const int Places = 3;

    public PlaysTable() : base("Plays") =>
        this.Tall(168).AsRow(Metrics.SmallGap).With(Enumerable.Range(1, Places).Select(number => Row(number).Growing()));

    public void Show(RewardedGameStatus status)
    {
        var items = RewardedGamePref.Of(status).scoreList;
        // The whole list is searched, so when the best play is the fourth, none of the three cells
        // gets the cup.
        var best = items.Find(item => item.isBestScore);
        foreach (var (place, row) in Children.Index())
        {
            var item = items.ElementAtOrDefault(place);
            row.Find("Score").SetText(item is null ? "-" : $"{item.score}");
            // The pattern also holds for null, so a place not yet played keeps its dash; only an
            // unfinished play hides the score.
            row.Find("Score").Active = item is not { isGameFinished: false };
            row.Find("GameNotFinished").Active = item is { isGameFinished: false };
            // Without the null test, an empty place would equal a missing best and be given the
            // cup.
            row.Find("Highlighter").Active = row.Find("CupImage").Active = item is not null && item == best;
        }
    }

    private static Shape Row(int number) => new Shape(Palette.Card, Metrics.Radius) { Outline = 4, OutlineColor = Palette.Line }
        .Named($"Play{number}")
        .With(
            new Shape(Palette.Highlight, Metrics.Radius).Named("Highlighter").Inset(-2).Hidden(),
            Kit.Line($"{number}. oyun", TypeScale.Small, Palette.Ink).DockTop(44, top: 20),
            Kit.Line("-", TypeScale.Title, Palette.Ink).Named("Score").Fill(16, 60, 16, 16),
            Kit.Line("Yarım kaldı", TypeScale.Label, Palette.Red).Named("GameNotFinished").Fill(16, 60, 16, 16).Hidden(),
            Kit.Disc(84, Palette.Deep).Named("CupImage").At(Anchor.TopRight, -30, -22).Hidden().With(Kit.Art("cup_gold", 64)));
}
