/*
 * Starts the room server as a real Node.js process and checks both ends of its life: a failed
 * start must surface as a RoomServerException whose message names the cause, and a running server
 * must stop once its parent process is gone. The second check reads process states from /proc, so
 * it relies on Linux.
 */
using System.Diagnostics;
using Zembo.LocalServices.Rooms;

namespace Zembo.Rooms.Tests;

public class RoomServerProcessTests
{
    [Fact]
    public async Task A_server_that_cannot_start_says_why()
    {
        var options = new RoomServerOptions("http://127.0.0.1:1/api", "key") { Port = 0 };
        await using var running = await RoomServerProcess.StartAsync(options);

        Assert.Contains("needs Node.js", await Reason(options with { Node = "no-such-node" }));
        Assert.Contains("packages are missing", await Reason(options with { Directory = AppContext.BaseDirectory }));
        // Port 0 let the first server take a free port; asking for that same port while it still
        // runs forces the clash.
        Assert.Contains("EADDRINUSE", await Reason(options with { Port = running.Port }));
    }

    [Fact]
    public async Task A_server_whose_parent_is_killed_ends_by_itself()
    {
        // The parent is a stand-in for the game: it starts the server as the game does, and is then killed outright.
        var options = new RoomServerOptions("http://127.0.0.1:1/api", "key");
        const string Parent = """
            const child = require('child_process').spawn(process.execPath, ['src/main.js'],
              { stdio: ['pipe', 'ignore', 'ignore'], env: { ...process.env, ZEMBO_EXIT_WITH_PARENT: '1', PORT: '0', HOST: '127.0.0.1' } });
            console.log(child.pid);
            setInterval(() => {}, 1000);
            """;
        using var parent = Process.Start(new ProcessStartInfo(options.Node, ["-e", Parent])
        {
            WorkingDirectory = options.Directory,
            RedirectStandardOutput = true,
        })!;
        var server = int.Parse((await parent.StandardOutput.ReadLineAsync())!, System.Globalization.CultureInfo.InvariantCulture);
        // The pid is printed right after the spawn, so this pause gives the server's script time
        // to start before its parent dies.
        await Task.Delay(500);
        parent.Kill();
        await parent.WaitForExitAsync();

        Assert.True(SpinWait.SpinUntil(() => !IsRunning(server), TimeSpan.FromSeconds(10)), "The room server outlived its parent.");
    }

    /// <summary>A process that has ended but was not yet collected counts as ended.</summary>
    private static bool IsRunning(int id)
    {
        try
        {
            // The state letter follows the command name in parentheses: "42 (node) S 1 ..." leaves
            // "S 1 ..." after the split. Taking the last piece copes with a name that itself holds
            // ") ".
            return File.ReadAllText($"/proc/{id}/stat").Split(") ")[^1] is not ['Z' or 'X', ..];
        }
        catch (IOException)
        {
            // The /proc entry disappears once a process is collected, so a missing file means that
            // it has ended.
            return false;
        }
    }

    private static async Task<string> Reason(RoomServerOptions options) =>
        (await Assert.ThrowsAsync<RoomServerException>(() => RoomServerProcess.StartAsync(options))).Message;
}
