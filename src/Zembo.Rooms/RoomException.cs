namespace Zembo.Rooms;

/// <summary>The one way in which a join or a send fails.</summary>
public sealed class RoomException(int code, string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>There is no such room, or it is full or already playing.</summary>
    public const int RoomUnavailable = 4212;

    /// <summary>The room holds no seat for the session that wants to re-enter.</summary>
    public const int SeatExpired = 4214;

    /// <summary>The server was not shown that the player is who the join says, or that a held seat is theirs.</summary>
    public const int NotProven = 4215;

    /// <summary>The server's error code, or a <see cref="CloseCode"/> when the connection is at fault.</summary>
    public int Code { get; } = code;
}
