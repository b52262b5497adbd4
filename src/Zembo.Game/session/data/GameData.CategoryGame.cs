namespace Zembo.Game;

// A category game's start, questions and answers.
public sealed partial class GameData
{
    /// <summary>The right answers in a row after which one more starts the combo.</summary>
    private const int StreakBeforeCombo = 6;

    private readonly StoredRecord<GameCategory> gameCategory = new(nameof(currentGameCategory));
    private readonly StoredRecord<CategoryData> categoryData = new(nameof(currentCategoryData));

    /// <summary>The running category game, or else the last one.</summary>
    public GameCategory? currentGameCategory { get => gameCategory.Value; set => gameCategory.Value = value; }

    /// <summary>The category being played, or else the last one.</summary>
    public CategoryData? currentCategoryData { get => categoryData.Value; set => categoryData.Value = value; }

    /// <summary>Asks once for a new game. A failure shows nothing and leaves the overlay, since the caller retries.</summary>
    public async Task<bool> PlayCategory(int categoryId, Action action)
    {
        var start = await Post<CategoryGameStartData>(
            "/categoryNewGame", new() { ["category_id"] = categoryId }, showErrorPopup: false, hideLoadingPopup: false);
        if (start is null)
            return false;

        CategoryGame.instance.questionData = [.. start.questions_data];
        currentCategoryData = start.category;
        currentGameCategory = start.game;
        twoOptions = start.category.two_options;
        ResetJokers();
        action();
        return true;
    }

    /// <summary>The batch is empty after a failure.</summary>
    public async Task<QuestionsBatchData> GetNewQuestions(int gameId) =>
        await Post<QuestionsBatchData>("/categoryGetNewQuestions", new() { ["game_id"] = gameId }, showErrorPopup: false) ?? new();

    /// <summary>Records the pick of an option key on the current question, and gives the verdict. Nothing is sent.</summary>
    public void AnswerQuestion(string option, float duration, Action success, Action fail)
    {
        var question = currentQuestion ?? throw new InvalidOperationException("No question is in play.");
        var answer = question.GetAnswerIndex(option);
        var game = CategoryGame.instance;
        LogAnswer(question, answer, game.currentQuestionCount, game._currentCombo, QuestionController.instance.getQuestionDuration());
        ResetJokers();
        game.answerDatas.Add(new AnswerData(answer, question.data.id, duration));
        (answer == 0 ? success : fail)();
    }

    private void LogAnswer(Question question, int answer, int number, int streak, int seconds) => QorvaAnalytics.Log(
        "answer_question",
        ("question_id", question.data.id),
        ("question_categories", question.GetQuestionMainCategories()),
        ("question_sub_categories", question.GetQuestionSubCategories()),
        ("game_id", currentGameCategory?.id),
        ("game_category", currentCategoryData?.name),
        ("game_type", currentCategoryData?.game_type),
        ("answer_choice", answer),
        ("jokers", jokersUsed.explode(",")),
        ("question_num", number),
        ("question_difficulty", question.data.difficulty),
        ("successive_correct_num", streak),
        ("combo_reached", answer == 0 && streak == StreakBeforeCombo ? 1 : 0),
        ("combo_active", streak > StreakBeforeCombo ? 1 : 0),
        ("combo_broken", answer != 0 && streak > StreakBeforeCombo ? 1 : 0),
        ("duration", seconds));
}
