namespace Zembo.Engine;

/// <summary>Behaviour that sits on a node and follows its life cycle.</summary>
public abstract class Component
{
    private Node? node;
    private WaitScope? waits;
    private WaitScope? routines;
    private WaitScope? invocations;
    private bool created;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is on no node.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, and on a node that is active in a loaded scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Waits that end only when the component is destroyed.</summary>
    public WaitScope Wait => Scope(ref waits);

    /// <summary>Waits that also end with <see cref="StopAllRoutines"/> and when the component is disabled.</summary>
    public WaitScope Routine => Scope(ref routines);

    internal bool HasStarted { get; set; }

    /// <summary>Calls the method after a delay in game time; <see cref="CancelInvoke(Delegate)"/> takes the same method.</summary>
    public void Invoke(Action method, double delay) => Scope(ref invocations).After(delay, method, method);

    public void Invoke(Func<Task> method, double delay) => Scope(ref invocations).After(delay, () => method().Forget(), method);

    public void InvokeRepeating(Action method, double firstAfter, double interval) =>
        Scope(ref invocations).Every(firstAfter, interval, method, method);

    public void InvokeRepeating(Func<Task> method, double firstAfter, double interval) =>
        Scope(ref invocations).Every(firstAfter, interval, () => method().Forget(), method);

    public bool IsInvoking(Delegate method) => invocations?.IsPending(method) ?? false;

    public void CancelInvoke(Delegate method) => invocations?.Cancel(method);

    public void CancelInvoke() => invocations?.CancelAll();

    public void StopAllRoutines() => routines?.CancelAll();

    internal void AttachTo(Node owner) => node = node is null ? owner : throw new InvalidOperationException("A component has one node.");

    /// <summary>Runs for every component of a scene before any of them is created.</summary>
    internal virtual void Register()
    {
    }

    internal void Create()
    {
        if (created || IsDestroyed)
            return;

        created = true;
        Node.Host.Components.Created(this);
        Node.Host.Guard(OnCreate);
    }

    internal void Refresh()
    {
        var running = created && Enabled && !IsDestroyed && Node.IsActiveInScene;
        if (running == IsRunning)
            return;

        IsRunning = running;
        Node.Host.Components.RunningChanged(this);
        if (!running)
            StopAllRoutines();
        Node.Host.Guard(running ? OnEnable : OnDisable);
    }

    internal void Destroy()
    {
        IsDestroyed = true;
        Refresh();
        waits?.Close();
        routines?.Close();
        invocations?.Close();
        if (!created)
            return;

        Node.Host.Components.Destroyed(this);
        Node.Host.Guard(OnDestroy);
    }

    /// <summary>Once, when the node joins a loaded scene, whether it is active or not.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first <see cref="Update"/> and after the whole scene has been enabled.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected internal virtual void OnPause(bool paused)
    {
    }

    /// <summary>The window has gained or lost the focus.</summary>
    protected internal virtual void OnFocus(bool focused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    private WaitScope Scope(ref WaitScope? scope)
    {
        scope ??= new WaitScope(Node.Host);
        if (IsDestroyed)
            scope.Close();
        return scope;
    }
}
