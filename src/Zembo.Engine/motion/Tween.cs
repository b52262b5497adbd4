using System.Runtime.CompilerServices;

namespace Zembo.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, can be awaited, and ends with its node. A killed tween never completes.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private static readonly RunLocal<Ease> Default = new(() => Ease.OutQuad);

    private Action? completed;
    private float delay;
    private double elapsed;
    private int loops = 1;
    private long lastPass;
    private bool yoyo;
    private bool inRealTime;

    private protected Tween(Node owner)
    {
        Owner = owner;
        Play();
    }

    /// <summary>The ease of tweens that name none.</summary>
    public static Ease DefaultEase
    {
        get => Default.Value;
        set => Default.Value = value;
    }

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    internal Node Owner { get; }

    internal bool IsListed { get; set; }

    internal float TotalDuration => loops == Forever ? float.PositiveInfinity : delay + (Duration * loops);

    /// <summary>Killed, and not played again since.</summary>
    private protected bool IsKilled { get; private set; }

    private protected abstract float Duration { get; }

    public Tween After(float seconds) => Configure(ref delay, seconds);

    /// <param name="backAndForth">Whether every second pass runs backwards.</param>
    public Tween Loop(int times = Forever, bool backAndForth = false) => Configure(ref loops, times).Configure(ref yoyo, backAndForth);

    /// <summary>Ignores the time scale.</summary>
    public Tween InRealTime() => Configure(ref inRealTime, true);

    public Tween OnComplete(Action action) => Configure(ref completed, completed + action);

    public Tween Play()
    {
        (IsPlaying, IsKilled) = (!IsComplete, false);
        Owner.Host.Tweens.Add(this);
        return this;
    }

    /// <summary>Stops where it is; <see cref="Play"/> goes on from there.</summary>
    public Tween Pause()
    {
        IsPlaying = false;
        return this;
    }

    public void Kill()
    {
        (completed, IsKilled) = (null, true);
        Pause();
    }

    /// <summary>Stops, and puts back the values it started from.</summary>
    public Tween Rewind()
    {
        (elapsed, lastPass, IsComplete) = (0, 0, false);
        Undo();
        return Pause();
    }

    public Tween Restart() => Rewind().Play();

    public TaskAwaiter GetAwaiter()
    {
        var done = new TaskCompletionSource();
        if (IsComplete)
            done.SetResult();
        OnComplete(() => done.TrySetResult());
        return done.Task.GetAwaiter();
    }

    internal void Advance(Clock clock)
    {
        if (Owner.IsDestroyed)
            Kill();
        else if (float.IsFinite(TotalDuration) || Owner.IsActiveInScene)
            Seek(elapsed + (inRealTime ? clock.RealDelta : clock.Delta));
    }

    internal void Seek(double time)
    {
        const double Tolerance = 1e-5;
        elapsed = time;
        if (time < delay)
            return;

        var isOver = time >= TotalDuration - Tolerance;
        if (isOver && IsComplete)
            return;

        var passes = isOver || Duration <= 0 ? loops : (time - delay) / Duration;
        var pass = isOver ? loops - 1 : (long)passes;
        var within = float.IsFinite(Duration) ? (float)(passes - pass) * Duration : (float)time - delay;
        if (pass > lastPass && !yoyo)
        {
            // Frames step over the end of a pass, and what lies there must still happen.
            Apply(Duration);
            Apply(0);
        }

        lastPass = pass;
        IsComplete = isOver;
        IsPlaying &= !isOver;
        Apply(yoyo && pass % 2 == 1 ? Duration - within : within);
        if (isOver)
            completed?.Invoke();
    }

    /// <summary>Shows the state at a time within one pass.</summary>
    private protected abstract void Apply(float time);

    private protected abstract void Undo();

    private Tween Configure<T>(ref T field, T value)
    {
        field = value;
        return this;
    }
}
