using System.Diagnostics;
using SkiaSharp;
using static SDL.SDL3;

namespace Zembo.Desktop;

/// <summary>Steps the host at its frame rate and shows what each step changed.</summary>
internal sealed class FrameLoop(Host host, GameWindow window)
{
    // Often enough for replies and room messages, which go on while the window is minimised.
    private const int PausedFrameRate = 10;

    private readonly WindowEvents events = new(host, window);
    private readonly Stopwatch clock = new();
    private TimeSpan lastStep;
    private TimeSpan nextStep;
    private SKSizeI size;
    private bool? keepsScreenAwake;

    /// <summary>The window appears only once there is something in it, and the game's time starts then.</summary>
    public void ShowFirstFrame()
    {
        Step();
        window.Show();
        window.Presenter.Present(SKRectI.Create(size));
    }

    public void RunUntilQuit(Task stop)
    {
        clock.Start();
        while (!host.HasQuit)
        {
            var exposed = events.Pump();
            var changed = Step();
            if (!host.IsPaused && (exposed || !changed.IsEmpty))
                window.Presenter.Present(exposed ? SKRectI.Create(size) : changed);
            if (stop.IsCompleted)
                host.Quit();

            FollowScreenSaverWish();
            WaitForNextStep();
        }

        window.Hide();
    }

    /// <summary>Goes on stepping, unseen, while something is still to be finished.</summary>
    public void Linger(Func<bool> isBusy, TimeSpan atMost)
    {
        for (var end = clock.Elapsed + atMost; isBusy() && clock.Elapsed < end; WaitForNextStep())
            host.Step(TimeSpan.Zero);
    }

    private SKRectI Step()
    {
        if (window.Pixels is var pixels && pixels != size)
        {
            size = pixels;
            window.Presenter.Resize(size);
            host.Screen.Resize(size.Width, size.Height);
        }

        var elapsed = clock.Elapsed - lastStep;
        lastStep += elapsed;
        return host.Step(elapsed, window.Presenter.Canvas);
    }

    private void WaitForNextStep()
    {
        nextStep += TimeSpan.FromSeconds(1.0 / (host.IsPaused ? PausedFrameRate : host.TargetFrameRate));
        var rest = nextStep - clock.Elapsed;

        // A late frame is not made up for with hurried ones.
        if (rest > TimeSpan.Zero)
            SDL_DelayNS((ulong)rest.TotalNanoseconds);
        else
            nextStep -= rest;
    }

    private void FollowScreenSaverWish()
    {
        var wish = host.KeepScreenAwake && !host.IsPaused;
        if (wish != keepsScreenAwake)
            _ = wish ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        keepsScreenAwake = wish;
    }
}
