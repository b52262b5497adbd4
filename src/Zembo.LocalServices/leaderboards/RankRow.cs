using System.Text.Json.Serialization;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;

namespace Zembo.LocalServices.Leaderboards;

/// <summary>A player's place on a leaderboard. Rank 0 means that the player is not on it.</summary>
sealed class RankRow
{
    public int UserId { get; init; }
    public string Username { get; init; } = "";
    public string ProfilePicture { get; init; } = "";
    public string ProfileItem { get; init; } = "";
    public int Score => Wire.Int32(Total);
    public int Rank { get; init; }
    public int Level => Levels.Of(Wire.Int32(Points));

    /// <summary>The score, which sums points over many games.</summary>
    [JsonIgnore]
    public long Total { get; init; }

    [JsonIgnore]
    public long Points { get; init; }

    public static RankRow Unranked(Player player) => new()
    {
        UserId = player.Id,
        Username = player.Username,
        ProfilePicture = player.ProfilePicture,
        ProfileItem = player.ProfileItem,
        Points = player.Points,
    };
}
