namespace Zembo.Rooms;

/// <summary>One open connection to a room. Disposing it cuts the connection without a goodbye.</summary>
public interface IRoomSocket : IDisposable
{
    /// <summary>Reports each whole frame in order, then the end, once: the close code and what broke, if anything did.</summary>
    void Listen(Action<byte[]> received, Action<int, string?> closed);

    /// <summary>Sends one frame. Frames go out in the order of the calls.</summary>
    Task Send(byte[] frame);

    /// <summary>Begins a plain close; the end is reported to the listener.</summary>
    Task Close();
}
