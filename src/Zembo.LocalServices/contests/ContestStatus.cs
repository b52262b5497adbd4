namespace Zembo.LocalServices.Contests;

/// <summary>A player's standing in a contest.</summary>
sealed record ContestStatus(string Status, int RemainingPlayCount, List<ContestPlay> Games)
{
    // The game searches whole replies for these words, so they travel with status 200 and no other text may contain one.
    public const string Success = "success";
    public const string NoCode = "no_code_found";
    public const string NoPlaysLeft = "max_play_count_reached";
    public const string Upcoming = "upcoming";
    public const string Ended = "completed";
    public const string WrongCode = "invalid_code";
    public const string CodeTaken = "used";
    public const string HasAnotherCode = "duplicate_user";
}
