using System.Net.Http.Json;
using System.Text.Json;
using Zembo.Rooms;
using Zembo.Rooms.Tests;

namespace Zembo.Harness;

/// <summary>A game in the lobby, and a room that does only what the test tells it to. The player is seat 0, the others follow.</summary>
public sealed class RoomScript : IDisposable
{
    public const string Code = "123456";

    private static readonly string[] Names = ["", "Elif", "Mert", "Zeynep", "Can", "Ayşe", "Kerem", "Selin", "Umut", "Abdurrahman Çelebi"];

    private readonly List<int> scores = [];
    private readonly List<string> keys = [];
    private string batch = "";
    private int questionIndex;
    private int gameId;

    public RoomScript(Launch? launch = null)
    {
        Game = TestGame.AtLobby((launch ?? new Launch()) with { Rooms = Wire });
        Wire.Set(new { gameType = "Mixed", hostName = Longest.Player(Names[1]), questionCount = 7, questionTime = 20, currentState = 0 });
        Seat();
    }

    public TestGame Game { get; }

    public ScriptedRoom Wire { get; } = new();

    /// <summary>When the room last opened a question, in Unix milliseconds.</summary>
    public long OpenedAt { get; private set; }

    /// <summary>The room tells of each question it opens before its state shows it, as a message overtakes a pending patch.</summary>
    public bool AnnouncesFirst { get; set; }

    /// <summary>The room tells the game service of each game's end, with every seat's score, before the players hear of it.</summary>
    public bool RecordsEnds { get; set; } = true;

    /// <summary>The payloads, as JSON, of the messages of this name that the game has sent.</summary>
    public IReadOnlyList<string> Sent(string message) => [.. Wire.Messages.Where(sent => sent.Name == message).Select(sent => sent.Json)];

    public static string Key(int seat) => $"seat{seat}";

    public int UserId(int seat) => seat == 0 ? Game.Ask(() => GameData.userId) : -seat;

    /// <summary>More players arrive.</summary>
    public void Seat(int count = 1)
    {
        foreach (var seat in Enumerable.Range(scores.Count, count))
        {
            scores.Add(0);
            keys.Add(Key(seat));
            Wire.AddPlayer(Key(seat), Player(seat));
        }
    }

    /// <summary>
    /// Seats a player again under a new key, as a join by code after a drop does; the old seat stays, disconnected. The player
    /// (seat 0) gets the next join's session.
    /// </summary>
    /// <returns>The key of the old seat.</returns>
    public string SeatAgain(int seat = 0)
    {
        var old = keys[seat];
        Wire.SetPlayer(old, new { isConnected = false });
        keys[seat] = seat == 0 ? ScriptedRoom.SessionId : $"{old}again";
        Wire.AddPlayer(keys[seat], Player(seat));
        return old;
    }

    /// <summary>Starts a game that the game service has recorded, and opens its first question.</summary>
    public void Start(string category = "Mixed", bool sendsBatch = true)
    {
        int[] userIds = [.. Enumerable.Range(0, scores.Count).Select(UserId)];
        var game = Task.Run(() => Call("newGame", new { gameType = category, questionCount = 7, userIds })).GetAwaiter().GetResult();
        batch = $$"""{"questions":{{game.GetProperty("questions")}}}""";
        gameId = game.GetProperty("gameId").GetInt32();
        Wire.Set(new
        {
            gameId,
            categoryOrder = game.GetProperty("categoryOrder").GetString(),
            currentState = RoomState.Starting,
        });
        if (sendsBatch)
            SendBatch();
        Game.Run(1.5);
        Open(0);
    }

    public void SendBatch() => Wire.Send(RoomMessages.QuestionData, batch);

    public void Next() => Open(questionIndex + 1);

    /// <param name="answer">0 is the right one.</param>
    public void Answer(int seat, int answer) => Wire.SetPlayer(keys[seat], new { currentAnswer = answer });

    /// <summary>The player presses an option, and the room confirms it.</summary>
    public void Pick(bool correctly = true)
    {
        (correctly ? (Action<int>)Game.AnswerCorrectly : Game.AnswerWrongly)(1);
        Answer(0, JsonDocument.Parse(Sent(RoomMessages.AnswerQuestion)[^1]).RootElement.GetProperty("answer").GetInt32());
        Game.Step();
    }

    /// <summary>Closes the question with these gains, seat by seat.</summary>
    public void Reveal(params int[] gains)
    {
        foreach (var (seat, gain) in gains.Index().Where(entry => entry.Item > 0))
            Wire.SetPlayer(keys[seat], new { currentAnswer = 0, score = scores[seat] += gain });
        MoveTo(RoomState.AnswerReveal);
    }

    public void End()
    {
        if (RecordsEnds)
        {
            // As the room holds them, which a test may have set itself.
            var (questionTime, seats) = Game.Ask(() => CustomMultiGame.instance._gameRoom!.State is var state
                ? (state.questionTime, keys.Select(key => state.players[key].score).ToArray())
                : default);
            int[] userIds = [.. Enumerable.Range(0, scores.Count).Select(UserId)];
            Task.Run(() => Call("endGame", new { gameId, questionTime, userIds, scores = seats })).GetAwaiter().GetResult();
        }

        MoveTo(RoomState.GameOver);
    }

    /// <summary>A whole game of one question, up to its game over.</summary>
    public void PlayOut(params int[] gains)
    {
        Start();
        Game.WaitForQuestion();
        Reveal(gains);
        End();
    }

    /// <summary>What the room does when its host asks for a rematch.</summary>
    public void OfferRematch(int hostSeat)
    {
        for (var seat = 0; seat < scores.Count; seat++)
            Wire.SetPlayer(keys[seat], new { score = scores[seat] = 0, rematchAccepted = seat == hostSeat });
        MoveTo(RoomState.Waiting);
    }

    public void MoveTo(int state)
    {
        Wire.Set(new { currentState = state });
        Game.Run(0.1);
    }

    public void Dispose() => Game.Dispose();

    private object Player(int seat) => new
    {
        userId = UserId(seat),
        score = scores[seat],
        currentAnswer = -1,
        isConnected = true,
        username = seat == 0 ? Game.Ask(() => GameData.instance.currentUser!.username) : Longest.Player(Names[seat]),
        avatar = $"{(seat % 2) + 1}_{seat % 9}",
        profileItem = "default",
        level = seat * 4,
        rematchAccepted = true,
    };

    private void Open(int index)
    {
        for (var seat = 0; seat < scores.Count; seat++)
            Answer(seat, -1);
        Wire.Set(new { questionIndex = questionIndex = index });
        OpenedAt = Game.Ask(() => Time.UnixMilliseconds);
        if (AnnouncesFirst)
            Wire.Send(RoomMessages.NewQuestion, new { question = index });
        MoveTo(RoomState.QuestionOpen);
    }

    /// <summary>Calls the game service as the room server does.</summary>
    private async Task<JsonElement> Call(string method, object body)
    {
        using var http = new HttpClient { DefaultRequestHeaders = { { "X-Room-Key", TestWorld.RoomKey } } };
        using var reply = await http.PostAsJsonAsync($"{Game.World.Server.GameServiceUrl}/rooms/{method}", body);
        return await reply.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<JsonElement>();
    }
}
