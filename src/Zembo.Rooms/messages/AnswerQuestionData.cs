namespace Zembo.Rooms;

/// <summary>The payload of "answer_question".</summary>
public sealed record AnswerQuestionData
{
    /// <summary>The seconds taken, rounded up, plus 2.</summary>
    public int answerTime { get; init; }

    /// <summary>The chosen option's index in the question record; 0 is the correct one.</summary>
    public int answer { get; init; }
}
