using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>The client of the room server and the live multiplayer game mode. It holds one room at a time.</summary>
public sealed partial class CustomMultiGame : Singleton<CustomMultiGame>, IQuizGame
{
    public const int MaxPlayers = 10;

    public required DuelSearch findOpponent1;
    public required GroupSearch findOpponentN;
    public required HostRoom hostRoom;
    public required GuestRoom guestRoom;
    public required RaceView race;

    /// <summary>The pages on which the player can be waiting for a room.</summary>
    private static readonly string[] RoomPages =
    [
        PageNames.Lobby, PageNames.CustomMultiGame, PageNames.CustomMultiGuest, PageNames.FindOpponent1, PageNames.FindOpponentN,
    ];

    public Room? _gameRoom;

    /// <summary>The <see cref="RoomState"/> that the game has acted on, which trails the room's own.</summary>
    public int currentState = RoomState.NoRoom;

    public bool isHost;

    /// <summary>The room was entered by quick play, whoever the opponents turn out to be.</summary>
    public bool isBotGame;

    public bool isOneToOne;

    /// <summary>A search or the creation of a room is under way.</summary>
    public bool isGameStarted;

    public bool isGameInited;
    public bool isGameEnded;
    public string assignedCategory = "Mixed";
    public int assignedQuestionTime = 20;

    public static Sprite roomErrorSprite => Pictures.Art("warning");

    public static Sprite leaveSprite => Pictures.Art("leave");

    public static Color meColor => Palette.Yellow;

    public static Color otherColor => Palette.Blue;

    public static string gameRoomId
    {
        get => Stored.Settings.GetString(nameof(gameRoomId));
        set => Stored.Settings.SetString(nameof(gameRoomId), value);
    }

    public static string gameRoomSessinId
    {
        get => Stored.Settings.GetString(nameof(gameRoomSessinId));
        set => Stored.Settings.SetString(nameof(gameRoomSessinId), value);
    }

    public static int gamePlayCount
    {
        get => Stored.Settings.GetInt("custom_multi_gamePlayCount");
        set => Stored.Settings.SetInt("custom_multi_gamePlayCount", value);
    }

    public GameType gameType => GameType.CustomMulti;

    /// <summary>The seat of this session. A room that keys its players otherwise gives the player's live seat.</summary>
    public PlayerState? myPlayer => _gameRoom is { } room && room.State.players.TryGetValue(room.SessionId, out var own) && IsMe(own)
        ? own
        : LiveSeatOf(GameData.userId);

    public PlayerState? opponentPlayer => Players.FirstOrDefault(player => !IsMe(player));

    // Names need not be unique: a guest called like the host is not the host.
    public PlayerState? hostPlayer =>
        isHost ? myPlayer : Players.FirstOrDefault(player => !IsMe(player) && player.username == _gameRoom?.State.hostName);

    /// <summary>The kind of game, as analytics name it.</summary>
    public string MultiplayerMode => !isBotGame ? "custom_room" : isOneToOne ? "quick_play" : "quick_play_5";

    /// <summary>The running or last game's id at the game service.</summary>
    public static int GameId => GameData.instance.currentGameCustom?.id ?? 0;

    private static int QuestionIndex => GameData.instance.currentGameCustom?.question_index ?? 0;

    private static User Me => GameData.instance.currentUser ?? new User();

    public static bool IsOnRoomPages => RoomPages.Contains(PagesController.instance.currentPage);

    private IEnumerable<PlayerState> Seats => _gameRoom?.State.players.Values ?? [];

    /// <summary>Each player once, by the live seat.</summary>
    private IEnumerable<PlayerState> Players => Seats.Where(IsLiveSeat);

    public static bool IsMe(PlayerState player) => player.userId == GameData.userId;

    /// <summary>
    /// False for a seat that the room keeps for a re-entry after its player came back by code, the player's own or an opponent's.
    /// </summary>
    private bool IsLiveSeat(PlayerState player) => player == (IsMe(player) ? myPlayer : LiveSeatOf(player.userId));

    /// <summary>A player who came back has the seat that was given last, and a connected one before any that is not.</summary>
    private PlayerState? LiveSeatOf(int userId) =>
        Seats.Where(seat => seat.userId == userId).OrderBy(seat => seat.isConnected).LastOrDefault();

    public static Color TintOf(PlayerState player) => IsMe(player) ? meColor : otherColor;

    public static void ShowRoomError(string text, Action? then = null) =>
        MessageBox.Tell(roomErrorSprite, text, "Kapat", then, isError: true);

    public string getOtherPlayers() => string.Join(',', Players.Where(player => !IsMe(player)).Select(player => player.userId));

    public int getConnectedPlayerCount() => Players.Count(player => player.isConnected);

    /// <summary>False without a room or a connection. The room's leave handler tells the player of a lost one.</summary>
    public async Task<bool> Send(string message, object? payload = null)
    {
        if (_gameRoom is null)
            return false;

        try
        {
            await _gameRoom.Send(message, payload);
            return true;
        }
        catch (RoomException error)
        {
            Log.Warning(error.Message);
            return false;
        }
    }

    /// <summary>The room sets the pace, so its page changes wait for a running one and are never dropped.</summary>
    private static void ShowPage(string page) => PagesController.instance.SwitchToAsync(page);
}
