namespace Zembo.Game;

/// <summary>A run of questions from one category against one clock. This file: its start and its queue of questions.</summary>
public sealed partial class CategoryGame : Singleton<CategoryGame>, IQuizGame
{
    public required SpeedyFinish finish;
    public required CategoryGameEffects effects;

    /// <summary>The questions still to ask.</summary>
    public List<QuestionDB> questionData = [];

    public List<AnswerData> answerDatas = [];

    /// <summary>Set by whoever asks for a game, to refuse a second start, and cleared when the game ends.</summary>
    public bool gameStarted;

    /// <summary>Stands for the game in play; null once it has ended. What was awaited for another game is dropped.</summary>
    private object? run;

    private double _gameStartTime;

    public GameType gameType => GameType.Category;

    private static GameData Data => GameData.instance;

    private static GameController Page => GameController.instance;

    private static int GameId => Data.currentGameCategory?.id ?? 0;

    /// <summary>From the night blue up to the category's colour, or the other way.</summary>
    public static Gradient GetGradient(bool isInverse)
    {
        var gradient = new Gradient(Palette.Indigo, Color.ParseOrBlack(Data.currentCategoryData?.color).WithAlpha(1));
        return isInverse ? gradient.Reversed : gradient;
    }

    public void gameCreated()
    {
        run = new object();
        ResetScore();
        ResetClock();
        answerDatas = [];
        _gameStartTime = Time.Real;
        Page.SetGame(this);
        isTimeTicking = false;
        PopQuestion("A", 0, forFirstTime: true).Forget();
        PagesController.instance.SwitchTo(PageNames.Question);
        QorvaAnalytics.Log(
            "category_game_start",
            ("game_id", GameId),
            ("live_count", Data.currentUser?.lives),
            ("game_category", Data.currentCategoryData?.name));
    }

    public void Answer(string option, float duration)
    {
        if (!Page.isGameRunning || GetRemainingTime() < 1)
            return;

        isTimeTicking = false;
        PopQuestion(option, duration, forFirstTime: false).Forget();
    }

    public void Timeout() => Data.AnswerQuestion("T", -1, Success, Fail);

    /// <summary>Records the answer, unless <paramref name="forFirstTime"/>, and makes the next question current.</summary>
    /// <returns>False when the game ended before there was a next question.</returns>
    public async Task<bool> PopQuestion(string option, float duration, bool forFirstTime)
    {
        if (questionData.Count == 0 && !await RefillQueue())
            return false;

        if (!forFirstTime)
            Data.AnswerQuestion(option, duration, Success, Fail);
        Data.currentQuestion = new Question(questionData[0]);
        questionData.RemoveAt(0);
        return true;
    }

    public void _ClearQuestions() => questionData = [.. questionData.Take(1)];

    /// <summary>Fetches a batch, for as long as the player wants to try.</summary>
    private async Task<bool> RefillQueue()
    {
        const int Close = 2;
        var asking = run;
        isTimeTicking = false;
        while (run == asking)
        {
            var batch = (await Data.GetNewQuestions(GameId)).questions;
            if (run != asking)
                break;

            if (batch is [{ question_text.Length: > 0 }, ..])
            {
                questionData = [.. batch];
                return true;
            }

            var choice = await MessageBox.ShowAsync(
                InternetChecker.disconnectImage, "Soru çekilirken bir hata oluştu.", MessageBoxType.DoubleButton,
                doubleButton1Text: "Tekrar\nDene", doubleButton2Text: "Kapat");
            if (choice == Close)
                EndGame(makeDelay: true, dontWaitEndGame: true);
            await Wait.Seconds(0.5);
            await Wait.Until(() => !MessageBox.instance.isOpen);
        }

        return false;
    }
}
