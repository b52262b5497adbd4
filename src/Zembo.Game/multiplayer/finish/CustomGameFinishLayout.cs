/*
 * Builds the finish page for larger games and wires its rows, labels and buttons into a
 * CustomGameFinish. The rows are made once for the highest number of players; CustomGameFinish
 * later fills them by rank and hides those beyond the number of players. ListHeight is called back
 * from its UpdateLayout to size the list.
 */
namespace Zembo.Game;

/// <summary>A podium that stands on a sheet with the other players, the prizes and the buttons.</summary>
public static class CustomGameFinishLayout
{
    /// <summary>The part of a row that shows tells that the list goes on.</summary>
    private const float RowsInView = 2.6f;

    /// <summary>
    /// A row and the gap after it. On a screen of the design height, ListHeight gives two rows 2
    /// steps, but four rows only 2.6, and the rest is scrolled to. Each unit of extra screen height
    /// raises that cap by one.
    /// </summary>
    private const float RowStep = Metrics.RowHeight + Metrics.SmallGap;

    /// <summary>What a tall screen has to spare goes to the list.</summary>
    public static float ListHeight(int rows) =>
        Math.Min(rows * RowStep, (RowsInView * RowStep) + Host.Current.Screen.Root.Height - Screen.DesignSize.Y);

    public static Node Build()
    {
        // Ranks 1 to 3 become podium places and the others listed ones. The lambda states its
        // return type because the two branches have different types.
        var rows = Enumerable.Range(1, CustomMultiGame.MaxPlayers).ToDictionary(
            rank => rank, ResultRow (rank) => rank <= CustomGameFinish.PodiumPlaces ? new PodiumPlace(rank) : new ListedPlace(rank));
        var list = new ScrollView().Named("OtherPlayers");
        list.Content.AsColumn(Metrics.SmallGap).With(rows.Values.OfType<ListedPlace>());
        var score = new PrizePill("ScorePrize", "star", "puan");
        var coins = new PrizePill("CoinPrize", "coin", "altın");
        // The button actions go through the instance because the local variable is not yet
        // assigned inside its own initializer.
        var finish = new CustomGameFinish
        {
            rankObjects = rows,
            otherPlayers = list,
            headline = Kit.Line("", TypeScale.Display).Named("Headline"),
            emblem = Kit.Art("finish_flag", 240),
            coinPrize = coins.Amount,
            scorePrize = score.Amount,
            confettiParticle = Kit.Confetti(),
            buttons = new FinishButtons(() => CustomGameFinish.instance.ReturnToMenu(), () => CustomGameFinish.instance.Replay()),
        };

        // Second stands on the left, third on the right and first in the middle. The keys are
        // ranks, so they start at 1.
        var podium = new Node("Podium").Sized(960, PodiumPlace.TallestHeight)
            .With(rows[2].Pin(Anchor.BottomLeft), rows[3].Pin(Anchor.BottomRight), rows[1].Pin(Anchor.Bottom));
        var sheet = Kit.Sheet().AsColumn(24, new Insets(Metrics.Margin, 44, Metrics.Margin, Metrics.Margin))
            .With(list, Kit.Row(Metrics.Gap, score, coins), finish.buttons);
        var body = Kit.Column(0, Kit.Spring(), finish.emblem, finish.headline, Kit.Spring(), podium, sheet)
            .Fill(top: ProfileBar.Clearance - 30);
        // Present runs before the page is entered, so SetGameFinish must have filled the rows by
        // then for the player's own row to be found.
        return Kit.Page(PageNames.CustomGameFinish, finish.ReturnToMenu, body, finish.confettiParticle)
            .With(finish)
            .WithProfileBar()
            .BeforeEnter(finish.Present);
    }
}
