namespace Zembo.Game;

/// <summary>The reply to a category game's result.</summary>
public sealed class CategoryGameEndData
{
    public User user = new();
    public LeaderboardItem user_rank = new();

    /// <summary>The key of a title that the game earned; empty when none.</summary>
    public string new_profile_item = "";
}
