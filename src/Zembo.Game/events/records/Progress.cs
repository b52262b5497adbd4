namespace Zembo.Game;

/// <summary>How far the player has come in one event.</summary>
public sealed class Progress
{
    public const int QuestionCount = 50;
    public const int QuestionsPerCard = 10;

    public int user_id;
    public int event_id;

    /// <summary>The number of questions answered.</summary>
    public int question_index;
    public int correct_count;

    /// <summary>Seconds played.</summary>
    public int total_time;

    public int WrongCount => question_index - correct_count;

    public bool IsComplete => question_index >= QuestionCount;
}
