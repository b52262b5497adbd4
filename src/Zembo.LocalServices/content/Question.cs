using System.Text.Json.Serialization;

namespace Zembo.LocalServices.Content;

/// <summary>A question as the game reads one. Option A is the right answer; a true/false question leaves C and D empty.</summary>
sealed record Question(
    int Id,
    string QuestionText,
    string OptionA,
    string OptionB,
    string OptionC,
    string OptionD,
    string Category,
    [property: JsonPropertyName("category_2")] string Category2,
    [property: JsonPropertyName("category_3")] string Category3,
    string SubCategory,
    [property: JsonPropertyName("sub_category_2")] string SubCategory2,
    [property: JsonPropertyName("sub_category_3")] string SubCategory3,
    int Difficulty,
    string Source)
{
    public int EditorDifficulty => Difficulty;

    [JsonIgnore]
    public string[] Options => OptionC == "" && OptionD == "" ? [OptionA, OptionB] : [OptionA, OptionB, OptionC, OptionD];

    /// <summary>A copy of a four-option question that does not give its answer away.</summary>
    public Question Shuffled()
    {
        var options = Options.Shuffle().ToArray();
        return this with { OptionA = options[0], OptionB = options[1], OptionC = options[2], OptionD = options[3] };
    }
}
