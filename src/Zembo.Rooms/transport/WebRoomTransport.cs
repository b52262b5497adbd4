using System.Net.WebSockets;
using System.Text;

namespace Zembo.Rooms;

/// <summary>The real network: matchmaking over HTTP or HTTPS, rooms over ws or wss.</summary>
/// <param name="handler">Makes the connections in place of the default, for instance to trust a private certificate.</param>
public sealed class WebRoomTransport(HttpMessageHandler? handler = null) : IRoomTransport
{
    private const int MaxReplyBytes = 64 * 1024;

    private static readonly HttpClient Direct = NewClient(new SocketsHttpHandler { UseProxy = false });
    private static readonly HttpClient Proxied = NewClient(new SocketsHttpHandler());

    private readonly HttpClient? custom = handler is null ? null : NewClient(handler);

    public RoomActivity Activity { get; } = new();

    // Both start on the thread pool: the first request of a run loads the network stack, which would stall a frame.
    public Task<string> Post(Uri address, string json, CancellationToken cancellation) => Task.Run(async () =>
    {
        using var body = new StringContent(json, Encoding.UTF8, "application/json");
        using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = body };

        // Matchmaking is rare, and a kept connection may lead to a server that has since been restarted.
        request.Headers.ConnectionClose = true;
        using var reply = await ClientFor(address).SendAsync(request, cancellation);
        return await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync(cancellation);
    }, cancellation);

    public Task<IRoomSocket> Connect(Uri address, CancellationToken cancellation) => Task.Run<IRoomSocket>(async () =>
    {
        var socket = new ClientWebSocket();

        // The room protocol has no ping of its own; without these a silent loss would never be noticed.
        socket.Options.KeepAliveInterval = TimeSpan.FromSeconds(3);
        socket.Options.KeepAliveTimeout = TimeSpan.FromSeconds(8);
        try
        {
            await socket.ConnectAsync(address, ClientFor(address), cancellation);
            return new WebRoomSocket(socket);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }, cancellation);

    private HttpClient ClientFor(Uri address) => custom ?? (address.IsLoopback ? Direct : Proxied);

    private static HttpClient NewClient(HttpMessageHandler handler) =>
        new(handler, disposeHandler: false) { MaxResponseContentBufferSize = MaxReplyBytes };
}
