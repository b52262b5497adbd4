using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Zembo.Rooms.Tests;

/// <summary>The other addresses of this machine: the room server counts some tries by the caller's address.</summary>
internal static class Loopback
{
    public const string Own = "127.0.0.1";

    private static readonly ConcurrentDictionary<string, WebRoomTransport> Transports = [];

    /// <summary>The network as seen from the address, for matchmaking and sockets alike.</summary>
    public static WebRoomTransport From(string address) =>
        address == Own ? Transports.GetOrAdd(address, _ => new WebRoomTransport()) : Transports.GetOrAdd(address, Bound);

    private static WebRoomTransport Bound(string address) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    });
}
