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
    public async Task Silent_connections_are_held_few_and_briefly_and_an_honest_call_still_answers_from_their_address()
    {
        using var desk = new Desk();
        using var services = desk.Join(ServicePorts.AnyFree().Http);
        await services.Ready;
        Desk.WaitUntil(() => desk.Logged.Contains("Room server: listening"));
        const string Session = """{"device_type":"Linux","device_id":"honest","app_version":"1","qorva_id":""}""";
        (int Port, int MostPerAddress, string Call)[] servers =
        [
            (services.Ports.Http, 128, Request("/api/startSession", Session)),
            (services.Ports.Rooms, 512, Request("/matchmake/create/GameRoom", "{}")),
        ];

        foreach (var (port, most, call) in servers)
        {
            var floods = await Task.WhenAll(Flooders.Select(from => Task.WhenAll(Enumerable.Range(0, Flood).Select(_ => Connect(from, port)))));
            try
            {
                var opened = Stopwatch.StartNew();
                Assert.StartsWith("HTTP/1.1 200 ", await Ask(Flooders[0], port, call));
                Assert.InRange(opened.Elapsed.TotalSeconds, 0, 1);
                Assert.All(floods, flood => Assert.InRange(flood.Count(IsOpen), 0, most));

                Assert.True(SpinWait.SpinUntil(() => !floods.Any(flood => flood.Any(IsOpen)), TimeSpan.FromSeconds(6)), $"Port {port} held on.");
            }
            finally
            {
                foreach (var socket in floods.SelectMany(flood => flood))
                    socket.Dispose();
            }
        }

        Assert.DoesNotContain("The room server has ended", desk.Logged);
    }

    private static string Request(string path, string body) =>
        $"POST {path} HTTP/1.1\r\nHost: zembo\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";

    private static async Task<Socket> Connect(IPAddress from, int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(IPAddress.Loopback, port);
        return socket;
    }

    private static async Task<string> Ask(IPAddress from, int port, string request)
    {
        using var socket = await Connect(from, port);
        await using var stream = new NetworkStream(socket);
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        using var reader = new StreamReader(stream, Encoding.ASCII);
        return await reader.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(10));
    }

    /// <summary>Neither server sends anything unasked, so a socket that can be read has been closed.</summary>
    private static bool IsOpen(Socket socket) => !socket.Poll(0, SelectMode.SelectRead);
}
