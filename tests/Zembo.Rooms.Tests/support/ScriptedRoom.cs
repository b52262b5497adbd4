/*
 * Plays matchmaking and the room's socket in memory, answering the client directly on the calling
 * thread. Post records the request and returns what Matchmaking gives; Connect creates the Socket,
 * which greets the client in Listen. When the client acknowledges with 0x0a, it receives the
 * history of patches as its full state, and later changes through Set, SetPlayer, AddPlayer and
 * RemovePlayer reach it as single patches. Whatever the client sends is kept in Frames for the
 * test to check.
 */
using System.Text;
using System.Text.Json;
using MessagePack;

namespace Zembo.Rooms.Tests;

/// <summary>A room server played by the test, without threads or sockets. It speaks the real wire to one client at a time.</summary>
public sealed class ScriptedRoom : IRoomTransport
{
    private const byte MapId = 1;

    /// <summary>
    /// A field's position is its number on the wire, so the order must match the client's records:
    /// questionIndex is 4 and goes out as 0x84.
    /// </summary>
    private static readonly string[] GameFields =
        ["gameId", "currentState", "players", "gameType", "questionIndex", "hostName", "questionCount", "categoryOrder", "questionTime"];

    private static readonly string[] PlayerFields =
        ["userId", "score", "currentAnswer", "isConnected", "username", "avatar", "profileItem", "level", "rematchAccepted"];

    // Replayed as one frame, all patches so far are the full state.
    private readonly List<byte> history = [0x82, MapId];
    private readonly Dictionary<string, byte> playerIds = [];
    /// <summary>
    /// Game, map and players share one range of ids: 0 is the game and 1 the map, so the first
    /// player gets 2.
    /// </summary>
    private byte lastId = MapId;
    private Socket? socket;

    /// <summary>What matchmaking calls the client's session.</summary>
    public const string SessionId = "me";

    public RoomActivity Activity { get; } = new();

    /// <summary>The reply to matchmaking. Replace it to refuse, fail or hang.</summary>
    public Func<Task<string>> Matchmaking { get; set; } =
        () => Task.FromResult($$"""{"room":{"processId":"p1","roomId":"123456"},"sessionId":"{{SessionId}}"}""");

    /// <summary>The frame that greets a new socket; null for silence.</summary>
    public byte[]? Greeting { get; set; } = [0x0a, 6, .. "schema"u8];

    public bool ConfirmsLeave { get; set; } = true;

    /// <summary>Runs once a join's full state is out.</summary>
    public Action? Joined { get; set; }

    public List<(Uri Address, string Json)> Requests { get; } = [];

    public Uri? SocketAddress { get; private set; }

    public List<byte[]> Frames { get; } = [];

    /// <summary>The messages that the client sent, each with its payload as JSON or with empty text.</summary>
    public IEnumerable<(string Name, string Json)> Messages =>
        from frame in Frames
        where frame[0] == 0x0d
        let end = 2 + (frame[1] & 0x1f)
        select (Encoding.UTF8.GetString(frame[2..end]), end == frame.Length ? "" : MessagePackSerializer.ConvertToJson(frame[end..]));

    public bool IsConnected => socket is not null;

    /// <summary>Changes fields of the game in one patch: <c>Set(new { questionIndex = 1, currentState = 2 })</c>.</summary>
    public void Set(object fields) => Patch(0, Encode(GameFields, fields));

    public void SetPlayer(string key, object fields) => Patch(playerIds[key], Encode(PlayerFields, fields));

    public void AddPlayer(string key, object fields)
    {
        // The id doubles as the entry's index in the map, which is why RemovePlayer can name the
        // entry by it. A first player goes out as 80 02, the key, 02 to link the record, then ff
        // 02 and the fields.
        var id = playerIds[key] = ++lastId;
        Patch(MapId, [0x80, id, .. Text(key), id, 0xff, id, .. Encode(PlayerFields, fields)]);
    }

    public void RemovePlayer(string key) => Patch(MapId, [0x40, playerIds[key]]);

    public void Send(string name, object? payload = null) =>
        Push([0x0d, .. Text(name), .. payload is null ? [] : MessagePackSerializer.ConvertFromJson(JsonSerializer.Serialize(payload))]);

    public void Push(byte[] frame) => socket?.Received?.Invoke(frame);

    public void Close(int code = CloseCode.Normal)
    {
        // Cleared before the callback runs, so IsConnected is already false when the client hears
        // of the end, and a nested Close does nothing.
        var closing = socket;
        socket = null;
        closing?.Closed?.Invoke(code, null);
    }

    Task<string> IRoomTransport.Post(Uri address, string json, CancellationToken cancellation)
    {
        Requests.Add((address, json));
        // WaitAsync lets the client's cancellation end the wait even when Matchmaking never
        // completes.
        return Matchmaking().WaitAsync(cancellation);
    }

    Task<IRoomSocket> IRoomTransport.Connect(Uri address, CancellationToken cancellation)
    {
        SocketAddress = address;
        return Task.FromResult<IRoomSocket>(socket = new Socket(this));
    }

    private void Patch(byte id, byte[] operations)
    {
        // A patch begins by selecting its record, so patches can be joined end to end. Until the
        // client acknowledges, only the history grows, and the full state then delivers it whole.
        history.AddRange([0xff, id, .. operations]);
        if (socket is { Acknowledged: true })
            Push([0x0f, 0xff, id, .. operations]);
    }

    /// <summary>
    /// Writes 0x80 plus the field number, then the value: questionIndex = 1 becomes 84 01 00 00 00.
    /// A name missing from the layout has index -1, which makes the checked cast throw. Values
    /// other than int and bool go out as text, so an enum has to be cast to int by the caller.
    /// </summary>
    private static byte[] Encode(string[] layout, object fields) =>
    [
        .. fields.GetType().GetProperties().SelectMany(field => (field.GetValue(fields) switch
        {
            int number => BitConverter.GetBytes(number),
            bool flag => BitConverter.GetBytes(flag),
            var text => Text($"{text}"),
        }).Prepend(checked((byte)(0x80 | Array.IndexOf(layout, field.Name))))),
    ];

    private static byte[] Text(string text) =>
        [0xdb, .. BitConverter.GetBytes(Encoding.UTF8.GetByteCount(text)), .. Encoding.UTF8.GetBytes(text)];

    private sealed class Socket(ScriptedRoom room) : IRoomSocket
    {
        public Action<byte[]>? Received { get; private set; }

        public Action<int, string?>? Closed { get; private set; }

        public bool Acknowledged { get; private set; }

        /// <summary>
        /// Both callbacks are stored before the greeting, because the client may reply from within
        /// that call, and the answer to its reply goes out through Received.
        /// </summary>
        public void Listen(Action<byte[]> received, Action<int, string?> closed)
        {
            (Received, Closed) = (received, closed);
            if (room.Greeting is { } greeting)
                received(greeting);
        }

        public Task Send(byte[] frame)
        {
            room.Frames.Add(frame);
            if (frame is [0x0a])
            {
                // Set before Joined runs, so that changes made there are pushed as patches after
                // the full state.
                Acknowledged = true;
                room.Push([0x0e, .. room.history]);
                room.Joined?.Invoke();
            }

            return frame is [0x0c] ? Close() : Task.CompletedTask;
        }

        public Task Close()
        {
            // With ConfirmsLeave off, the client's leave goes unanswered. A socket that has been
            // replaced must not close its successor.
            if (room.ConfirmsLeave && room.socket == this)
                room.Close();
            return Task.CompletedTask;
        }

        public void Dispose()
        {
            // Ends the connection without calling Closed, and leaves a newer socket in place.
            if (room.socket == this)
                room.socket = null;
        }
    }
}
