namespace Zembo.Rooms;

/// <summary>Builds a room server's addresses. Ids are typed by players or come from links, so each is escaped.</summary>
internal sealed class ServerAddress
{
    private readonly string secure;
    private readonly string root;

    public ServerAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("ws" or "wss" or "http" or "https"))
            throw new RoomException(CloseCode.Lost, $"\"{address}\" is not the address of a room server.");

        secure = uri.Scheme is "wss" or "https" ? "s" : "";
        root = uri.Authority + uri.AbsolutePath.TrimEnd('/');
    }

    public Uri Matchmaking(string method, string target) => new($"http{secure}://{root}/matchmake/{method}/{Segment(target)}");

    public Uri Socket(Seat seat) =>
        new($"ws{secure}://{root}/{Segment(seat.ProcessId)}/{Segment(seat.RoomId)}?sessionId={Uri.EscapeDataString(seat.SessionId)}");

    // Escaping leaves dots alone, and a segment of dots would climb the path.
    private static string Segment(string id) => id is "" or "." or ".."
        ? throw new RoomException(RoomException.RoomUnavailable, $"room \"{id}\" not found")
        : Uri.EscapeDataString(id);
}
