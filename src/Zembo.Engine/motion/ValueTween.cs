namespace Zembo.Engine;

/// <summary>
/// Moves one property from the value it has when the delay is over. A later tween of the same property takes it over; the earlier one
/// stops writing but still completes on time.
/// </summary>
internal sealed class ValueTween<T>(Node owner, string property, Func<T> read, Action<T> write, Func<T, float, T> valueAt, float duration, Ease? ease)
    : Tween(owner)
{
    private readonly Ease ease = ease ?? DefaultEase;
    private bool hasStart;
    private bool hasClaimed;
    private float lastTime;
    private T start = default!;

    private protected override float Duration => Math.Max(duration, 0);

    private protected override void Apply(float time)
    {
        if (!hasStart)
            (start, hasStart) = (read(), true);
        if (!hasClaimed)
            Owner.Tweening[property] = this;

        (hasClaimed, lastTime) = (true, time);
        if (Owner.Tweening[property] == this)
            write(valueAt(start, time >= duration ? 1 : ease.Evaluate(time / duration)));
    }

    private protected override void Undo()
    {
        if (hasClaimed && (lastTime > 0 || duration <= 0))
            write(start);
        hasClaimed = false;
    }
}

public partial class Node
{
    /// <summary>The tween that last claimed each property.</summary>
    internal Dictionary<string, Tween> Tweening => field ??= [];
}
