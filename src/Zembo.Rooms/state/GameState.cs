namespace Zembo.Rooms;

/// <summary>The root of a room's synchronised state.</summary>
public sealed class GameState() : StateRecord(Layout)
{
    private static readonly (string, WireType)[] Layout =
    [
        (nameof(gameId), WireType.Int32),
        (nameof(currentState), WireType.Int32),
        (nameof(players), WireType.Map),
        (nameof(gameType), WireType.String),
        (nameof(questionIndex), WireType.Int32),
        (nameof(hostName), WireType.String),
        (nameof(questionCount), WireType.Int32),
        (nameof(categoryOrder), WireType.String),
        (nameof(questionTime), WireType.Int32),
    ];

    /// <summary>The game service's record of this game.</summary>
    public int gameId { get => Number(0); init => Set(0, value); }

    /// <summary>A <see cref="RoomState"/> number.</summary>
    public int currentState { get => Number(1); init => Set(1, value); }

    public PlayerMap players { get; } = new();

    /// <summary>The category key of the room.</summary>
    public string gameType { get => Text(3); init => Set(3, value); }

    /// <summary>The current question's place in the batch, from 0.</summary>
    public int questionIndex { get => Number(4); init => Set(4, value); }

    public string hostName { get => Text(5); init => Set(5, value); }

    public int questionCount { get => Number(6); init => Set(6, value); }

    /// <summary>Category keys, separated by commas.</summary>
    public string categoryOrder { get => Text(7); init => Set(7, value); }

    /// <summary>Seconds per question.</summary>
    public int questionTime { get => Number(8); init => Set(8, value); }
}
