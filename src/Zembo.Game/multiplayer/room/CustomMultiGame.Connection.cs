using Zembo.Rooms;

namespace Zembo.Game;

// Creating, joining and re-entering a room.
public sealed partial class CustomMultiGame
{
    private const string RoomName = "GameRoom";
    private const float JoinSeconds = 30;

    private RoomClient? client;
    private bool reconnecting;

    public async Task createGameTask()
    {
        var entry = BeginEntry();
        Loading.Show();
        if (await Enter(entry, entry.Create(RoomName, JoinOptions(("is_private_game", true)))) is not { } room)
            return;

        isHost = true;
        matchmakingPlayers.Clear();
        await OpenHostRoom(room);
    }

    public async Task joinGame(string roomId)
    {
        if (_gameRoom is not null)
            return;

        var entry = BeginEntry();
        isGameStarted = false;
        Loading.Show();
        hostRoom.SetHosting(false);
        await Wait.Milliseconds(1000);
        if (client != entry)
            return;

        Invoke(JoinError, JoinSeconds);
        try
        {
            if (await Enter(entry, entry.JoinById(roomId, JoinOptions()), isAwaited: IsJoinAwaited) is null)
                return;

            // A join that answers after its time-out has its box taken back.
            CancelInvoke(JoinError);
            CloseOwnBox();
            OpenGuestRoom();
            Loading.Hide();
        }
        catch (RoomException error)
        {
            Log.Info($"{error.Message} <== error on join custom");

            // After its time-out the player has been told, and may be somewhere else by now.
            if (!IsInvoking(JoinError))
                return;

            CancelInvoke(JoinError);
            JoinError();
        }
    }

    public async Task reconnectRoom()
    {
        Loading.Show();
        if (reconnecting)
            return;

        reconnecting = true;
        await Wait.Milliseconds(500);
        try
        {
            var entry = client ??= NewClient();
            if (await Enter(entry, entry.Reconnect(gameRoomId, gameRoomSessinId, Proof())) is not null)
                CloseOwnBox();
        }
        catch (RoomException error)
        {
            Log.Warning($"reconnection error {error.Message}");
            ShowRoomError("Oyundan ayrıldınız.");
            await LeaveRoom(consented: true, fromButton: false);
        }
        finally
        {
            Loading.Hide();
            reconnecting = false;
        }
    }

    private static RoomClient NewClient() => new(GameData.instance.nodeServerURL, Host.Facility<IRoomTransport>());

    private static Dictionary<string, object?> JoinOptions(params IEnumerable<(string, object?)> more) => new(more.ToDictionary())
    {
        ["user_id"] = GameData.userId,
        ["token"] = WebRequestEncypted.token,
        ["username"] = Me.username,
        ["avatar"] = Me.profile_picture,
        ["profile_item"] = Me.profile_item,
        ["level"] = Me.level,
    };

    /// <summary>The room server seats a player, and gives a held seat back, only on the token that the game service gave them.</summary>
    private static Dictionary<string, object?> Proof() => new() { ["token"] = WebRequestEncypted.token };

    /// <summary>Once its time-out has told the player, a join is still awaited only on the multiplayer pages.</summary>
    private bool IsJoinAwaited() => IsInvoking(JoinError) || IsOnRoomPages;

    private void JoinError()
    {
        ShowRoomError(ownBox = "Odaya bağlanılamadı.");
        Loading.Hide();
        Log.Info("Join Error on room");
    }

    /// <summary>Forgets the last room. The new client stands for this entry: once it is replaced, the entry has been given up.</summary>
    private RoomClient BeginEntry()
    {
        _gameRoom?.Leave().Forget();
        _gameRoom = null;
        StopGame();
        CancelInvoke(JoinError);
        ClearPlayersUIInGame();
        gamePlayerDict.Clear();
        (questionsData, gameOver) = (null, Task.CompletedTask);
        currentState = RoomState.Waiting;
        isHost = isBotGame = isOneToOne = isGameEnded = false;
        return client = NewClient();
    }

    /// <summary>Holds the room that the join gives. Null when the entry was given up meanwhile, whatever came of the join.</summary>
    /// <param name="isAwaited">Whether the player still waits for the room, when the join ends.</param>
    private async Task<Room?> Enter(RoomClient entry, Task<Room> join, Func<bool>? isAwaited = null)
    {
        try
        {
            var room = await join;
            if (client == entry && (isAwaited?.Invoke() ?? true))
                return initRoom(room);

            // A seat that nobody takes would be held for a re-entry.
            Log.Info($"Leaving room {room.Id}, which nobody waits for");
            await room.Leave();
        }
        catch (RoomException) when (client != entry)
        {
            // Nobody waits for this room any more.
        }

        return null;
    }

    private Room initRoom(Room room)
    {
        _gameRoom = room;
        initOnMessage(room);
        room.OnLeave += code => GameRoomLeaved(room, code);
        room.OnError += GameRoomError;
        room.OnJoin += _gameRoom_OnJoin;
        room.State.players.OnAdd += onPlayerAdded;
        room.State.players.OnRemove += onPlayerRemoved;
        room.State.OnChange += changes => onRoomStateChange(room, changes).Forget();
        (gameRoomId, gameRoomSessinId) = (room.Id, room.SessionId);
        return room;
    }

    private static void GameRoomError(int code, string message) => Log.Warning($"game room error code:{code} message:{message}");

    private static void _gameRoom_OnJoin() => Log.Info("gameroom OnJoin raised");
}
