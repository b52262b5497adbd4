namespace Zembo.Rooms;

/// <summary>The payload of "set_question_time".</summary>
public sealed record SetQuestionTimeData
{
    /// <summary>Seconds per question.</summary>
    public int questionTime { get; init; }
}
