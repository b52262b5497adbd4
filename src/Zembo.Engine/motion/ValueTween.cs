namespace Zembo.Engine;

/// <summary>
/// Moves one property from the value it has when the delay is over. A later tween of the same property takes it over; the earlier one
/// stops writing but still completes on time.
/// </summary>
internal sealed class ValueTween<T>(
    Node owner, string property, Func<T> read, Action<T> write, Func<T, float, T> valueAt, float duration, Ease? ease)
    : Tween(owner)
{
    private readonly Ease ease = ease ?? DefaultEase;
    private bool hasStart;
    private bool hasClaimed;
    private float lastTime;
    private T start = default!;

    /// <summary>Set for a tween that ends where it began, such as a punch.</summary>
    public bool Returns { get; init; }

    private protected override float Duration => Math.Max(duration, 0);

    private protected override void Apply(float time)
    {
        if (!hasStart)
            (start, hasStart) = (RestingValue(), true);
        if (!hasClaimed)
            Owner.Tweening[property] = this;

        (hasClaimed, lastTime) = (true, time);
        if (Owner.Tweening[property] == this)
            write(ValueAt(time));
    }

    private protected override void Undo()
    {
        if (hasClaimed && (lastTime > 0 || duration <= 0))
            write(start);
        hasClaimed = false;
    }

    private T ValueAt(float time) => valueAt(start, time >= duration ? 1 : ease.Evaluate(time / duration));

    /// <summary>A punch that cuts into another returns to where that one would have, or the node would drift with each press.</summary>
    private T RestingValue()
    {
        var current = read();
        return Returns
            && Owner.Tweening.GetValueOrDefault(property) is ValueTween<T> { Returns: true } earlier
            && EqualityComparer<T>.Default.Equals(current, earlier.ValueAt(earlier.lastTime))
            ? earlier.start
            : current;
    }
}

public partial class Node
{
    /// <summary>The tween that last claimed each property.</summary>
    internal Dictionary<string, Tween> Tweening => field ??= [];
}
