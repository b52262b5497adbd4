namespace Zembo.Rooms;

/// <summary>The payload of "set_game_category".</summary>
public sealed record GameCategoryData
{
    public string gameType { get; init; } = "";
}
