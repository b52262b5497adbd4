namespace Zembo.Engine;

/// <summary>
/// Waits and timed calls that end together. A wait that is cancelled never completes, so the routine that awaits it simply stops there.
/// </summary>
public sealed class WaitScope
{
    private readonly Host host;
    private readonly List<TimedCall> calls = [];
    private bool closed;

    internal WaitScope(Host host) => this.host = host;

    /// <summary>Waits in game time; zero or less waits for the next frame.</summary>
    public Task Seconds(double seconds) => Awaitable(done => After(seconds, done));

    /// <summary>Waits in real time, which also passes while the game is paused.</summary>
    public Task Milliseconds(double milliseconds) =>
        Awaitable(done => Schedule(new TimedCall(done) { Due = host.Clock.Real + (milliseconds / 1000), InRealTime = true }));

    public Task NextFrame() => Milliseconds(0);

    public Task EndOfFrame() => Awaitable(AtEndOfFrame);

    public async Task Until(Func<bool> condition)
    {
        while (!condition())
            await NextFrame();
    }

    public void After(double seconds, Action action, object? name = null) =>
        Schedule(new TimedCall(action) { Due = host.Clock.Game + seconds, Name = name });

    public void Every(double firstAfter, double interval, Action action, object? name = null) =>
        Schedule(new TimedCall(action) { Due = host.Clock.Game + firstAfter, Interval = interval, Name = name });

    public void AtEndOfFrame(Action action)
    {
        var call = new TimedCall(action);
        if (Keep(call))
            host.Scheduler.AddAtEndOfFrame(call);
    }

    public bool IsPending(object name) => calls.Exists(call => !call.IsOver && name.Equals(call.Name));

    public void Cancel(object name)
    {
        foreach (var call in calls)
            call.IsOver |= name.Equals(call.Name);
    }

    public void CancelAll()
    {
        foreach (var call in calls)
            call.IsOver = true;
        calls.Clear();
    }

    internal void Close()
    {
        closed = true;
        CancelAll();
    }

    private static Task Awaitable(Action<Action> schedule)
    {
        var done = new TaskCompletionSource();
        schedule(done.SetResult);
        return done.Task;
    }

    private void Schedule(TimedCall call)
    {
        call.Frame = host.Clock.Frame;
        if (Keep(call))
            host.Scheduler.Add(call);
    }

    private bool Keep(TimedCall call)
    {
        if (closed)
            return false;

        calls.RemoveAll(static kept => kept.IsOver);
        calls.Add(call);
        return true;
    }
}
