namespace Zembo.Game;

/// <summary>Counts down to local midnight while it is shown.</summary>
public sealed class TimeTicker : CountdownText
{
    protected override TimeSpan Remaining => TimeSpan.FromDays(1) - Time.Now.TimeOfDay;

    protected override void OnEnable() => StartTicking();

    protected override void OnDisable() => CancelInvoke();
}
