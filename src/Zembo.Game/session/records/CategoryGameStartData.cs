namespace Zembo.Game;

/// <summary>The reply that starts a category game.</summary>
public sealed class CategoryGameStartData : ICheckedReply
{
    public GameCategory game = new();

    /// <summary>The first batch, in play order.</summary>
    public QuestionDB[] questions_data = [];

    public UserScore user_score = new();
    public CategoryData category = new();

    bool ICheckedReply.IsComplete => game.id != 0 && questions_data.Length > 0 && (category.id != 0 || category.name.Length > 0);
}

/// <summary>The player's record in a category.</summary>
public sealed class UserScore
{
    public int id;
    public int user_id;
    public int category_id;
    public int score;
    public int star;
    public int question_index;
}
