/*
 * Takes a room's frames from the socket to its state and listeners. Each frame is weighed on
 * arrival and posted to the main context, where it either answers the handshake or becomes a
 * delivery. Deliveries queue in `held` until `Release` runs them in order; after that they run as
 * they arrive. The end of the connection takes the same route, so it stays behind the frames that
 * came before it.
 */
namespace Zembo.Rooms;

// The way in: the handshake, the frames held until the caller is ready, and their delivery.
public sealed partial class Room
{
    private const int MaxBacklogBytes = 16 * Frames.MaxBytes;
    private const int BacklogBytesPerFrame = 256;

    private readonly TaskCompletionSource opened = new();
    private Queue<Action>? held = new();
    private bool acknowledged;
    private long backlog;
    private bool flooded;

    /// <summary>Runs the handshake; completes when the first state has arrived, though before it is delivered.</summary>
    internal Task Open()
    {
        socket.Listen(Receive, (code, problem) => main.Post(() => Closed(code, problem)));
        return opened.Task;
    }

    /// <summary>
    /// To be called once: it leaves `held` null, and a second call would fail on that.
    /// </summary>
    internal void Release()
    {
        var waiting = held!;
        held = null;
        main.Notify(() => OnJoin?.Invoke());
        foreach (var delivery in waiting)
            delivery();
    }

    // On the socket's thread. The backlog is bounded, so a server that floods cannot outgrow the memory.
    private void Receive(byte[] frame)
    {
        if (flooded)
            return;

        // An oversized frame trips this without being counted. Once set, later frames are dropped,
        // so the closing is posted from here only once.
        flooded = frame.Length > Frames.MaxBytes || Interlocked.Add(ref backlog, Weight(frame)) > MaxBacklogBytes;
        main.Post(flooded ? () => Closed(CloseCode.TooBig, Frames.TooBig) : () => Arrived(frame));
    }

    /// <summary>
    /// The fixed share makes tiny frames count too: a frame of 100 bytes weighs 356, an empty one
    /// 256.
    /// </summary>
    private static int Weight(byte[] frame) => frame.Length + BacklogBytesPerFrame;

    private void Arrived(byte[] frame)
    {
        try
        {
            if (!acknowledged)
            {
                Interlocked.Add(ref backlog, -Weight(frame));
                Greet(frame);
                return;
            }
        }
        catch (RoomException refusal)
        {
            opened.TrySetException(refusal);
            return;
        }

        // Queued before the join completes, so that a `Release` run by that completion finds the
        // first state in the queue.
        WhenReleased(() => Deliver(frame));
        if (frame is [Frames.State, ..])
            opened.TrySetResult();
    }

    private void Greet(byte[] frame)
    {
        var reader = new FrameReader(frame);
        switch (reader.Byte())
        {
            case Frames.Error:
                throw new RoomException(reader.Number(), reader.String());
            case Frames.Join when reader.Text(reader.Byte()) != "schema":
                throw FrameReader.Malformed("the room keeps its state in an unknown form");
            case Frames.Join:
                // The record layouts that follow are built in here. If this send fails, the socket reports its end.
                acknowledged = true;
                // Reading the exception marks it as observed.
                _ = socket.Send([Frames.Join]).ContinueWith(sent => sent.Exception, TaskScheduler.Default);
                break;
        }
    }

    private void Closed(int code, string? problem)
    {
        // A close before the first state fails the join instead, and `OnLeave` is not raised.
        if (!opened.TrySetException(new RoomException(code, problem ?? "The room closed the connection during the join.")))
            WhenReleased(() => End(code, problem));
    }

    private void WhenReleased(Action delivery)
    {
        if (held is null)
            delivery();
        else
            held.Enqueue(delivery);
    }

    private void Deliver(byte[] frame)
    {
        // Given back even when the room has been left and the frame is skipped.
        Interlocked.Add(ref backlog, -Weight(frame));
        if (!IsOpen)
            return;

        try
        {
            Dispatch(new FrameReader(frame));
        }
        catch (RoomException fault)
        {
            End(fault.Code, fault.Message);
        }
    }

    private void Dispatch(FrameReader reader)
    {
        switch (reader.Byte())
        {
            case Frames.State or Frames.Patch:
                decoder.Apply(reader);
                break;
            case Frames.Data:
                var (name, payload) = (reader.String(), Payload.Read(reader.Rest()));
                // Listeners run inside `Notify`, so a `RoomException` of theirs does not reach the
                // catch in `Deliver` and end the room.
                if (handlers.TryGetValue(name, out var handler))
                    main.Notify(() => handler(payload));
                break;
            case Frames.Error:
                var (code, text) = (reader.Number(), reader.String());
                main.Notify(() => OnError?.Invoke(code, text));
                break;
        }
    }
}
