namespace Zembo.Rooms;

/// <summary>The codes that <see cref="Room.OnLeave"/> reports, besides any that a server chooses itself.</summary>
public static class CloseCode
{
    /// <summary>Either side ended the connection in good order.</summary>
    public const int Normal = 1000;

    /// <summary>The server sent a frame that could not be read.</summary>
    public const int Malformed = 1002;

    /// <summary>The connection broke, or the server died.</summary>
    public const int Lost = 1006;

    /// <summary>The server sent more than a room can need.</summary>
    public const int TooBig = 1009;
}
