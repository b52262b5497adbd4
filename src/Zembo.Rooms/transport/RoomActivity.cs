namespace Zembo.Rooms;

/// <summary>Counts the operations that wait for the network, so that whoever owns the clock can hold it meanwhile.</summary>
public sealed class RoomActivity
{
    private int pending;

    /// <summary>True from the call of an operation until its outcome has been delivered, which takes frames.</summary>
    public bool IsBusy => Volatile.Read(ref pending) > 0;

    internal void Begin() => Interlocked.Increment(ref pending);

    internal void End() => Interlocked.Decrement(ref pending);
}
