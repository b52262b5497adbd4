/*
 * Listens to one room and turns its events into records that a test can check: a text log, a list
 * of messages and a string of state digits. Enter joins through a client, attaches the handlers
 * and then waits for the join event. The waiting methods poll these records or the room's state
 * through FrameLoop.Until. Reenter makes a second visitor on the same client, whose records start
 * empty.
 */
using System.Text.Json;

namespace Zembo.Rooms.Tests;

/// <summary>A player in a room, who writes down all that the room reports.</summary>
internal sealed class Visitor
{
    /// <summary>
    /// Messages holds only what arrives under these names, so Receives can wait only for one of
    /// them.
    /// </summary>
    private static readonly string[] MessageNames =
        [RoomMessages.QuestionData, RoomMessages.ShowEmoji, RoomMessages.Reconnected, RoomMessages.RematchAccepted];

    public Visitor(RoomClient client, Room room)
    {
        (Client, Room) = (client, room);
        room.OnError += (code, _) => Log.Add($"error {code}");
        room.OnLeave += code => Log.Add($"left {code}");
        room.State.OnChange += changes => Note("game", changes);
        room.State.players.OnRemove += (key, _) => Log.Add($"-{key}");
        room.State.players.OnAdd += (key, player) =>
        {
            Log.Add($"+{key} user {player.userId}");
            // Changes with no previous value are dropped for players, while those of the game
            // itself are all noted.
            player.OnChange += changes => Note(key, changes.Where(change => change.PreviousValue is not null));
        };
        foreach (var name in MessageNames)
            room.OnMessage(name, payload => Messages.Add((name, payload)));
    }

    public RoomClient Client { get; }

    public Room Room { get; }

    public GameState State => Room.State;

    public PlayerState Me => State.players[Room.SessionId];

    public List<string> Log { get; } = [];

    public List<(string Name, object? Payload)> Messages { get; } = [];

    /// <summary>The room states seen so far, as digits.</summary>
    public string States { get; private set; } = "";

    /// <summary>The ids in the latest batch of questions.</summary>
    public int[] QuestionIds =>
    [
        .. JsonDocument.Parse((string)Messages.Last(message => message.Name == RoomMessages.QuestionData).Payload!)
            .RootElement.GetProperty("questions").EnumerateArray().Select(question => question.GetProperty("id").GetInt32()),
    ];

    public const string TokenPrefix = "token-";

    /// <summary>The bearer token that the game service gave the player.</summary>
    public static string TokenOf(int userId) => $"{TokenPrefix}{userId}";

    public static Dictionary<string, object?> Proof(int userId) => new() { ["token"] = TokenOf(userId) };

    public static Dictionary<string, object?> Options(int userId, params (string Key, object? Value)[] more)
    {
        var options = new Dictionary<string, object?>
        {
            ["user_id"] = userId,
            ["token"] = TokenOf(userId),
            ["username"] = $"Çağrı {userId}",
            ["avatar"] = "2_3",
            ["profile_item"] = "default",
            ["level"] = 4,
        };
        // Later pairs replace the defaults: Options(17, ("level", 9)) keeps the other five entries
        // and sends level 9.
        foreach (var (key, value) in more)
            options[key] = value;
        return options;
    }

    /// <summary>Joins, and waits for the first state.</summary>
    public static async Task<Visitor> Enter(RoomClient client, Func<RoomClient, Task<Room>> join)
    {
        // The constructor attaches its handlers before the wait below, so what arrives during the
        // wait is recorded.
        var visitor = new Visitor(client, await join(client));
        var joined = false;
        visitor.Room.OnJoin += () => joined = true;
        await FrameLoop.Until(() => joined);
        return visitor;
    }

    public static Task<Visitor> Enter(ScriptedRoom server) =>
        Enter(new RoomClient("ws://rooms.test", server), client => client.JoinById("123456", Options(17)));

    /// <summary>Re-enters with the proof of the player whom the room lists under this session, if any.</summary>
    public Task<Visitor> Reenter()
    {
        // The proof is read from this visitor's state before the new one is made; a session that
        // is not among the players re-enters with null.
        var proof = State.players.TryGetValue(Room.SessionId, out var me) ? Proof(me.userId) : null;
        return Enter(Client, client => client.Reconnect(Room.Id, Room.SessionId, proof));
    }

    /// <summary>
    /// Looks at the present state, not at States, so a state that passes between two checks goes
    /// unseen.
    /// </summary>
    public Task Reaches(int state) => FrameLoop.Until(() => State.currentState == state);

    public Task SeesQuestion(int index) =>
        FrameLoop.Until(() => State.currentState == RoomState.QuestionOpen && State.questionIndex == index);

    public Task IsDisconnected() => FrameLoop.Until(() => Log.Any(line => line.StartsWith("left")));

    public async Task<object?> Receives(string name)
    {
        // A message that came before the call counts too, and the first of that name is returned
        // each time, whereas QuestionIds reads the last.
        await FrameLoop.Until(() => Messages.Any(message => message.Name == name));
        return Messages.First(message => message.Name == name).Payload;
    }

    /// <summary>
    /// Answer(1, 5) sends answer 1 with an answerTime of 7.
    /// </summary>
    public Task Answer(int answer, int seconds) =>
        Room.Send(RoomMessages.AnswerQuestion, new AnswerQuestionData { answer = answer, answerTime = seconds + 2 });

    private void Note(string owner, IEnumerable<FieldChange> changes)
    {
        foreach (var change in changes)
        {
            // A missing value prints as nothing: currentState going from null to 1 logs
            // "game.currentState >1", and going on to 2 logs "game.currentState 1>2", which leaves
            // States at "12".
            Log.Add($"{owner}.{change.Field} {change.PreviousValue}>{change.Value}");
            if (change.Field == nameof(GameState.currentState))
                States += change.Value;
        }
    }
}
