namespace Zembo.Engine;

/// <summary>One run of the game. It owns all state, so a new host is a clean game and several can live in one process.</summary>
public sealed class Host : IDisposable
{
    [ThreadStatic]
    private static Host? current;

    private readonly HostOptions options;
    private readonly FrameContext context = new();
    private int outsideWork;

    public Host(HostOptions options)
    {
        this.options = options;
        using var scope = Enter();
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        Logbook = new Logbook(options.LogSink);
        Clock = new Clock(options.Calendar);
        Settings = new KeyValueStore(Path.Combine(options.ProfileFolder, "settings.json"));
        Secrets = new KeyValueStore(Path.Combine(options.ProfileFolder, "secrets.bin"), options.Protector);
        Web = new WebClient(this, options.Http);
        Bundles = new BundleStore(Path.Combine(options.ProfileFolder, "bundles"));
        Screen = new Screen(this);
        Renderer = new Renderer(Screen);
        Scenes = new SceneStack(this, options.Scenes);
        Focus = new Focus(this);
        Input = new InputRouter(this);
        Wait = new WaitScope(this);
    }

    /// <summary>The host whose frame is running on this thread.</summary>
    public static Host Current => current ?? throw new InvalidOperationException("No host is running on this thread.");

    public IPlatform Platform => options.Platform;
    public string ProfileFolder => options.ProfileFolder;
    public Random Random { get; }
    public Logbook Logbook { get; }
    public Clock Clock { get; }
    public KeyValueStore Settings { get; }
    public KeyValueStore Secrets { get; }
    public BundleStore Bundles { get; }
    public AudioMixer Audio { get; } = new();
    public Screen Screen { get; }
    public Renderer Renderer { get; }
    public SceneStack Scenes { get; }
    public Focus Focus { get; }
    public InputRouter Input { get; }

    /// <summary>Waits that last as long as the run. A component uses its own.</summary>
    public WaitScope Wait { get; }

    /// <summary>The rate the window's loop aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool KeepScreenAwake { get; set; }

    /// <summary>While paused, game time stands still and nothing updates; real time and replies go on.</summary>
    public bool IsPaused { get; private set; }

    public bool HasQuit { get; private set; }

    /// <summary>How many <see cref="RunOutside{T}"/> jobs have not yet handed their result to the frame.</summary>
    public int OutsideWork => Volatile.Read(ref outsideWork);

    internal WebClient Web { get; }
    internal Scheduler Scheduler { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal ComponentLoop Components { get; } = new();
    internal Dictionary<object, object?> Statics { get; } = [];

    /// <summary>Raised by every change that can move or resize a node; cached rectangles of an older version are stale.</summary>
    internal int LayoutVersion { get; set; } = 1;

    public static T Facility<T>() where T : class
    {
        var facilities = Current.options.Facilities;
        for (var i = 0; i < facilities.Count; i++)
        {
            if (facilities[i] is T facility)
                return facility;
        }

        throw new InvalidOperationException($"The host was given no {typeof(T).Name}.");
    }

    /// <summary>Makes this the current host until the scope is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>Runs one frame, and draws it when a canvas is given. Returns the pixels that changed.</summary>
    public SKRectI Step(TimeSpan elapsed, SKCanvas? canvas = null)
    {
        using var scope = Enter();
        Clock.Advance(elapsed, IsPaused);
        Input.Dispatch();
        context.RunPosted(this);
        Scenes.Advance();
        Components.StartPending();
        Scheduler.RunDue(this);

        var changed = SKRectI.Empty;
        if (!IsPaused)
        {
            Components.Update();
            Tweens.Advance(this);
            Focus.Advance();
            if (canvas is not null)
                changed = Renderer.Draw(canvas);
            Scheduler.RunEndOfFrame(this);
        }

        Save();
        return changed;
    }

    /// <summary>Runs the action on the next frame. Safe from any thread.</summary>
    public void Post(Action action) => context.Post(static state => ((Action)state!)(), action);

    /// <summary>Runs work away from the frame and completes on it.</summary>
    public Task<T> RunOutside<T>(Func<Task<T>> work)
    {
        var result = new TaskCompletionSource<T>();
        Interlocked.Increment(ref outsideWork);
        Task.Run(work).ContinueWith(
            finished =>
            {
                Post(() => result.SetFromTask(finished));
                Interlocked.Decrement(ref outsideWork);
            },
            TaskScheduler.Default);
        return result.Task;
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        using var scope = Enter();
        IsPaused = paused;
        Input.CancelPress();
        Components.Notify(component => component.OnPause(paused));
    }

    /// <summary>Tells the components that the window has gained or lost the focus. The game plays on either way.</summary>
    public void SetFocused(bool focused)
    {
        using var scope = Enter();
        Components.Notify(component => component.OnFocus(focused));
    }

    public void Quit()
    {
        if (HasQuit)
            return;

        using var scope = Enter();
        HasQuit = true;
        Components.Notify(component => component.OnQuit());
        Save(isLastChance: true);
    }

    public void Dispose()
    {
        using var scope = Enter();
        Screen.Root.Destroy();
        Save(isLastChance: true);
        Web.Dispose();
        Renderer.Dispose();
    }

    internal void Report(Exception error)
    {
        Logbook.Write(LogLevel.Error, error.ToString());
        options.Unhandled?.Invoke(error);
    }

    /// <summary>Runs game code so that its failure cannot take the rest of the frame with it.</summary>
    internal void Guard<T>(Action<T> action, T state)
    {
        try
        {
            action(state);
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    internal void Guard(Action action) => Guard(static run => run(), action);

    private void Save(bool isLastChance = false)
    {
        Settings.Flush(isLastChance);
        Secrets.Flush(isLastChance);
    }

    public readonly struct Scope : IDisposable
    {
        private readonly Host? outerHost;
        private readonly SynchronizationContext? outerContext;

        internal Scope(Host host)
        {
            outerHost = current;
            outerContext = SynchronizationContext.Current;
            current = host;
            SynchronizationContext.SetSynchronizationContext(host.context);
        }

        public void Dispose()
        {
            current = outerHost;
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }
}
