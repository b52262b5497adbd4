namespace Zembo.Game;

/// <summary>What a category's page shows.</summary>
public sealed class CategoryDetailWithLeaderboard : ICheckedReply
{
    public const int TitleCount = 3;

    /// <summary>In rank order; a player who is not among the first four comes fifth. Null when the reply has no list at all.</summary>
    public LeaderboardItem[]? leaderboard;

    public StatsData stats = new();
    public bool hasItems;

    /// <summary>The category's titles, in the order in which they are earned.</summary>
    public ProfileItem[] items = [];

    bool ICheckedReply.IsComplete => leaderboard is not null && (!hasItems || items.Length >= TitleCount);
}

/// <summary>The player's answers in one category.</summary>
public sealed class StatsData
{
    public int correct;
    public int total;

    /// <summary>The share of right answers in percent, rounded up.</summary>
    public int Rate => total > 0 ? (int)Math.Ceiling(100m * correct / total) : 0;
}

/// <summary>A title, and the right answers that earn it.</summary>
public sealed class ProfileItem
{
    public string id = "";
    public string name = "";
    public int question_count;
}
