namespace Zembo.Game;

/// <summary>One question as the services send it.</summary>
public class QuestionDB
{
    public int id;
    public string question_text = "";

    /// <summary>The right answer, except in prize contests, where the service judges.</summary>
    public string option_a = "";

    public string option_b = "";
    public string option_c = "";
    public string option_d = "";
    public int difficulty;
    public int editor_difficulty;
    public string source = "";
    public string category = "";
    public string category_2 = "";
    public string category_3 = "";
    public string sub_category = "";
    public string sub_category_2 = "";
    public string sub_category_3 = "";
}

public sealed class QuestionsBatchData
{
    public QuestionDB[] questions = [];
}
