namespace Zembo.Game;

/// <summary>What a finished game is worth to the player.</summary>
public readonly record struct MatchResult(int Rank, int PlayerCount, int RoomScore, int QuestionTime)
{
    public const int CoinsPerBeatenPlayer = 50;

    private const int RewardedRanks = 3;
    private const int StandardQuestionTime = 20;

    public bool IsWin => Rank == 1;

    public int Score => Normalised(RoomScore);

    public int Coins => Rank <= RewardedRanks ? Math.Max(PlayerCount - Rank, 0) * CoinsPerBeatenPlayer : 0;

    /// <summary>Longer questions give more points in the room; this takes a score back to the standard length.</summary>
    public int Normalised(int roomScore) => QuestionTime / StandardQuestionTime is > 0 and var factor ? roomScore / factor : 0;
}
