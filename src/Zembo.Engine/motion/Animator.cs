namespace Zembo.Engine;

/// <summary>Named animations of which one plays at a time. One that is interrupted does not raise its end event.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, (Func<Tween> Clip, Action? Ended)> states = [];
    private Tween? playing;

    /// <summary>The trigger that was set last.</summary>
    public string State { get; private set; } = "";

    public bool IsPlaying => playing?.IsPlaying ?? false;

    public Animator On(string trigger, Func<Tween> clip, Action? ended = null)
    {
        states[trigger] = (clip, ended);
        return this;
    }

    public void SetTrigger(string trigger)
    {
        var (clip, ended) = states[trigger];
        playing?.Kill();
        State = trigger;
        playing = clip();
        if (ended is not null)
            playing.OnComplete(ended);
    }
}
