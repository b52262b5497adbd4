namespace Zembo.Rooms;

/// <summary>
/// One visit to a room, from the join to the end of its connection. Register the handlers straight after awaiting the join:
/// until then <see cref="State"/> is blank and nothing is delivered. To be used on the client's context only.
/// </summary>
public sealed partial class Room
{
    private readonly IRoomSocket socket;
    private readonly MainThread main;
    private readonly RoomActivity activity;
    private readonly RoomTimeouts timeouts;
    private readonly StateDecoder decoder;
    private readonly Dictionary<string, Action<object?>> handlers = [];
    private readonly TaskCompletionSource ended = new();
    private bool leaving;

    internal Room(Seat seat, IRoomSocket socket, MainThread main, RoomActivity activity, RoomTimeouts timeouts)
    {
        (Id, SessionId) = (seat.RoomId, seat.SessionId);
        (this.socket, this.main, this.activity, this.timeouts) = (socket, main, activity, timeouts);
        decoder = new StateDecoder(State, main.Notify);
    }

    /// <summary>Raised once, just before the first state.</summary>
    public event Action? OnJoin;

    /// <summary>An error with its code and text: one that the server sent, or what is about to end the connection.</summary>
    public event Action<int, string>? OnError;

    /// <summary>The connection ended, with its <see cref="CloseCode"/>. Raised once, after whoever awaits a leave has resumed.</summary>
    public event Action<int>? OnLeave;

    public string Id { get; }

    public string SessionId { get; }

    /// <summary>The synchronised state. It keeps its last values when the connection ends.</summary>
    public GameState State { get; } = new();

    /// <summary>False once a leave has begun or the connection has ended.</summary>
    public bool IsOpen => !leaving && !ended.Task.IsCompleted;

    internal bool LeftForGood { get; private set; }

    /// <summary>
    /// Sets the handler of a message. The payload is null, a <c>bool</c>, <c>long</c>, <c>double</c>, <c>string</c>,
    /// <c>object?[]</c> or <c>Dictionary&lt;string, object?&gt;</c>. Messages without a handler are dropped.
    /// </summary>
    public void OnMessage(string name, Action<object?> handler) => handlers[name] = handler;

    /// <summary>Sets the handler of a message that carries a record. A payload of another shape goes to <see cref="OnError"/>.</summary>
    public void OnMessage<T>(string name, Action<T> handler) where T : class, new() => OnMessage(name, payload =>
    {
        if (Payload.As<T>(payload) is { } record)
            handler(record);
        else
            OnError?.Invoke(CloseCode.Malformed, $"The payload of \"{name}\" is not a {typeof(T).Name}.");
    });

    /// <summary>Sends a message, with a record as its payload or with none.</summary>
    /// <exception cref="RoomException">The connection has ended.</exception>
    public async Task Send(string name, object? payload = null)
    {
        var frame = Frames.Message(name, payload);
        activity.Begin();
        try
        {
            await main.After(IsOpen ? socket.Send(frame) : Task.FromException(new IOException("The room has been left.")));
        }
        catch (Exception error)
        {
            throw new RoomException(CloseCode.Lost, $"\"{name}\" was not sent: {error.Message}", error);
        }
        finally
        {
            activity.End();
        }
    }

    /// <summary>
    /// Leaves for good or, without consent, as a dropped connection would, so that the seat can be re-entered.
    /// No state or message is delivered from here on. Never fails, and may be called again.
    /// </summary>
    public Task Leave(bool consented = true)
    {
        if (IsOpen)
        {
            (leaving, LeftForGood) = (true, consented);
            _ = SayGoodbye(consented);
        }

        return ended.Task;
    }

    private async Task SayGoodbye(bool consented)
    {
        activity.Begin();
        try
        {
            var goodbye = consented ? socket.Send([Frames.Leave]) : socket.Close();
            await main.After(Task.WhenAll(goodbye, ended.Task).WaitAsync(timeouts.Leave));
        }
        catch (Exception)
        {
            // Unconfirmed or not, the player has left.
            End(CloseCode.Lost, problem: null);
        }
        finally
        {
            main.Post(activity.End);
        }
    }

    private void End(int code, string? problem)
    {
        if (ended.Task.IsCompleted)
            return;

        socket.Dispose();
        ended.SetResult();
        if (problem is not null && !leaving)
            main.Notify(() => OnError?.Invoke(code, problem));
        main.Post(() => OnLeave?.Invoke(code));
    }
}
