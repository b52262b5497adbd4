using SkiaSharp;

namespace Zembo.Bench;

/// <summary>Draws a game's frames and, while it records, notes what each one cost.</summary>
internal sealed class Meter(BenchClock clock) : IFrameWatcher, IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly SKSurface surface = NewSurface();
    private readonly List<double> times = [];
    private Stage? stage;
    private long bytes;
    private (double Time, long Bytes) start;

    /// <summary>The same pixels as the program's window has.</summary>
    public static SKSurface NewSurface() => SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888));

    public static Figures Measure(BenchClock clock, Action<Meter> play)
    {
        using var meter = new Meter(clock);
        play(meter);
        return Figures.Of(meter.times, meter.bytes);
    }

    /// <summary>From now on the game draws every frame, 60 a second.</summary>
    public void Show(Stage game)
    {
        (stage, game.Canvas, game.FrameTime) = (game, surface.Canvas, TimeSpan.FromSeconds(1.0 / 60));
        game.Run(0.1);
    }

    public void Record(Action motion)
    {
        stage!.Watcher = this;
        motion();
        stage.Watcher = null;
    }

    public void FrameStarting() => start = (clock.Read(), GC.GetAllocatedBytesForCurrentThread());

    public void FrameEnded(SKRectI drawn)
    {
        var time = clock.Read() - start.Time;

        // What a frame at rest allocates is charged to the moving ones.
        bytes += GC.GetAllocatedBytesForCurrentThread() - start.Bytes;
        if (!drawn.IsEmpty)
            times.Add(time);
    }

    public void Dispose() => surface.Dispose();
}
