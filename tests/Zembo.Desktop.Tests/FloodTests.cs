using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zembo.Desktop.Tests;

public sealed class FloodTests
{
    /// <summary>More than either server holds from one address.</summary>
    private const int Flood = 600;

    private static readonly IPAddress[] Flooders = [IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3")];

    [Fact]
    public async Task Connections_that_wait_are_held_few_and_give_way_so_that_calls_answer_during_a_flood_from_their_address()
    {
        using var desk = new Desk();
        using var services = desk.Join(ServicePorts.AnyFree().Http);
        await services.Ready;
        Desk.WaitUntil(() => desk.Logged.Contains("Room server: listening"));
        const string Session = """{"device_type":"Linux","device_id":"honest","app_version":"1","qorva_id":""}""";
        static string Kept(int port) => $"GET / HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n\r\n";

        // Each floods from two addresses with connections that say nothing, or that are kept open after a call.
        (int Port, int MostPerAddress, string Opening, string Path, string Body, double? GoneWithin)[] floods =
        [
            (services.Ports.Http, 128, "", "/api/startSession", Session, 6),
            (services.Ports.Http, 128, Kept(services.Ports.Http), "/api/startSession", Session, null),
            (services.Ports.Rooms, 512, "", "/matchmake/create/GameRoom", "{}", 6),
            (services.Ports.Rooms, 512, Kept(services.Ports.Rooms), "/matchmake/create/GameRoom", "{}", 6),
        ];

        foreach (var (port, most, opening, path, body, goneWithin) in floods)
        {
            // A call whose body is still on its way is not pushed out. The server asks for the body once the call has begun.
            using var inCall = await Open(Flooders[1], port, Head(port, path, body, "Expect: 100-continue\r\n"));
            var sockets = await Task.WhenAll(Flooders.Select(from => Task.WhenAll(Enumerable.Range(0, Flood).Select(_ => Open(from, port, opening)))));
            try
            {
                var asked = Stopwatch.StartNew();
                Assert.StartsWith("HTTP/1.1 200 ", await Ask(Flooders[0], port, Head(port, path, body) + body));
                Assert.InRange(asked.Elapsed.TotalSeconds, 0, 1);
                await inCall.SendAsync(Encoding.ASCII.GetBytes(body));
                var answer = new byte[4096];
                Assert.StartsWith("HTTP/1.1 200 ", Encoding.ASCII.GetString(answer, 0, await inCall.ReceiveAsync(answer)));

                // Those that the system has taken, but the server has not yet, count until it catches up.
                int[] Held() => [.. sockets.Select(flood => flood.Count(IsOpen))];
                var fewEnough = SpinWait.SpinUntil(() => Held().All(count => count <= most), TimeSpan.FromSeconds(2));
                Assert.True(fewEnough, $"Port {port} held {string.Join(" and ", Held())} after \"{opening}\".");
                if (goneWithin is { } seconds)
                    Assert.True(SpinWait.SpinUntil(() => !sockets.Any(flood => flood.Any(IsOpen)), TimeSpan.FromSeconds(seconds)), $"Port {port} held on.");
            }
            finally
            {
                foreach (var socket in sockets.SelectMany(flood => flood))
                    socket.Dispose();
            }
        }

        Assert.DoesNotContain("The room server has ended", desk.Logged);
    }

    private static string Head(int port, string path, string body, string more = "") =>
        $"POST {path} HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n{more}\r\n";

    /// <summary>A connection that sends what it opens with and takes the first answer, unless a later one takes its place first.</summary>
    private static async Task<Socket> Open(IPAddress from, int port, string opening)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(IPAddress.Loopback, port);
            if (opening.Length > 0 && await socket.SendAsync(Encoding.ASCII.GetBytes(opening)) > 0)
                await socket.ReceiveAsync(new byte[4096]);
        }
        catch (SocketException)
        {
        }

        return socket;
    }

    private static async Task<string> Ask(IPAddress from, int port, string request)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(IPAddress.Loopback, port);
        await using var stream = new NetworkStream(socket);
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        using var reader = new StreamReader(stream, Encoding.ASCII);
        return await reader.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(10));
    }

    /// <summary>Neither server sends anything unasked, so a socket that can be read has been closed.</summary>
    private static bool IsOpen(Socket socket) => socket.Connected && !socket.Poll(0, SelectMode.SelectRead);
}
