using System.Collections.Concurrent;

namespace Zembo.Rooms.Tests;

/// <summary>Stands in for the game's frame: one thread that runs what is posted to it, in order.</summary>
internal sealed class FrameLoop : SynchronizationContext
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly BlockingCollection<Action> posted = [];
    private readonly List<(Func<bool> Condition, TaskCompletionSource Met)> waits = [];

    private static FrameLoop Loop => (FrameLoop)Current!;

    /// <summary>Runs a test on a loop of its own. Whatever a posted callback throws fails the test.</summary>
    public static Task Run(Func<Task> test) => Task.Factory.StartNew(() =>
    {
        var loop = new FrameLoop();
        SetSynchronizationContext(loop);
        var running = test();
        running.ContinueWith(_ => loop.posted.Add(() => { }), TaskScheduler.Default);
        while (!running.IsCompleted)
            loop.Step();
        running.GetAwaiter().GetResult();
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Completes after the first callback that leaves the condition true, so no passing state is missed.</summary>
    public static Task Until(Func<bool> condition)
    {
        if (condition())
            return Task.CompletedTask;

        var met = new TaskCompletionSource();
        Loop.waits.Add((condition, met));
        return met.Task;
    }

    /// <summary>Completes when nothing is left to run.</summary>
    public static Task Idle() => Until(() => Loop.posted.Count == 0);

    public override void Post(SendOrPostCallback callback, object? state) => posted.Add(() => callback(state));

    private void Step()
    {
        if (!posted.TryTake(out var next, Patience))
        {
            // Failing the wait, rather than the loop, shows where the test stood and lets it stop its server.
            var stuck = waits.Count > 0 ? waits[0].Met : throw new TimeoutException("The test hangs.");
            waits.RemoveAt(0);
            stuck.SetException(new TimeoutException("The condition never came true."));
            return;
        }

        next();
        foreach (var wait in waits.Where(wait => wait.Condition()).ToList())
        {
            waits.Remove(wait);
            wait.Met.SetResult();
        }
    }
}
