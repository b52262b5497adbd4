using System.Net;

namespace Zembo.Desktop;

/// <summary>
/// Keeps the local services up for a window. The first window serves them from its own profile and later ones are its visitors.
/// When the serving window closes, a visitor takes over on the same database, so that its session and its progress go on.
/// </summary>
internal sealed class SharedServices : IDisposable
{
    private static readonly TimeSpan WatchInterval = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan PipePatience = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource closing = new();
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly ProgramLog log;
    private readonly StartupNotices notices;
    private readonly Task running;
    private readonly bool testControls;
    private string dataFolder;
    private volatile HttpRequestException? stranger;

    private SharedServices(ServicePorts ports, string dataFolder, bool testControls, StartupNotices notices, ProgramLog log)
    {
        (Ports, this.dataFolder, this.testControls, this.notices, this.log) = (ports, dataFolder, testControls, notices, log);
        running = Task.Run(Run);
    }

    public ServicePorts Ports { get; }

    /// <summary>
    /// Completes when the services answer, or when it is clear that they will not; fails once a program that is not ours holds their
    /// port, so that nothing is sent to it.
    /// </summary>
    public Task Ready => stranger is { } error ? Task.FromException(error) : ready.Task;

    /// <summary>
    /// <see cref="Ready"/> for a request to this machine. Another user's program on either port fails it: the requests and room joins
    /// carry the device id and the session's token.
    /// </summary>
    public Task ReadyFor(Uri address) => (address.Port == Ports.Http || address.Port == Ports.Rooms) && !PortOwner.IsOurs(address.Port)
        ? Task.FromException(new HttpRequestException($"Another user's program holds port {address.Port} of the local services."))
        : Ready;

    /// <summary>Returns as soon as the ports are known; the services start in the background.</summary>
    /// <remarks>Services that a test build starts answer its test controls.</remarks>
    public static SharedServices Join(Settings settings, Profile profile, StartupNotices notices, ProgramLog log)
    {
        var (wanted, dataFolder) = (settings.Desktop.servicesPort, settings.Desktop.DataFolderIn(profile));
        var ports = ServicePorts.Find(wanted);
        if (wanted != 0 && ports.Http != wanted)
            log.LogWarning("Port {Wanted} or the next is taken by another program, so the local services use {Port}", wanted, ports.Http);
        return new SharedServices(ports, dataFolder, settings.Game.isTestBuild, notices, log);
    }

    public void Dispose()
    {
        closing.Cancel();
        running.Wait();
    }

    private async Task Run()
    {
        try
        {
            while (true)
                await (ServicePorts.IsFree(Ports.Http) ? Serve() : Visit());
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception error)
        {
            log.LogError("The local services cannot start: {Reason}", RunningServices.IsStartFailure(error) ? error.Message : $"{error}");

            // A window that takes over another's services meets their folder only now, long after its own start was checked.
            if (RunningServices.IsStartFailure(error))
                notices.ServicesCannotStart(error.Message);
        }
        finally
        {
            ready.TrySetResult();
        }
    }

    private async Task Serve()
    {
        try
        {
            await using var services = await RunningServices.Start(IPAddress.Loopback, Ports, dataFolder, testControls, log);
            if (services.DamagedDatabase is { } aside)
                notices.DatabaseSetAside(aside);
            if (services.DamagedJournal is { } journal)
                notices.JournalSetAside(journal, services.LostFromJournal);
            ready.TrySetResult();
            await Task.Delay(Timeout.Infinite, closing.Token);
        }
        catch (IOException) when (!ServicePorts.IsFree(Ports.Http))
        {
            // Another window was quicker.
        }
    }

    private async Task Visit()
    {
        log.LogInformation("Using the local services that already run on {Address}, with their players and scores", Ports.Root);
        string? theirFolder = null;
        while (!ServicePorts.IsFree(Ports.Http))
        {
            // Only our own services answer the pipe, and the port may change hands between two looks.
            if (await LocalPipe.Ask(Ports.PipeName, "data folder", PipePatience) is { } folder)
            {
                (theirFolder, stranger) = (folder, null);
            }
            else if (stranger is null)
            {
                stranger = new HttpRequestException($"Another program holds port {Ports.Http} of the local services.");
                log.LogError(
                    "Another program took port {Port} of the local services, so nothing is sent there until it lets go", Ports.Http);
            }

            ready.TrySetResult();
            await Task.Delay(WatchInterval, closing.Token);
        }

        stranger = null;
        if (theirFolder is not null && Directory.Exists(theirFolder))
            dataFolder = theirFolder;
    }
}
