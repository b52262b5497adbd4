namespace Zembo.Rooms;

/// <summary>One player's part of the room state.</summary>
public sealed class PlayerState() : StateRecord(Layout)
{
    private static readonly (string, WireType)[] Layout =
    [
        (nameof(userId), WireType.Int32),
        (nameof(score), WireType.Int32),
        (nameof(currentAnswer), WireType.Int32),
        (nameof(isConnected), WireType.Boolean),
        (nameof(username), WireType.String),
        (nameof(avatar), WireType.String),
        (nameof(profileItem), WireType.String),
        (nameof(level), WireType.Int32),
        (nameof(rematchAccepted), WireType.Boolean),
    ];

    public int userId { get => Number(0); init => Set(0, value); }

    public int score { get => Number(1); init => Set(1, value); }

    /// <summary>0 is the correct option; negative while the player has not answered.</summary>
    public int currentAnswer { get => Number(2); init => Set(2, value); }

    public bool isConnected { get => Flag(3); init => Set(3, value); }

    public string username { get => Text(4); init => Set(4, value); }

    public string avatar { get => Text(5); init => Set(5, value); }

    public string profileItem { get => Text(6); init => Set(6, value); }

    public int level { get => Number(7); init => Set(7, value); }

    /// <summary>The player takes part in the coming game, be it the first or a rematch.</summary>
    public bool rematchAccepted { get => Flag(8); init => Set(8, value); }
}
