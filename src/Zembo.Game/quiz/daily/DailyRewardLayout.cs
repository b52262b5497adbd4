/*
 * Builds the seven-day reward pop-up together with the controller that runs it. Each box is keyed
 * by its day and passes that day to OpenBox when pressed. Closing the page goes through the
 * controller, and once the page has gone ShowButtonWhileDue may bring the offer button back.
 */
namespace Zembo.Game;

/// <summary>The daily reward's pop-up: two rows of three days over the wide seventh.</summary>
public static class DailyRewardLayout
{
    private const int Columns = 3;
    private const float CardWidth = 248;
    private const float CardHeight = 320;
    private const float Spacing = 28;

    /// <summary>
    /// The index is the day itself, so index 0 only fills a place. Box and the controller both look
    /// coins up by day, which needs an entry for every day up to LastDay.
    /// </summary>
    private static readonly int[] Coins = [0, 100, 200, 300, 400, 600, 800, 1500];

    public static DailyRewardController Build(Node offer, Node popUps)
    {
        var reward = new DailyRewardController
        {
            dailyRewards = Coins,
            boxes = Enumerable.Range(1, DailyRewardController.LastDay).ToDictionary(day => day, Box),
            DailyRewardButton = offer,
        };
        foreach (var (day, box) in reward.boxes)
            box.OnClick(() => reward.OpenBox(day));

        // Placed by hand, since the opening box is brought to the front and a grid would move it.
        var week = new Node("Boxes").Sized(Span(Columns, CardWidth), Span(3, CardHeight) + 70).With(reward.boxes.Values);
        var page = Kit.PopUp(
            PageNames.DailyRewards,
            reward.CloseDailyReward,
            Kit.Column(
                0,
                Kit.Line("Günlük Ödül", TypeScale.Display, Palette.Violet),
                Kit.Line("Kutunu aç! Her gün gel, ödülün büyüsün.", TypeScale.Caption, Palette.SoftInk)),
            week);
        popUps.Add(page.AfterExit(reward.ShowButtonWhileDue));
        return reward;
    }

    /// <summary>
    /// Counts one gap fewer than cards: three of 248 with gaps of 28 make 3 * 276 - 28 = 800.
    /// </summary>
    private static float Span(int cards, float size) => (cards * (size + Spacing)) - Spacing;

    private static RewardBox Box(int day)
    {
        var (row, column) = Math.DivRem(day - 1, Columns);
        var isLast = day == DailyRewardController.LastDay;
        var size = isLast ? new Vector2(Span(Columns, CardWidth), CardHeight + 60) : new Vector2(CardWidth, CardHeight);
        // Day 5 gives row 1, column 1 and a centre of (400, 508). Day 7 starts a row of its own,
        // 800 wide, centred at (400, 886). The y is negated below because positions run downwards
        // from the top as negatives.
        var centre = new Vector2(column * (CardWidth + Spacing), row * (CardHeight + Spacing)) + (size / 2);
        return new RewardBox(day, Coins[day], isLast ? 240 : 180).Sized(size.X, size.Y).At(Anchor.TopLeft, centre.X, -centre.Y)
            .With(isLast ? [Hoard(Anchor.Left, 150), Hoard(Anchor.Right, -150)] : []);
    }

    private static Node Hoard(Vector2 side, float inset) =>
        Kit.Art("coins", 170).At(side, inset, -24).With(Kit.Art("sparkle", 70).At(Anchor.Top, inset / 3, 24));
}
