using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>
/// Loads the configured room server with made-up players, who stay connected until the program ends.
/// An operation ends with the <see cref="RoomException"/> of the first join or message that fails.
/// </summary>
public sealed class ServerTest : Component
{
    private const string RoomName = "CustomGameRoom";
    private const int PauseMilliseconds = 500;

    /// <summary>Real players count from 1 and the room's bots from -1 down; made-up players lie below both.</summary>
    private const int FirstMadeUpId = -1000;

    /// <summary>Players in a pass, two to a room.</summary>
    public int playerToConnect = 10;

    /// <summary>The number of passes.</summary>
    public int batch = 5;

    private RoomClient? client;
    private int i;

    /// <summary>The rooms whose games have been started, by every operation so far.</summary>
    public int StartedRooms { get; private set; }

    public int RoomsPerTest => batch * ((playerToConnect + 1) / 2);

    private RoomClient Client => client ??= NewClient();

    public async Task Test()
    {
        client = NewClient();
        await Wait.Milliseconds(PauseMilliseconds);
        for (var pass = 0; pass < batch; pass++)
        {
            await Wait.Milliseconds(PauseMilliseconds);
            for (i = 0; i < playerToConnect && !IsDestroyed; i += 2)
                await CreateAndConnectRoom();
        }
    }

    public async Task CreateAndConnectRoom()
    {
        var (host, guest) = (Player(i, $"{i}"), Player(i + 1, $"{i + 1}"));
        host["ai_game"] = false;
        var room = await Seated(Client.Create(RoomName, host));
        await Seated(Client.JoinById(room.Id, guest));
        await room.Send(RoomMessages.SetQuestionCount, new SetQuestionCountData { questionCount = Rng.Range(0, 2) == 0 ? 21 : 14 });
        await room.Send(RoomMessages.StartGame);
        StartedRooms++;
    }

    /// <summary>Sends one player into matchmaking against a bot.</summary>
    public async Task ConnectToRandom5()
    {
        await Wait.Milliseconds(Rng.Range(10, 500));
        var player = Player(i++, $"user_{i}");
        player["ai_game"] = true;
        player["ai_count"] = 1;
        player["assignedCategory"] = "Mixed";
        player["level_group"] = "bronz";
        await Seated(Client.JoinOrCreate(RoomName, player));
        StartedRooms++;
    }

    private static RoomClient NewClient() => new(GameData.instance.nodeServerURL, Host.Facility<IRoomTransport>());

    /// <summary>A made-up player, under an id that no real player has: the server seats it without proof and credits nobody.</summary>
    private static Dictionary<string, object?> Player(int number, string name) => new()
    {
        ["user_id"] = FirstMadeUpId - number,
        ["username"] = name,
        ["avatar"] = "1_0",
        ["profile_item"] = "default",
        ["level"] = 0,
    };

    private static async Task<Room> Seated(Task<Room> joining)
    {
        var room = await joining;
        room.OnMessage<NewQuestionData>(RoomMessages.NewQuestion, _ => { });
        return room;
    }
}
