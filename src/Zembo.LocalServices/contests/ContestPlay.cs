using System.Text.Json.Serialization;

namespace Zembo.LocalServices.Contests;

/// <summary>One play of a contest, as it is stored and as the game reads it.</summary>
sealed record ContestPlay
{
    public int Id { get; init; }

    [JsonPropertyName("user_id")]
    public int PlayerId { get; init; }

    [JsonPropertyName("rewarded_game_definition_id")]
    public int ContestId { get; init; }

    public int Score { get; init; }

    /// <summary>The number of questions judged so far.</summary>
    public int QuestionIndex { get; init; }

    public int CorrectCount { get; init; }

    [JsonIgnore]
    public bool IsClosed { get; init; }
}
