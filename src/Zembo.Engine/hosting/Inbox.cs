namespace Zembo.Engine;

/// <summary>An event that keeps what is raised while nobody listens, and delivers it on a later frame. Use it on the frame only.</summary>
public sealed class Inbox<T>
{
    private readonly Queue<T> held = new();
    private Action<T>? listeners;

    public void Listen(Action<T> listener)
    {
        listeners += listener;
        Host.Current.Post(Deliver);
    }

    public void StopListening(Action<T> listener) => listeners -= listener;

    public void Put(T item)
    {
        held.Enqueue(item);
        Host.Current.Post(Deliver);
    }

    private void Deliver()
    {
        while (listeners is not null && held.TryDequeue(out var item))
            Host.Current.Guard(listeners, item);
    }
}
