using System.Collections.Concurrent;

namespace Zembo.Engine;

/// <summary>Brings every await back to the frame.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    // Lets a chain of continuations finish within one frame, yet keeps an endless one from freezing it.
    private const int MostPerFrame = 4096;

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("Post to the frame instead.");

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted(Host host)
    {
        for (var run = 0; run < MostPerFrame && posted.TryDequeue(out var item); run++)
            host.Guard(static item => item.Callback(item.State), item);
    }
}
