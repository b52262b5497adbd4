/*
 * Takes the time left as lastTime minus Time.Now, so SetEndTime stores lastTime before ticking
 * starts.
 */
namespace Zembo.Game;

/// <summary>Counts down to a local time.</summary>
public sealed class RemainingTimeTicker : CountdownText
{
    private DateTime lastTime;

    protected override TimeSpan Remaining => lastTime - Time.Now;

    public void SetEndTime(DateTime time)
    {
        lastTime = time;
        StartTicking();
    }
}
