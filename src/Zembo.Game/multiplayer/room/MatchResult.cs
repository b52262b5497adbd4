namespace Zembo.Game;

/// <summary>What a finished game is worth to the player, as the game service reckons it from the room's scores.</summary>
/// <remarks>Equal scores share a rank, and each beaten player is worth the same coins: a drawn duel pays none.</remarks>
public readonly record struct MatchResult(int Rank, int Beaten, int PlayerCount, int RoomScore, int QuestionTime)
{
    private const int CoinsPerBeatenPlayer = 50;

    private const int RewardedRanks = 3;
    private const int StandardQuestionTime = 20;

    /// <summary>Alone in first place.</summary>
    public bool IsWin => Beaten > 0 && Beaten == PlayerCount - 1;

    /// <summary>Longer questions give more points in the room; this takes the score back to the standard length.</summary>
    public int Score => QuestionTime / StandardQuestionTime is > 0 and var factor ? RoomScore / factor : 0;

    public int Coins => Rank <= RewardedRanks ? Beaten * CoinsPerBeatenPlayer : 0;

    /// <param name="scores">Every player's room score, the player's own among them.</param>
    public static MatchResult Of(int roomScore, IReadOnlyCollection<int> scores, int questionTime) =>
        new(1 + scores.Count(score => score > roomScore), scores.Count(score => score < roomScore), scores.Count, roomScore, questionTime);
}
