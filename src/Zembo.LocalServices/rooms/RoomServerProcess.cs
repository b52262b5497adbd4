/*
 * Runs the room server as a Node.js child process and learns its port from what it prints.
 * StartAsync launches the process, whose constructor begins reading both output pipes, and then
 * waits for the line that names the port, the end of the process or a timeout. The two readers
 * share the port's completion source and the list of first lines, and Exited completes when both
 * have finished. DisposeAsync closes the child's input as the sign to end, and kills it if the
 * pipes stay open.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Zembo.LocalServices.Rooms;

/// <summary>
/// The room server as a child process. It watches its standard input, which the system closes when this process ends
/// in any way, so it is never left behind.
/// </summary>
public sealed class RoomServerProcess : IAsyncDisposable
{
    /// <summary>
    /// Only a number may follow this prefix: "listening on 47811" gives port 47811, while a line
    /// with more text after the number is passed over.
    /// </summary>
    private const string Listening = "listening on ";
    private const int MaxStartupLines = 12;

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(2);

    private readonly Process process;
    private readonly RoomServerOptions options;
    /// <summary>
    /// Continuations run elsewhere, so whoever awaits the port does not hold up the reader that
    /// found it.
    /// </summary>
    private readonly TaskCompletionSource<int> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<string> startupLines = [];
    private int disposed;

    private RoomServerProcess(Process process, RoomServerOptions options)
    {
        (this.process, this.options, ProcessId) = (process, options, process.Id);
        // Set after the fields above, because Read uses the options as soon as it is called.
        Exited = Task.WhenAll(Read(process.StandardOutput), Read(process.StandardError));
    }

    /// <summary>
    /// Stays 0 until StartAsync has heard the port. With option 0 it holds the port the server
    /// reports, not the one asked for.
    /// </summary>
    public int Port { get; private set; }

    /// <summary>The address for a room client on this machine.</summary>
    public string Address => $"ws://{new UriBuilder("ws", options.Host is "0.0.0.0" or "::" ? "127.0.0.1" : options.Host).Host}:{Port}";

    public int ProcessId { get; }

    /// <summary>Completes when the server has ended, for whatever reason.</summary>
    public Task Exited { get; }

    /// <summary>Starts the server and waits until it listens.</summary>
    /// <exception cref="RoomServerException">Node or the packages are missing, or the server could not listen.</exception>
    public static async Task<RoomServerProcess> StartAsync(RoomServerOptions options, CancellationToken cancellation = default)
    {
        var server = new RoomServerProcess(Launch(options), options);
        try
        {
            server.Port = await server.WaitForPort(cancellation).ConfigureAwait(false);
            return server;
        }
        catch
        {
            // A timeout, a cancellation or an early end all pass here, so a failed start leaves no
            // child running.
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Lets the server close its rooms and end; kills it if it does not.</summary>
    public async ValueTask DisposeAsync()
    {
        // Only the first call does the work; a later one returns at once, even while the first
        // still waits.
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;

        process.StandardInput.BaseStream.Dispose();
        // The timeout is not thrown but read from Exited on the next line.
        await Exited.WaitAsync(StopTimeout).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!Exited.IsCompleted)
            process.Kill(entireProcessTree: true);
        // After a kill the process may take a moment to end, so its exit is awaited before the
        // handle is released.
        await process.WaitForExitAsync().ConfigureAwait(false);
        process.Dispose();
    }

    private static Process Launch(RoomServerOptions options)
    {
        if (!Directory.Exists(Path.Combine(options.Directory, "node_modules")))
        {
            throw new RoomServerException(
                $"The room server's packages are missing from {options.Directory}. Install Node.js 20 or later with npm, and build again.");
        }

        // The script's path is relative to the working directory. The child inherits this
        // process's environment, and the entries here replace those of the same name.
        var start = new ProcessStartInfo(options.Node, [Path.Combine("src", "main.js")])
        {
            WorkingDirectory = options.Directory,
            CreateNoWindow = true,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["HOST"] = options.Host,
                ["PORT"] = options.Port.ToString(CultureInfo.InvariantCulture),
                ["ZEMBO_GAME_SERVICE"] = options.GameService,
                ["ZEMBO_ROOM_KEY"] = options.RoomKey,
                ["ZEMBO_EXIT_WITH_PARENT"] = "1",
            },
        };
        if (options.LoadTest)
            start.Environment["ZEMBO_LOAD_TEST"] = "1";
        // Left alone when unset, so an inherited value still reaches the server. The invariant
        // culture writes 0.5 with a point even where the system's language uses a comma.
        if (options.Pace is { } pace)
            start.Environment["ZEMBO_ROOM_PACE"] = pace.ToString(CultureInfo.InvariantCulture);
        if (options.PlayerPace is { } playerPace)
            start.Environment["ZEMBO_ROOM_PLAYER_PACE"] = playerPace.ToString(CultureInfo.InvariantCulture);

        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception error)
        {
            throw new RoomServerException($"The room server needs Node.js 20 or later, but \"{options.Node}\" could not be run.", error);
        }
    }

    private async Task<int> WaitForPort(CancellationToken cancellation)
    {
        try
        {
            // Waiting for Exited too reports a server that fails at once without sitting out the
            // 30 seconds. A cancellation passes through as it is.
            await Task.WhenAny(listening.Task, Exited).WaitAsync(StartTimeout, cancellation).ConfigureAwait(false);
        }
        catch (TimeoutException error)
        {
            throw new RoomServerException($"The room server did not listen within {StartTimeout.TotalSeconds} seconds.", error);
        }

        // Without a port, Exited must have completed, so both readers are done and the lines can
        // be read without the lock.
        return listening.Task.IsCompleted
            ? await listening.Task.ConfigureAwait(false)
            : throw new RoomServerException($"The room server ended while starting: {string.Join(Environment.NewLine, startupLines)}");
    }

    // Both pipes are read to their end: a full one would block the server.
    private async Task Read(StreamReader pipe)
    {
        while (await pipe.ReadLineAsync().ConfigureAwait(false) is { } line)
        {
            options.Log?.Invoke(line);
            // The first port wins; TrySetResult ignores a later one.
            if (line.StartsWith(Listening, StringComparison.Ordinal) && int.TryParse(line.AsSpan(Listening.Length), out var port))
                listening.TrySetResult(port);

            // The two pipes' readers may add at the same moment. Lines past the twelfth are still
            // read and logged, but not kept for the error message.
            lock (startupLines)
            {
                if (startupLines.Count < MaxStartupLines)
                    startupLines.Add(line);
            }
        }
    }
}
