namespace Zembo.Game;

/// <summary>Holds an animation on its first frame for a while each time its node is shown.</summary>
public sealed class PlayWithDelay : Component
{
    public required Tween _animation;
    public float delay;

    protected override void OnEnable()
    {
        _animation.Rewind().Pause();
        Routine.After(delay, () => _animation.Play());
    }
}
