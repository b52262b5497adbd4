using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>The earlier holder of a room and its stored ids. <see cref="CustomMultiGame"/> has taken its place in the game.</summary>
public sealed class MultiplayerRoom : Singleton<MultiplayerRoom>
{
    public Room? _gameRoom;

    public static string gameRoomId { get => CustomMultiGame.gameRoomId; set => CustomMultiGame.gameRoomId = value; }

    public static string gameRoomSessionId
    {
        get => Stored.Settings.GetString(nameof(gameRoomSessionId));
        set => Stored.Settings.SetString(nameof(gameRoomSessionId), value);
    }
}
