using System.Diagnostics;
using System.Text.Json;
using Options = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Zembo.Rooms;

/// <summary>
/// Finds a seat on a room server and enters the room. Every task completes, and every callback of its rooms runs, on the
/// synchronization context that was current when the client was made. A join that fails throws <see cref="RoomException"/>.
/// </summary>
/// <param name="address">The server: <c>ws://host:port</c> or <c>wss://host:port</c>.</param>
/// <param name="transport">The network, or a stand-in for it.</param>
public sealed class RoomClient(string address, IRoomTransport transport)
{
    private static readonly TimeSpan ReentryPause = TimeSpan.FromMilliseconds(250);

    private readonly MainThread main = new(
        SynchronizationContext.Current ?? throw new InvalidOperationException("A room client needs a synchronization context."));

    private Room? latest;

    public RoomTimeouts Timeouts { get; init; } = new();

    public Task<Room> Create(string roomName, Options options) => Enter("create", roomName, options);

    public Task<Room> JoinOrCreate(string roomName, Options options) => Enter("joinOrCreate", roomName, options);

    public Task<Room> JoinById(string roomId, Options options) => Enter("joinById", roomId, options);

    /// <summary>Re-enters a room after a drop. The new <see cref="Room"/> reports the whole state afresh.</summary>
    /// <param name="proof">What shows the server that the seat is this player's, sent beside the session id.</param>
    public Task<Room> Reconnect(string roomId, string sessionId, Options? proof = null)
    {
        // The server would take an empty session id for a new player.
        if (sessionId.Length == 0)
            return Task.FromException<Room>(new RoomException(RoomException.SeatExpired, "There is no session to return to."));

        var givenUp = latest is { LeftForGood: true } && latest.SessionId == sessionId;
        var options = new Dictionary<string, object?>(proof ?? new Dictionary<string, object?>()) { ["sessionId"] = sessionId };
        return Enter("joinById", roomId, options, retryFor: givenUp ? TimeSpan.Zero : Timeouts.Reentry);
    }

    private Task<Room> Enter(string method, string target, Options options, TimeSpan retryFor = default)
    {
        var entered = new TaskCompletionSource<Room>();
        _ = Run(JsonSerializer.Serialize(options));
        return entered.Task;

        async Task Run(string body)
        {
            transport.Activity.Begin();
            var attempt = Join(method, target, body, retryFor);
            try
            {
                await main.After(attempt);
            }
            catch (Exception error)
            {
                transport.Activity.End();
                entered.SetException(Explain(error));
                return;
            }

            // The caller resumes first and registers its handlers; only then does the room let its held frames through.
            var room = latest = attempt.Result;
            entered.SetResult(room);
            main.Post(() =>
            {
                room.Release();
                transport.Activity.End();
            });
        }
    }

    private async Task<Room> Join(string method, string target, string body, TimeSpan retryFor)
    {
        using var patience = new CancellationTokenSource(Timeouts.Join);
        var server = new ServerAddress(address);
        var seat = Reserve(server.Matchmaking(method, target), body, retryFor, patience.Token);
        await main.After(seat);

        var socket = transport.Connect(server.Socket(seat.Result), patience.Token);
        await main.After(socket);

        var room = new Room(seat.Result, socket.Result, main, transport.Activity, Timeouts);
        try
        {
            await main.After(room.Open().WaitAsync(patience.Token));
            return room;
        }
        catch
        {
            socket.Result.Dispose();
            throw;
        }
    }

    private async Task<Seat> Reserve(Uri matchmaking, string body, TimeSpan retryFor, CancellationToken cancellation)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var reply = transport.Post(matchmaking, body, cancellation);
            await main.After(reply);
            try
            {
                return Seat.Parse(reply.Result);
            }
            catch (RoomException refusal) when (refusal.Code == RoomException.SeatExpired && waited.Elapsed < retryFor)
            {
                await main.After(Task.Delay(ReentryPause, cancellation));
            }
        }
    }

    private static RoomException Explain(Exception error) => error switch
    {
        RoomException known => known,
        OperationCanceledException => new RoomException(CloseCode.Lost, "The room server did not answer in time.", error),
        _ => new RoomException(CloseCode.Lost, $"The room server cannot be reached: {error.Message}", error),
    };
}
