/*
 * Builds the daily question's clock box and the prize strip in the panel's footer, then hands back
 * the controller that holds them. The offer button comes from the caller and is only passed on.
 */
namespace Zembo.Game;

/// <summary>The daily question's countdown and prize on the question page.</summary>
public static class DailyQuestionLayout
{
    /// <summary>
    /// The clock's count and the footer's promise both read this, so the prize shown follows the
    /// controller's reward.
    /// </summary>
    private const int Lives = DailyQuestionController.RewardLives;

    public static DailyQuestionController Build(Node offer, ModePanel panel)
    {
        var daily = new DailyQuestionController
        {
            DailyQuestionButton = offer,
            timeText = new InfoBox().Named("DailyClock"),
            successSprite = Pictures.Art("hearts"),
            failSprite = Pictures.Art("heart_broken"),
        };

        daily.timeText.ShowCount($"+{Lives}");
        daily.timeText.ShowCategory(Pictures.Icon("heart_filled"), Palette.Red);
        // Set before the card is placed, because the next line reads it back as the card's offset.
        panel.BandHeight = ProfileBar.Clearance - Metrics.Gap;
        panel.Add(QuestionCardLayout.PlaceBelow(new Node(), panel.BandHeight).With(daily.timeText.At(Anchor.Top)));
        panel.Footer.Add(new Shape(Palette.Berry, Metrics.SheetRadius) { SquareBottom = true }.Fill().AsRow(Metrics.Gap).With(
            Kit.Art("hearts", 150),
            Kit.Column(
                0,
                Kit.Line("Günün Sorusu", TypeScale.Title, align: Anchor.Left),
                Kit.Line($"Doğru bil, {Lives} can kazan!", TypeScale.Body, align: Anchor.Left)).Wide(500)));
        return daily;
    }
}
