/*
 * Drives the game's time through a repeating call. ResetClock sets the seconds and schedules
 * RenderGameInfo, which takes a second off, shows pending time effects, redraws the page and ends
 * the game at zero. The call goes on while isTimeTicking is false, so the display stays current
 * with the time standing still, until EndGame cancels it.
 */
namespace Zembo.Game;

// The game clock. It counts whole ticks, and only while a question is open.
public sealed partial class CategoryGame
{
    public const int UsualSeconds = 90;

    private const int ScreenReaderSeconds = 150;
    private const int WarningSeconds = 5;

    /// <summary>Seconds left; a wrong answer or a pause can take it below zero.</summary>
    public float GameTime;

    private bool _showIncrease;
    private bool _showDecrease;

    public int StartSeconds { get; private set; } = UsualSeconds;

    public bool isTimeTicking
    {
        get;
        set
        {
            field = value;
            Page.CategoryGameInfo.ShowClockRunning(value ? Color.White : Palette.StoppedClock);
        }
    }

    /// <summary>
    /// The cast cuts the fraction and Max hides a time below zero, so 0.7 and -3 both give 0.
    /// </summary>
    public int GetRemainingTime() => Math.Max((int)GameTime, 0);

    private void ResetClock()
    {
        GameTime = StartSeconds = ScreenReader.Enabled ? ScreenReaderSeconds : UsualSeconds;
        (_showIncrease, _showDecrease) = (false, false);
        // A repeat left from an earlier game would otherwise run beside the new one and take off a
        // second second each time.
        CancelInvoke();
        InvokeRepeating(RenderGameInfo, 2, 1);
    }

    private void RenderGameInfo()
    {
        if (isTimeTicking)
            GameTime--;
        if (_showIncrease)
            effects.ShowIncreaseTime();
        if (_showDecrease)
            effects.ShowDecreaseTime();
        (_showIncrease, _showDecrease) = (false, false);
        Page.RenderCategoryGameInfo();

        if (isTimeTicking && GetRemainingTime() == 0)
        {
            QuestionController.PlayTimeEnd();
            EndGame(makeDelay: true, dontWaitEndGame: false);
            effects.ShowTimeEnd().Forget();
            // EndGame has just stopped the ticking sound and hidden the high score mark; going on
            // could bring the mark back.
            return;
        }

        // Holds from 5 down to 1, since 0 has returned above.
        if (isTimeTicking && GetRemainingTime() <= WarningSeconds)
        {
            AudioManager.Play("TimeTick");
            effects.FlashAlarm();
        }
        else
        {
            AudioManager.Stop("TimeTick");
        }

        // A missing record counts as 0, and then no new high score is shown. Equalling the record
        // is not enough.
        var record = Data.currentCategoryData?.user_rank.score ?? 0;
        effects.ShowNewHighScore(record != 0 && currentScore > record);
    }
}
