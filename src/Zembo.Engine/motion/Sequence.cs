/*
 * Drives its parts by seeking each to the sequence's time less its start. Insert pauses a tween so
 * that it no longer advances by itself, and extends length, which the base class reads as one
 * pass. Append records its start for Join to reuse.
 */
namespace Zembo.Engine;

/// <summary>Tweens on one timeline. It takes over the tweens it is given.</summary>
public sealed class Sequence(Node owner) : Tween(owner)
{
    private readonly List<(float At, Tween Tween)> parts = [];
    private float length;
    private float lastStart;
    private float lastTime;

    private protected override float Duration => length;

    public Sequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Starts together with the tween appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        length += seconds;
        return this;
    }

    /// <summary>
    /// An empty sequence lasts zero seconds, so it completes and runs the action once the timeline
    /// reaches it.
    /// </summary>
    public Sequence AppendCallback(Action action) => Append(new Sequence(Owner).OnComplete(action));

    public Sequence Insert(float at, Tween tween)
    {
        parts.Add((at, tween.Pause()));
        length = Math.Max(length, at + tween.TotalDuration);
        return this;
    }

    private protected override void Apply(float time)
    {
        // Time falls back on a new pass or a backward one; rewinding lets completed parts complete
        // again.
        if (time < lastTime && !IsKilled)
            Undo();

        lastTime = time;
        foreach (var (at, tween) in parts)
        {
            // Checked per part, since a part's callback may kill this sequence.
            if (!IsKilled)
                tween.Seek(time - at);
        }
    }

    private protected override void Undo()
    {
        lastTime = 0;
        // Backwards, so the earliest part's starting values are restored last.
        for (var i = parts.Count - 1; i >= 0; i--)
            parts[i].Tween.Rewind();
    }
}
