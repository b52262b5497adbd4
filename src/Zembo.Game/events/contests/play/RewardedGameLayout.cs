/*
 * Builds the contest's pieces and hangs them in the top, footer and body of the panel that the
 * screen passes in. The labels are made first and handed to the new RewardedGame, so the objects
 * on the page are the ones the game writes to, and no lookup is needed later. The score display is
 * attached to the panel here, while the game is returned without being attached.
 */
namespace Zembo.Game;

/// <summary>A contest's pieces of the question page: the score above the card, and the tally where the jokers would be.</summary>
public static class RewardedGameLayout
{
    /// <summary>
    /// Sets the band, the start of the card area and the score row's last inset (230 - 120 = 110),
    /// so that the three move together.
    /// </summary>
    private const float BandHeight = 230;

    public static RewardedGame Build(GameController screen)
    {
        var panel = screen.rewardedQuestionObjects;
        var display = new ContestScoreDisplay
        {
            scoreTextCurrent = Kit.Line("0", TypeScale.Heading, Palette.Ink).Named("ContestScore").Fill(left: 96, right: 24),
            scoreTextAnim = Kit.Line("", TypeScale.Title).Named("Bonus").Sized(140, 80).Faded()
                .With(Kit.Art("bolt", 64).Named("Image").At(Anchor.Right, 24)),
            scoreBGCalcAnim = new Shape(Palette.Gold, Shape.Round) { Name = "Sum", Lip = 4 }.Sized(130, 62).At(Anchor.Top, 0, -130).Faded()
                .With(Kit.Line("0", TypeScale.Label, Palette.Ink).Named("Text").Fill()),
        };
        var tally = new Tally().DockBottom(136, 40, Metrics.Margin);
        // Each counter is caught whole by Out for the row below, while Find goes on to its inner
        // label for the game.
        var game = new RewardedGame
        {
            scoreText = Kit.Counter(Pictures.Art("star"), 230).Out(out var points).Find<Label>("Text"),
            coinText = Kit.Counter(Pictures.Art("coin"), 230).Out(out var coins).Find<Label>("Text"),
            correctText = tally.Correct,
            wrongText = tally.Wrong,
            timeText = tally.Duration,
            scoreDisplay = display,
            loadingObject = new WaitingOverlay(),
        };

        var score = new Shape().Raised(Palette.Gold, Shape.Round, lip: 6).Sized(290, 88)
            .With(Kit.Icon("trophy", 54, Palette.Ink).At(Anchor.Left, 56), display.scoreTextCurrent);
        panel.BandHeight = BandHeight;
        panel.Top.Add(Kit.Row(Metrics.SmallGap, score, Kit.Spring(), points, coins).Fill(190, 20, Metrics.Margin, BandHeight - 120));
        panel.Footer.Add(tally);
        // Comes after the game is built, because the test button needs its EndGame and the overlay
        // is its loadingObject.
        panel.With(
            QuestionCardLayout.PlaceBelow(new Node(), BandHeight).With(
                new Node().Sized(0).At(Anchor.Top, 310, 44).With(display.scoreTextAnim),
                display.scoreBGCalcAnim,
                ContestKit.TestControl("door", "Erken bitir").OnClick(game.EndGame).At(Anchor.TopLeft, 70)),
            game.loadingObject).With(display);
        return game;
    }
}
