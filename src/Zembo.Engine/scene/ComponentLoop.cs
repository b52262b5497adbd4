/*
 * Tracks the created components and, apart from them, the running ones, as Component reports them
 * from Create, Refresh and Destroy. Update first drains the queue of unstarted components, then
 * steps through a copy of the running list, while Notify reaches disabled components too.
 */
namespace Zembo.Engine;

/// <summary>Starts and updates the running components, so that hidden ones cost nothing per frame.</summary>
internal sealed class ComponentLoop
{
    private readonly List<Component> all = [];
    private readonly List<Component> running = [];
    private readonly List<Component> updating = [];
    private readonly Queue<Component> unstarted = new();

    public void Created(Component component) => all.Add(component);

    public void Destroyed(Component component) => all.Remove(component);

    public void RunningChanged(Component component)
    {
        if (!component.IsRunning)
        {
            running.Remove(component);
            return;
        }

        running.Add(component);
        if (!component.HasStarted)
            unstarted.Enqueue(component);
    }

    public void StartPending()
    {
        while (unstarted.TryDequeue(out var component))
        {
            // One dropped for not running is queued again when it next runs; a second entry, left
            // by switching off and on before the start, is skipped through HasStarted.
            if (component.HasStarted || !component.IsRunning)
                continue;

            component.HasStarted = true;
            component.Node.Host.Guard(component.OnStart);
        }
    }

    public void Update()
    {
        StartPending();
        updating.Clear();
        // The copy lets an Update enable or disable components during the loop; newly running ones
        // wait for the next call.
        updating.AddRange(running);
        foreach (var component in updating)
        {
            if (component.IsRunning)
                component.Node.Host.Guard(static component => component.Update(), component);
        }
    }

    public void Notify(Action<Component> notice)
    {
        foreach (var component in all.ToArray())
            component.Node.Host.Guard(notice, component);
    }
}

/// <summary>Gives a node a per-frame step of its own.</summary>
internal sealed class EachFrame(Action step) : Component
{
    protected internal override void Update() => step();
}
