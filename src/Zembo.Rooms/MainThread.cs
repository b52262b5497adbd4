using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Zembo.Rooms;

/// <summary>The context on which all of a client's state changes, callbacks and task completions happen.</summary>
internal sealed class MainThread(SynchronizationContext context)
{
    public void Post(Action action) => context.Post(static state => ((Action)state!)(), action);

    /// <summary>Runs a listener. What it throws surfaces on the context by itself, so the room and other listeners carry on.</summary>
    public void Notify(Action listener)
    {
        try
        {
            listener();
        }
        catch (Exception error)
        {
            Post(ExceptionDispatchInfo.Capture(error).Throw);
        }
    }

    /// <summary>Awaits a task and resumes here, whichever context the caller is on.</summary>
    public Resumption After(Task task) => new(this, task);

    public readonly struct Resumption(MainThread main, Task task) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public Resumption GetAwaiter() => this;

        public void GetResult() => task.GetAwaiter().GetResult();

        // Synchronously, so that a transport without threads gives the same order of events in every run.
        public void OnCompleted(Action continuation)
        {
            var target = main;
            task.ContinueWith(
                _ => target.Post(continuation),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
        }
    }
}
