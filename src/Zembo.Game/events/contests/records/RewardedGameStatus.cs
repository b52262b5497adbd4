using System.Text.Json.Serialization;

namespace Zembo.Game;

/// <summary>The player's standing in one contest.</summary>
public sealed class RewardedGameStatus : ICheckedReply
{
    // The service's words. A status, and some whole replies, are searched for them.
    public const string Success = "success";
    public const string NoCode = "no_code_found";
    public const string NoPlaysLeft = "max_play_count_reached";
    public const string Upcoming = "upcoming";
    public const string Completed = "completed";

    public string status = "";
    public int remaining_play_count;
    public List<RewardedGamePlay> games = [];

    /// <summary>False when the last request for it failed, so that it may be out of date.</summary>
    [JsonIgnore]
    public bool is_request_ok;

    /// <summary>The first of the finished plays with the highest score, or a blank play.</summary>
    public RewardedGamePlay best_game => games.Where(play => play.IsFinished).MaxBy(play => play.score) ?? new();

    public bool HasFinishedPlay => games.Exists(play => play.IsFinished);

    bool ICheckedReply.IsComplete => status.Length > 0 || games.Count > 0;

    public bool Says(string word) => status.Contains(word);
}
