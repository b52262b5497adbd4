using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Zembo.Harness;

/// <summary>A headless host on a clock that the test owns. It is the thread's current host until disposed.</summary>
public partial class Stage : IStepsFrames, IDisposable
{
    protected static readonly TimeSpan LongestOutsideWork = TimeSpan.FromSeconds(60);

    private readonly List<Exception> unhandled = [];
    private readonly TemporaryFolder? ownProfile;
    private readonly Host.Scope scope;
    private bool disposed;

    /// <summary>A stage with one scene, already loaded.</summary>
    public Stage(Func<Node> scene) : this(new StageOptions { Scenes = [scene] })
    {
    }

    public Stage(StageOptions options)
    {
        ownProfile = options.Profile is null ? new TemporaryFolder() : null;
        Calendar = options.Calendar;
        Network = options.Network;
        Host = new Host(new HostOptions
        {
            ProfileFolder = options.Profile ?? ownProfile!.Path,
            Platform = Platform,
            Protector = Platform,
            Scenes = options.Scenes,
            Facilities = options.Facilities,
            Calendar = Calendar,
            Http = Network,
            RandomSeed = options.Seed,
            LogSink = entry => Log.Add(entry.Text),
            Unhandled = unhandled.Add,
        });
        scope = Host.Enter();
        Host.Audio.Played += clip => Sounds.Add(clip.Name);
        Host.Screen.Resize(540, 960);
        Host.Scenes.Load(0);
        Host.Step(TimeSpan.Zero);
    }

    public Host Host { get; }

    public FakeTimeProvider Calendar { get; }

    public FakePlatform Platform { get; } = new();

    public FakeNetwork Network { get; }

    public List<string> Log { get; } = [];

    /// <summary>The names of the sounds that were started, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Set to draw every frame; by default nothing is drawn.</summary>
    public SKCanvas? Canvas { get; set; }

    public TimeSpan FrameTime { get; set; } = TimeSpan.FromMilliseconds(25);

    public IFrameWatcher? Watcher { get; set; }

    /// <summary>Other players' stages, stepped along with this one. They share its calendar.</summary>
    public List<Stage> Companions { get; } = [];

    /// <summary>Whether something outside the frame is under way that the clock should wait for.</summary>
    protected virtual bool IsBusy => Host.OutsideWork > Network.Hanging;

    /// <summary>Whether something is under way that the clock should wait for, but that needs frames to get on.</summary>
    protected virtual bool NeedsFrames => false;

    /// <summary>Runs one frame. An error that the game did not handle fails the test here.</summary>
    public void Step(TimeSpan? elapsed = null)
    {
        Calendar.Advance(elapsed ?? FrameTime);
        StepAlone(elapsed ?? FrameTime);
        foreach (var companion in Companions)
            companion.StepAlone(elapsed ?? FrameTime);
    }

    public void Run(double seconds)
    {
        for (var frames = Math.Round(seconds / FrameTime.TotalSeconds); frames > 0; frames--)
            Step();
    }

    /// <summary>Steps until the condition holds, and fails when it has not within the game time given.</summary>
    public void RunUntil(
        Func<bool> condition, double seconds = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        using var current = Host.Enter();
        for (var frames = seconds / FrameTime.TotalSeconds; !condition(); frames--)
        {
            if (frames < 0)
                throw Failure($"Waited {seconds} s for {what}.");
            Step();
        }
    }

    void IStepsFrames.RunUntil(Func<bool> condition) => RunUntil(condition, what: "a flow of the game to end");

    public void SavePicture(string path)
    {
        using var current = Host.Enter();
        File.WriteAllBytes(path, Host.Renderer.Screenshot());
    }

    public void Dispose()
    {
        if (!disposed)
            Close();
        disposed = true;
        GC.SuppressFinalize(this);
    }

    protected virtual void Close()
    {
        Host.Dispose();
        scope.Dispose();
        ownProfile?.Dispose();
    }

    private void StepAlone(TimeSpan elapsed)
    {
        if (IsBusy && !SpinWait.SpinUntil(() => !IsBusy, LongestOutsideWork))
            throw Failure("A request never came back.");

        if (NeedsFrames && !SpinWait.SpinUntil(() => !StepInPlace(), LongestOutsideWork))
            throw Failure("A room never answered.");

        RunFrame(elapsed);
        if (unhandled.Count > 0)
            throw Failure($"The game did not handle: {unhandled[0]}");
    }

    private bool StepInPlace()
    {
        RunFrame(TimeSpan.Zero);
        return NeedsFrames;
    }

    private void RunFrame(TimeSpan elapsed)
    {
        Watcher?.FrameStarting();
        var drawn = Host.Step(elapsed, Canvas);
        Watcher?.FrameEnded(drawn);
    }

    protected InvalidOperationException Failure(string what) =>
        new($"{what}\nOn screen: {string.Join(" | ", VisibleTexts())}\nLast of the log:\n  {string.Join("\n  ", Log.TakeLast(12).Select(Shortened))}");

    private static string Shortened(string line) => line.Length > 240 ? line[..240] : line;
}
