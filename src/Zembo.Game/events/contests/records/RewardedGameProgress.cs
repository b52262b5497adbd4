namespace Zembo.Game;

/// <summary>How far the latest play of a contest has come.</summary>
public sealed class RewardedGameProgress
{
    public int user_id;
    public int game_id;
    public int question_index;
    public int correct_count;

    /// <summary>Seconds played.</summary>
    public int total_time;
}

public sealed class RewardedGameDetailData
{
    public RewardedGameProgress progress = new();
    public LeaderboardItem[] leaderboard = [];
}
