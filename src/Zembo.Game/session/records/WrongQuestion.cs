namespace Zembo.Game;

/// <summary>A wrongly answered question of an event run.</summary>
public sealed class WrongQuestion
{
    public string question_text = "";
    public string correct_answer = "";
    public string my_answer = "";
}

public sealed class WrongQuestionList
{
    public List<WrongQuestion> wrong_questions = [];
}
