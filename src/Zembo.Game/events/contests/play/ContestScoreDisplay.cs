/*
 * Runs the score animation after a verdict as three flights that overlap and are timed by fixed
 * delays, not by waiting for one another. Base points and bonus reach the sum's place after about
 * 1 second. The sum appears at 0.75, counts for 0.25, and lands on the score at 1.5, where
 * CountUpTo starts the counter. A change to one duration therefore has to be carried through the
 * others.
 */
namespace Zembo.Game;

/// <summary>A right answer's base points and the bonus fly together, and their sum flies into the play's score.</summary>
public sealed class ContestScoreDisplay : Component
{
    private static readonly Vector2 BonusStart = new(-5.5f, 0);
    private static readonly Vector2 BonusShown = new(-90, 0);
    private static readonly Vector2 BonusDropped = new(-90, -90);

    public required Label scoreTextCurrent;

    /// <summary>The bonus, beside the question's clock; it has a child "Image".</summary>
    public required Label scoreTextAnim;

    /// <summary>The sum, in its child "Text".</summary>
    public required Node scoreBGCalcAnim;

    private static GameController Screen => GameController.instance;

    public void Clear()
    {
        scoreTextCurrent.Text = "0";
        scoreTextAnim.Alpha = 0;
    }

    /// <summary>
    /// With 20 base points and a bonus of 13, "+20" and "+13" fly in and the sum counts up to
    /// "+33".
    /// </summary>
    public void PlayScorePoint(int basePoints, int bonus)
    {
        FlyBasePoints(basePoints).Forget();
        FlyBonus(bonus).Forget();
        FlySum(basePoints + bonus).Forget();
    }

    /// <summary>No bonus: a red nought drops from the clock.</summary>
    public void PlayMiss()
    {
        PutBonus("0", Palette.Red, BonusShown).Alpha = 1;
        scoreTextAnim.FadeTo(0, 0.5f, Ease.OutExpo).After(0.25f);
        scoreTextAnim.MoveTo(BonusDropped, 0.5f);
    }

    /// <summary>Counts as the sum arrives.</summary>
    public async Task CountUpTo(int score, int gained)
    {
        // Matches FlySum: 0.75 before the sum shows, 0.25 to count and 0.5 to fly.
        await Wait.Seconds(1.5);
        // The gain includes the base points: a score of 53 after a gain of 33 counts on from 20.
        Juice.Instance.NumberCounter(scoreTextCurrent, score - gained, gained, 1);
        _ = scoreTextCurrent.PunchScale(0.25f, 0.4f);
    }

    /// <summary>
    /// Adds the distance between the two in world terms to the node's own position, so they need
    /// not share a parent.
    /// </summary>
    private static Tween FlyTo(Node node, Node target, float seconds) =>
        node.MoveTo(node.Position + target.WorldPosition - node.WorldPosition, seconds);

    private Label PutBonus(string text, Color color, Vector2 position)
    {
        // Stops what is left of the previous answer's animation, which would otherwise go on
        // moving and fading the label after this reset.
        scoreTextAnim.KillTweens();
        (scoreTextAnim.Text, scoreTextAnim.Color, scoreTextAnim.Position) = (text, color, position);
        scoreTextAnim.Find("Image").Active = false;
        return scoreTextAnim;
    }

    private async Task FlyBasePoints(int points)
    {
        // The pop-up belongs to the question page, so its place is noted here and restored after
        // the flight.
        var (popUp, home) = (Screen.scorePoint, Screen.scorePoint.Position);
        Screen.SetScoreText($"+{points}");
        _ = popUp.Faded(1).FadeTo(0, 1, Ease.OutExpo).After(0.75f);
        _ = popUp.Scaled(0).ScaleTo(1.5f, 1, Ease.OutExpo);
        await FlyTo(popUp, scoreBGCalcAnim, 1);
        // The fade would last until 1.75 seconds but the flight ends at 1, so it is cut off before
        // the pop-up goes home.
        popUp.KillTweens();
        popUp.Faded().Position = home;
    }

    private async Task FlyBonus(int bonus)
    {
        _ = PutBonus($"{bonus}", Palette.Snow, BonusStart).Faded().FadeTo(1, 0.5f, Ease.OutExpo);
        await scoreTextAnim.MoveTo(BonusShown, 0.5f);
        PutBonus($"+{bonus}", Palette.Mint, BonusShown).Faded(1).Find("Image").Active = true;
        _ = FlyTo(scoreTextAnim, scoreBGCalcAnim, 0.5f);
        _ = scoreTextAnim.FadeTo(0, 0.5f, Ease.InExpo);
    }

    private async Task FlySum(int sum)
    {
        var (text, home) = (scoreBGCalcAnim.Find<Label>("Text"), scoreBGCalcAnim.Position);
        await Wait.Seconds(0.75);
        scoreBGCalcAnim.Scaled(2).Faded(1);
        var shown = 0f;
        // shown keeps the fraction between steps while the label gives whole numbers.
        await text.Animate(nameof(sum), () => shown, value => text.Text = $"+{shown = value:0}", sum, 0.25f);
        _ = scoreBGCalcAnim.ScaleTo(1, 0.5f);
        await FlyTo(scoreBGCalcAnim, scoreTextCurrent, 0.5f);
        await scoreBGCalcAnim.FadeTo(0, 0.35f);
        (text.Text, scoreBGCalcAnim.Position) = ("0", home);
    }
}
