using System.Text.Json.Serialization;

namespace Zembo.Game;

/// <summary>One play of a contest, as the service has counted it.</summary>
public sealed class RewardedGamePlay
{
    public int id;
    public int score;

    /// <summary>The number of answers counted.</summary>
    public int question_index;
    public int correct_count;

    /// <summary>The reply to the end request held this play.</summary>
    [JsonIgnore]
    public bool is_request_ok;

    /// <summary>Only a finished play enters the ranking.</summary>
    public bool IsFinished => question_index >= RewardedGame.assignedQuestionCountForGameEndUI;
}
