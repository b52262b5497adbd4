/*
 * Runs one play session in a single method whose order matters. Run tries to claim the profile,
 * and without the claim it sends the errand on and ends. With the claim it sets up the log, the
 * window, local services if the settings use them, the facilities and the host, then posts the
 * errand and stays in the frame loop until the game quits or a stop signal comes. The using
 * declarations take these down in reverse order.
 */
namespace Zembo.Desktop;

/// <summary>Opens the game's window, or hands its errand to the game that already runs on the profile.</summary>
internal static class PlayCommand
{
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(1);

    public static void Run(CommandLine line)
    {
        var errand = Errand.From(line);
        var settings = new Settings(line);
        var profile = Profile.Open(settings.Desktop.profile);
        // Declared before the other usings, so it is released last: the host, the services and the
        // log of this run are closed before the claim is given up.
        using var claim = profile.TryClaim();
        if (claim is null)
        {
            errand.SendTo(profile);
            Console.WriteLine("Handed over to the game that is running on this profile.");
            return;
        }

        profile.CheckLayout();
        if (settings.UsesLocalServices)
            settings.Desktop.DataFolderIn(profile);
        WarmUp.Start();
        using var stop = new StopSignal();
        using var log = new ProgramLog(profile.PathOf("zembo.log"), Console.Out);
        using var window = new GameWindow(settings.Desktop.renderer, log);
        var notices = new StartupNotices();
        using var services = settings.UsesLocalServices ? SharedServices.Join(settings, profile, notices, log) : null;
        // The copy carries the ports that the services run on, so whatever needs their addresses
        // must be built from it, below this line.
        if (services is not null)
            settings = settings.WithLocalServices(services.Ports);

        var protector = new ProfileProtector(profile, log);
        // Without shared services the task is already complete, so a request to this machine does
        // not wait.
        Func<Uri, Task> servicesReady = address => services?.ReadyFor(address) ?? Task.CompletedTask;
        // Made before the host, which is handed parts of it, and so disposed after the host.
        using var facilities = new DesktopFacilities(settings, profile, protector, notices, servicesReady, log);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => facilities.Crashes.Write((Exception)crash.ExceptionObject);
        using var platform = new SdlPlatform(window, new SystemVoice(log));
        using var host = new Host(new HostOptions
        {
            ProfileFolder = profile.Folder,
            Platform = platform,
            Protector = protector,
            Scenes = GameScenes.All,
            Facilities = facilities.All,
            Http = facilities.Network,
            LogSink = log.Write,
            Unhandled = facilities.Crashes.Write,
        });

        notices.StoresRead(host.Settings, host.Secrets);
        host.Focus.ScreenReaderEnabled = settings.Desktop.screenReader;
        host.Scenes.Load(GameScenes.Startup);
        // Posted rather than called, because Deliver belongs on the frame and the loop has not
        // begun yet.
        host.Post(() => facilities.Deliver(errand));
        var loop = new FrameLoop(host, window);
        loop.ShowFirstFrame();
        log.LogInformation("First frame after {Milliseconds} ms, drawn with {Presenter}", WarmUp.ProcessAge(), window.Presenter.Name);

        // Declared after the host and so closed before it: no late errand is posted to a host that
        // is gone. Post also brings the window and Deliver calls onto the frame.
        using var pipe = Errand.Listen(profile, log, received => host.Post(() =>
        {
            window.Raise();
            facilities.Deliver(received);
        }));
        using var sound = SoundOutput.Open(host.Audio, log);
        loop.RunUntilQuit(stop.Raised);

        // Quitting leaves any room; the others should hear of it rather than wait for a dropped player.
        loop.Linger(() => facilities.Rooms.Activity.IsBusy, Farewell);
    }
}
