namespace Zembo.LocalServices.Multiplayer;

/// <summary>What one seat of a finished room game earns, by the scores of all its seats.</summary>
/// <remarks>
/// Equal scores share a rank, and each beaten seat is worth the same coins: a drawn duel pays no coins, and two who share the
/// first place of ten get as much as each other.
/// </remarks>
readonly record struct RoomPayout(int Points, int Coins, bool Won)
{
    private const int CoinsPerBeatenPlayer = 50;

    const int RewardedRanks = 3;
    const int StandardQuestionTime = 20;

    public static RoomPayout Of(int score, IReadOnlyCollection<int> scores, int questionTime)
    {
        var (above, beaten) = (scores.Count(other => other > score), scores.Count(other => other < score));
        var coins = above < RewardedRanks ? beaten * CoinsPerBeatenPlayer : 0;

        // Longer questions give more points in the room; the points are those of the standard length.
        var points = questionTime / StandardQuestionTime is > 0 and var factor ? score / factor : 0;
        return new(points, coins, Won: beaten > 0 && beaten == scores.Count - 1);
    }
}
