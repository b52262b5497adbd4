namespace Zembo.Rooms;

/// <summary>The payload of "new_question".</summary>
public sealed record NewQuestionData
{
    /// <summary>The question's fields by name. The game plays from the batch instead.</summary>
    public Dictionary<string, object?>? question { get; init; }
}
