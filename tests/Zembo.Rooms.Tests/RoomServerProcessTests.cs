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
        Assert.Contains("EADDRINUSE", await Reason(options with { Port = running.Port }));
    }

    private static async Task<string> Reason(RoomServerOptions options) =>
        (await Assert.ThrowsAsync<RoomServerException>(() => RoomServerProcess.StartAsync(options))).Message;
}
