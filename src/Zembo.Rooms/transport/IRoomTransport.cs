namespace Zembo.Rooms;

/// <summary>Everything the room client needs of the network. Its tasks and callbacks may come on any thread.</summary>
public interface IRoomTransport
{
    /// <summary>The joins, sends and leaves under way on this transport.</summary>
    RoomActivity Activity { get; }

    /// <summary>Posts a JSON text and returns the text of the reply.</summary>
    Task<string> Post(Uri address, string json, CancellationToken cancellation);

    /// <summary>Opens a socket, which stays silent until <see cref="IRoomSocket.Listen"/> is called.</summary>
    Task<IRoomSocket> Connect(Uri address, CancellationToken cancellation);
}
