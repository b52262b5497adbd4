/*
 * Runs the daily question from its offer to the verdict. OpenGame fetches the question, shows it
 * on the shared question page and starts a countdown; Answer or Timeout goes through SendAnswer,
 * which calls Success or Fail once the server has replied. gameStarted guards the whole course
 * against a second start and has to be cleared on each way out. Abandon does so when the page is
 * left with the countdown still running.
 */
using System.Globalization;

namespace Zembo.Game;

/// <summary>One question a day, for two lives, offered to a player who is short of them.</summary>
public sealed class DailyQuestionController : Singleton<DailyQuestionController>, IQuizGame
{
    public const int RewardLives = 2;
    public const float ButtonAwayX = 180;

    private const string DayKey = "daily_question_current_day";
    private const int MostLivesOffered = 7;

    public required Node DailyQuestionButton;
    public required InfoBox timeText;
    public required Sprite successSprite;
    public required Sprite failSprite;
    public int questionTime = 15;

    private int currentQuestionTime;

    /// <summary>From the request for the question until the reply to its answer.</summary>
    public bool gameStarted { get; private set; }

    /// <summary>The day of the year on which a question was last opened.</summary>
    public static string currentDay { get => Stored.Settings.GetString(DayKey); set => Stored.Settings.SetString(DayKey, value); }

    public GameType gameType => GameType.DailyQuestion;

    private static string Today => Time.Now.DayOfYear.ToString(CultureInfo.InvariantCulture);

    private static GameData Data => GameData.instance;

    public static bool IsShowDailyQuestion() => currentDay != Today;

    public async Task ShowDailyQuestionRewardButton()
    {
        await Wait.Milliseconds(1000);
        // The pattern also fails when there is no game data or no user, so the button then stays
        // away.
        if (GameData.existing is not { hasError: false, currentUser.lives: <= MostLivesOffered } || !IsShowDailyQuestion())
            return;

        if (!GameData.isEventActive)
            DailyQuestionButton.Position = DailyQuestionButton.Position with { Y = -310 };
        DailyQuestionButton.Active = true;
        _ = DailyQuestionButton.MoveXTo(-100, 0.5f);
    }

    public void HideButton()
    {
        // A slide-in still running would pull the button back into view.
        DailyQuestionButton.KillTweens();
        DailyQuestionButton.Hidden().Position = DailyQuestionButton.Position with { X = ButtonAwayX };
    }

    public void OpenFromButton() => OpenGame().Forget();

    public void OpenFromPopup()
    {
        NoLivesBox.instance.Close();
        OpenGame().Forget();
    }

    public async Task OpenGame()
    {
        // Also stops a second tap while the question is still being fetched.
        if (gameStarted)
            return;

        gameStarted = true;
        Loading.Show();
        var record = await Data.Post<CheckedQuestion>("/getDailyQuestion");
        Loading.Hide();
        if (record is null)
        {
            gameStarted = false;
            return;
        }

        // CheckedQuestion asks only for options a and b, so an empty third one is accepted and
        // read as a two-option question.
        Data.twoOptions = record.option_c.Length == 0;
        Data.currentQuestion = new Question(record);
        GameController.instance.SetGame(this);
        PagesController.instance.SwitchToAsync(PageNames.Question);
        Juice.Instance.Delay(1, ProfileManager.instance.ShowProfile);
        // The day is used up only once a question has arrived, so after a failed request the
        // player can try again.
        currentDay = Today;
        HideButton();
        timeText.ShowTime(currentQuestionTime = questionTime, questionTime);
        // The first tick comes after 2 seconds and shows 14, so with 15 seconds the time-out falls
        // on the fifteenth tick, 16 seconds after this call.
        InvokeRepeating(RenderGameInfo, 2, 1);
    }

    public void Answer(string option, float duration) => SendAnswer(option, duration).Forget();

    public void Timeout() => Answer("T", -1);

    public void Success()
    {
        QorvaAnalytics.Log(
            "purchase_live", ("source_path", PagesController.instance.currentPage), ("purchase_style", "DailyQuestionLive"),
            ("purchase_amount", RewardLives), ("purchase_price", 0), ("current_coin", Data.currentUser?.coins ?? 0));
        Finish(GameController.instance.Succes, successSprite, $"Tebrikler\n{RewardLives} can kazandın");
    }

    public void Fail() => Finish(GameController.instance.Fail, failSprite, "Üzgünüz\nyarın tekrar dene");

    /// <summary>Stops a countdown whose page has been taken away, so that it does not run out in the middle of another game.</summary>
    public void Abandon()
    {
        // Must be read before the countdown is cancelled. Still ticking means unanswered, so the
        // game is over; if it has stopped or not yet begun, a request is under way, and the flag
        // is left to SendAnswer or OpenGame.
        gameStarted &= !IsInvoking(RenderGameInfo);
        CancelInvoke(RenderGameInfo);
    }

    private static void LogEnd(Question question, int answer, float seconds, int lives)
    {
        // Answer 0 is the right one. The lives passed in come from the reply, with the reward
        // included, so 5 lives after a right answer are logged as 3 before it.
        var earned = answer == 0 ? RewardLives : 0;
        QorvaAnalytics.Log(
            "daily_question_end", ("question_categories", question.GetQuestionMainCategories()),
            ("question_subcategories", question.GetQuestionSubCategories()), ("answer_choice", answer),
            ("question_difficulty", question.data.difficulty), ("duration", (int)seconds),
            ("previous_live_count", lives - earned), ("earned_live_count", earned));
    }

    private void RenderGameInfo()
    {
        timeText.ShowTime(--currentQuestionTime, questionTime);
        if (currentQuestionTime > 0)
            return;

        // SendAnswer runs up to its request before this returns, so the repeat is cancelled and
        // the ticking stopped before the end sound plays.
        Timeout();
        AudioManager.Play("TimeEnd");
    }

    private async Task SendAnswer(string option, float seconds)
    {
        // Locked here too, or a pick could follow a time-out that is on its way.
        OptionsController.instance.answersLocked = true;
        CancelInvoke(RenderGameInfo);
        AudioManager.Stop("TimeTick");

        // Held in a local, because another question may be current by the time the reply comes.
        var question = Data.currentQuestion!;
        var answer = question.GetAnswerIndex(option);
        var place = Data.Ask();
        var user = await Data.Post<User>("/answerDailyQuestion", new()
        {
            ["user_id"] = GameData.userId,
            ["answer"] = answer,
            ["question_id"] = question.data.id,
            ["duration"] = seconds,
        });
        // Cleared before the reply is examined, so that a missing one does not leave the guard
        // set.
        gameStarted = false;
        if (user is null)
        {
            // No verdict: it would promise lives that were not granted.
            PagesController.instance.SwitchToAsync(PageNames.MainMenu);
            return;
        }

        Data.TakeRecord(user, place);
        Data.UpdateUserProfile();
        if (answer == 0)
            Success();
        else
            Fail();
        LogEnd(question, answer, seconds, user.lives);
    }

    private void Finish(Action showVerdict, Sprite icon, string outcome)
    {
        QuestionController.instance.Hide(withDelay: false).Forget();
        CancelInvoke(RenderGameInfo);
        showVerdict();
        // Leaves the verdict on view for a second before the menu and the message box replace it.
        Juice.Instance.Delay(1, () =>
        {
            PagesController.instance.SwitchTo(PageNames.MainMenu);
            MessageBox.Tell(icon, outcome, "Kapat");
        });
    }

    /// <summary>A reply that holds no question counts as unreadable.</summary>
    private sealed class CheckedQuestion : QuestionDB, ICheckedReply
    {
        bool ICheckedReply.IsComplete => question_text.Length > 0 && option_a.Length > 0 && option_b.Length > 0;
    }
}
