using System.Text.Json.Serialization;
using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Contests;

/// <summary>One play of a contest, as it is stored and as the game reads it.</summary>
sealed record ContestPlay
{
    public int Id { get; init; }

    [JsonPropertyName("user_id")]
    public int PlayerId { get; init; }

    [JsonPropertyName("rewarded_game_definition_id")]
    public int ContestId { get; init; }

    [JsonConverter(typeof(Wire.Int32Field))]
    public long Score { get; init; }

    /// <summary>The number of questions judged so far.</summary>
    [JsonConverter(typeof(Wire.Int32Field))]
    public long QuestionIndex { get; init; }

    [JsonConverter(typeof(Wire.Int32Field))]
    public long CorrectCount { get; init; }

    [JsonIgnore]
    public bool IsClosed { get; init; }
}
