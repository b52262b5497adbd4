namespace Zembo.Game;

/// <summary>One answered question of a category game.</summary>
public sealed class AnswerData()
{
    /// <summary>0 for the right option, 1 to 3 for the others, -1 for none.</summary>
    public int answer;

    public int question_id;

    /// <summary>In seconds.</summary>
    public float duration;

    public AnswerData(int answer, int question_id, float duration) : this() =>
        (this.answer, this.question_id, this.duration) = (answer, question_id, duration);
}

public sealed class AnswersBatchData()
{
    public AnswerData[] items = [];

    public AnswersBatchData(AnswerData[] items) : this() => this.items = items;
}
