namespace Zembo.Game;

/// <summary>The player's totals over all games.</summary>
public sealed class MainStatsData : ICheckedReply
{
    /// <summary>Negative only in a reply that lacks it.</summary>
    public int total_questions = -1;

    public int total_corrects;
    public int total_pvp_games;
    public int total_pvp_wins;
    public int total_category_games;
    public float answer_duration_avg;
    public float answer_duration_worst;

    bool ICheckedReply.IsComplete => total_questions >= 0;
}
