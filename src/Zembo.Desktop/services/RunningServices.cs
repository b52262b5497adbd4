using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Zembo.LocalServices;
using Zembo.LocalServices.Rooms;

namespace Zembo.Desktop;

/// <summary>The HTTP services in this process, and the room server as its child.</summary>
internal sealed class RunningServices : IAsyncDisposable
{
    private static readonly TimeSpan RestartDelay = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource closing = new();
    private readonly LocalServer server;
    private readonly LocalPipe pipe;
    private readonly Task rooms;
    private readonly ILogger log;

    private RunningServices(LocalServer server, LocalPipe pipe, RoomServerOptions roomOptions, ILogger log)
    {
        (this.server, this.pipe, this.log) = (server, pipe, log);
        rooms = Task.Run(() => KeepRoomServerUp(roomOptions, log));
    }

    /// <summary>Completes once HTTP is served. The room server follows, and only multiplayer is lost if it cannot.</summary>
    /// <param name="testControls">
    /// Whether the services serve a test build, whose controls may move a player's progress and whose load test seats made-up players.
    /// </param>
    /// <param name="publicAddress">Where others reach the services; by default where they listen.</param>
    public static async Task<RunningServices> Start(
        IPAddress host, ServicePorts ports, string dataFolder, bool testControls, ProgramLog log, Uri? publicAddress = null)
    {
        var roomKey = RandomNumberGenerator.GetHexString(32);
        var server = await LocalServer.StartAsync(new LocalServerOptions
        {
            DataFolder = dataFolder,
            Host = $"{host}",
            Port = ports.Http,
            PublicAddress = publicAddress,
            RoomKey = roomKey,
            TestControls = testControls,
            LoggerFactory = log,
        });
        log.LogInformation("The local services listen on {Address} and keep their data in {Folder}", server.Address, dataFolder);

        var listensEverywhere = host.Equals(IPAddress.Any) || host.Equals(IPAddress.IPv6Any);
        var roomOptions = new RoomServerOptions(listensEverywhere ? $"{ports.Root}api" : server.GameServiceUrl, roomKey)
        {
            Host = $"{host}",
            Port = ports.Rooms,
            LoadTest = testControls,
            Log = line => log.LogInformation("Room server: {Line}", line),
        };
        return new RunningServices(server, new LocalPipe(ports.PipeName, log, _ => dataFolder), roomOptions, log)
        {
            Host = host,
            Ports = ports,
            PublicAddress = publicAddress ?? server.Address,
        };
    }

    public required IPAddress Host { get; init; }

    public required ServicePorts Ports { get; init; }

    public required Uri PublicAddress { get; init; }

    /// <summary>Where a damaged database that this start found was kept, or null.</summary>
    public string? DamagedDatabase => server.DamagedDatabase;

    /// <summary>Where a copy of the database's journal was kept when this start found transactions of it lost, or null.</summary>
    public string? DamagedJournal => server.DamagedJournal;

    /// <summary>How many transactions of that journal are lost, or null when it did not read enough to say.</summary>
    public int? LostFromJournal => server.LostFromJournal;

    public static bool IsStartFailure(Exception error) => error is IOException or InvalidDataException or SocketException;

    public async ValueTask DisposeAsync()
    {
        await closing.CancelAsync();
        await rooms;

        // The pipe goes last: a visitor that finds the port held without it takes the holder for a stranger.
        await server.DisposeAsync();
        pipe.Dispose();
        log.LogInformation("The local services have stopped");
    }

    private async Task KeepRoomServerUp(RoomServerOptions options, ILogger log)
    {
        var running = false;
        try
        {
            // The room server of a window that has just been killed may still be closing.
            if (!ServicePorts.IsFree(options.Port))
                await Task.Delay(2 * RestartDelay, closing.Token);

            while (true)
            {
                await using var process = await RoomServerProcess.StartAsync(options, closing.Token);
                running = true;
                await process.Exited.WaitAsync(closing.Token);
                await Task.Delay(RestartDelay, closing.Token);
                log.LogWarning("The room server has ended and is started again");
            }
        }
        catch (RoomServerException error)
        {
            log.LogWarning("There is no multiplayer. {Reason}", error.Message);
        }
        catch (OperationCanceledException) when (running)
        {
            log.LogInformation("The room server has stopped");
        }
        catch (OperationCanceledException)
        {
        }
    }
}
