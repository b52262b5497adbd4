using System.Text.Json;

namespace Zembo.Game;

/// <summary>The reply to a start: its outcome and, when that is good, the new play with its questions.</summary>
public sealed class RewardedGameStartData
{
    public RewardedGamePlay rewarded_game_play = new();
    public List<RewardedQuestion>? Questions;

    /// <summary>Used only when <see cref="Questions"/> is missing.</summary>
    public List<QuestionDB> questions_data = [];

    public RewardedGameStatus? status;
}

/// <summary>A contest's question. Its options come shuffled, and only the reply to an answer names the right one.</summary>
public sealed class RewardedQuestion
{
    public int id;
    public string question_text = "";
    public string option_a = "";
    public string option_b = "";
    public string option_c = "";
    public string option_d = "";
    public int difficulty;
    public int editor_difficulty;
    public string category = "";
    public string category_2 = "";
    public JsonElement category_3;
    public string sub_category = "";
    public string sub_category_2 = "";
    public JsonElement sub_category_3;

    public QuestionDB ToQuestionDB() => new()
    {
        id = id,
        question_text = question_text,
        option_a = option_a,
        option_b = option_b,
        option_c = option_c,
        option_d = option_d,
        difficulty = difficulty,
        editor_difficulty = editor_difficulty,
        category = category,
        category_2 = category_2,
        category_3 = category_3.ToString(),
        sub_category = sub_category,
        sub_category_2 = sub_category_2,
        sub_category_3 = sub_category_3.ToString(),
    };
}
