namespace Zembo.Rooms;

/// <summary>The payload of "set_question_count".</summary>
public sealed record SetQuestionCountData
{
    public int questionCount { get; init; }
}
