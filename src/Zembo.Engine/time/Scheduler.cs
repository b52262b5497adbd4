namespace Zembo.Engine;

/// <summary>A call that is due at a point of game or real time.</summary>
internal sealed class TimedCall(Action action)
{
    public Action Action => action;
    public double Due { get; set; }
    public bool InRealTime { get; init; }
    public double? Interval { get; init; }

    /// <summary>The frame that asked for the call; it never runs within that frame.</summary>
    public long Frame { get; set; }

    /// <summary>What the call is cancelled by.</summary>
    public object? Name { get; init; }

    public bool IsOver { get; set; }
}

internal sealed class Scheduler
{
    // Sums of frame times drift by a rounding error; a wait of exactly n frames must not take n + 1.
    private const double Tolerance = 1e-6;

    private readonly List<TimedCall> timed = [];
    private readonly List<TimedCall> due = [];
    private readonly List<TimedCall> endOfFrame = [];

    public void Add(TimedCall call) => timed.Add(call);

    public void AddAtEndOfFrame(TimedCall call) => endOfFrame.Add(call);

    public void RunDue(Host host)
    {
        var clock = host.Clock;
        timed.RemoveAll(static call => call.IsOver);
        foreach (var call in timed)
        {
            var late = Lateness(call, clock);
            if (call.Frame == clock.Frame || late < -Tolerance || (host.IsPaused && !call.InRealTime))
                continue;

            // A long frame still runs its calls in the order in which they fell due.
            var place = due.Count;
            while (place > 0 && Lateness(due[place - 1], clock) < late)
                place--;
            due.Insert(place, call);
        }

        foreach (var call in due)
            Run(call, host);
        due.Clear();
    }

    public void RunEndOfFrame(Host host)
    {
        var count = endOfFrame.Count;
        for (var i = 0; i < count; i++)
            Run(endOfFrame[i], host);
        endOfFrame.RemoveRange(0, count);
    }

    private static double Lateness(TimedCall call, Clock clock) => (call.InRealTime ? clock.Real : clock.Game) - call.Due;

    private static void Run(TimedCall call, Host host)
    {
        if (call.IsOver)
            return;

        if (call.Interval is { } interval)
            call.Due = Math.Max(call.Due + interval, host.Clock.Game);
        else
            call.IsOver = true;
        host.Guard(call.Action);
    }
}
