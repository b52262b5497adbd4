namespace Zembo.Game;

/// <summary>One ranked player. A new one, with rank 0, stands for no rank.</summary>
public sealed class LeaderboardItem
{
    public int user_id;
    public string username = "";
    public string profile_picture = "";
    public string profile_item = "";
    public int score;
    public int star;
    public int rank;
    public int level;
}

public sealed class LeaderboardItems
{
    public LeaderboardItem[] leaderboard = [];
}

/// <summary>What a leaderboard ranks. The members' names go to the service as they stand.</summary>
public enum LeaderboardTypes
{
    daily = 0,
    weekly = 1,
    monthly = 2,
    Category = 3,
    overall = 4,
}
