/*
 * Plays short animations on nodes that CategoryGameLayout builds hidden or transparent. State
 * lives in the nodes themselves, so the time texts are put back in place and the time-end panel is
 * switched off when they are done. Only ShowTimeEnd can be awaited; the other methods start their
 * tweens and return at once.
 */
namespace Zembo.Game;

/// <summary>What the category game flashes over the page: the combo, seconds won and lost, a record, and time running out.</summary>
public sealed class CategoryGameEffects : Component
{
    private const float Rise = 80;
    private const float FadeSeconds = 0.25f;

    public required Node ComboText;
    public required ParticleEffect comboConfetti;
    public required Node comboEffectText;
    public required Node IncreaseTimeText;
    public required Node DecreaseTimeText;
    public required Node newHightScoreText;
    public required Node alarm;
    public required Node timeEnd;

    public void ShowCombo()
    {
        GameController.PopUp(ComboText, fadeAfter: 1, fadeSeconds: 1);
        // Switched off first, so that confetti still active from an earlier combo gets a fresh
        // start.
        comboConfetti.Active = false;
        comboConfetti.Active = true;
    }

    public void ShowIncreaseTime()
    {
        var text = IncreaseTimeText;
        text.FadeTo(1, FadeSeconds, Ease.OutExpo);
        // The rise and the fade both end 1.5 seconds in, and only then does the text go to -60,
        // where the next rise starts.
        text.MoveYTo(text.Position.Y + Rise, 1, Ease.InExpo).After(0.5f).OnComplete(() => text.Position = new Vector2(0, -60));
        text.FadeTo(0, 0.5f).After(1);
        ScreenReader.Say("4 saniye kazandın !", interrupt: false);
    }

    public void ShowDecreaseTime()
    {
        var text = DecreaseTimeText;
        text.FadeTo(1, FadeSeconds, Ease.OutExpo);
        text.MoveYTo(Rise, 1, Ease.OutExpo);
        text.FadeTo(0, 0.5f).After(1).OnComplete(() => text.Position = Vector2.Zero);
        ScreenReader.Say("4 saniye kaybettin !", interrupt: false);
    }

    public void ShowNewHighScore(bool isShown)
    {
        if (isShown && !newHightScoreText.Active)
            newHightScoreText.Scaled(0).ScaleTo(1, Metrics.EnterSeconds, Ease.OutBack(3));
        newHightScoreText.Active = isShown;
    }

    /// <summary>One beat of the last seconds.</summary>
    public void FlashAlarm() => alarm.Faded(1).FadeTo(0, 0.8f, Ease.InQuad);

    public async Task ShowTimeEnd()
    {
        ScreenReader.Say("Süre doldu.", interrupt: false);
        var text = timeEnd.Find("Text").Scaled(0);
        timeEnd.Active = true;
        await timeEnd.Faded().FadeTo(1, FadeSeconds, Ease.OutExpo);
        timeEnd.BlocksPointer = true;
        // Not awaited, so it grows during the 1.5 seconds of hold; the whole call takes about two
        // seconds.
        _ = text.ScaleTo(1, FadeSeconds, Ease.OutBack());
        await Wait.Seconds(1.5);
        await timeEnd.FadeTo(0, FadeSeconds, Ease.OutExpo);
        timeEnd.BlocksPointer = timeEnd.Active = false;
    }
}
