/*
 * Runs a play from its start to the last question. StartGame opens it at the service through
 * LoadQuestions, then Begin deals the first question with PopQuestion, sets isGameRunning and
 * starts the clock. The answer methods send what the player picks and copy the service's counts
 * into Contest.progress, which PopQuestion reads to decide whether to go on. FinishEvent closes
 * the play, and Stop clears isGameRunning, which methods check after their waits so that a
 * finished play is not touched.
 */
namespace Zembo.Game;

/// <summary>
/// One play of a prize contest on the question page. The service deals the questions, judges every answer and keeps the score.
/// This file: the start, the queue of questions and the play clock.
/// </summary>
public sealed partial class RewardedGame : Singleton<RewardedGame>, IQuizGame
{
    public const int assignedQuestionTime = 20;
    public const int assignedQuestionCount = 50;

    /// <summary>A play with this many answers counts as finished.</summary>
    public const int assignedQuestionCountForGameEndUI = 49;

    /// <summary>What a right answer scores before the bonus for its speed.</summary>
    public const int BasePoints = 20;

    /// <summary>
    /// Stands for a failed request or an unusable reply. StartGame looks it up among the refusals
    /// as if the service had said it.
    /// </summary>
    private const string StartFailed = "error";

    /// <summary>The first word that a refusal contains picks its text.</summary>
    private static readonly (string Word, string Text)[] Refusals =
    [
        (RewardedGameStatus.Upcoming, "Yarışma henüz başlamadı"),
        (RewardedGameStatus.Completed, "Üzgünüm, Bu yarışma sona ermiş!"),
        (RewardedGameStatus.NoPlaysLeft, "Bu yarışmaya katılabilmek için Hakkınız bulunmamaktadır."),
        (RewardedGameStatus.NoCode, "Bu yarışmaya katılabilmek için Oyun Kodunu girmeniz gerekmektedir."),
        ("", "Sorular alınırken beklenmedik bir hata oluştu. Lütfen daha sonra tekrar deneyiniz."),
    ];

    /// <summary>The player's total points and coins, which a contest does not change.</summary>
    public required Label scoreText;

    public required Label coinText;
    public required Label correctText;
    public required Label wrongText;
    public required Label timeText;
    public required ContestScoreDisplay scoreDisplay;
    public required WaitingOverlay loadingObject;

    /// <summary>Holds the play clock.</summary>
    public bool isPaused;

    /// <summary>
    /// Filled once at the start and emptied by PopQuestion; an empty queue also marks the question
    /// on show as the last one.
    /// </summary>
    private Queue<QuestionDB> questionData = [];

    public GameType gameType => GameType.Rewarded;

    /// <summary>
    /// Starts as an empty play, so its id can be read before a start. Each judged answer replaces
    /// the whole object with the service's newer one.
    /// </summary>
    public RewardedGamePlay rewarded_game_play_ { get; private set; } = new();

    /// <summary>
    /// The service's total as of the last right answer; it is what FinishEvent hands to the result
    /// page.
    /// </summary>
    public int currentScore { get; private set; }

    /// <summary>
    /// Set by Begin once a question is in place and cleared by Stop.
    /// </summary>
    public bool isGameRunning { get; private set; }

    private static RewardedGameController Hub => RewardedGameController.instance;

    /// <summary>
    /// Read anew at each use, so the hub's current event has to stay the same for the whole play.
    /// </summary>
    private static RewardedGameData Contest => Hub.currentEvent;

    private static GameController Screen => GameController.instance;

    /// <summary>
    /// Valid only after PopQuestion has dealt a question.
    /// </summary>
    private static Question Asked => GameData.instance.currentQuestion!;

    public async Task StartGame()
    {
        if (!InternetChecker.isConnected)
        {
            await RewardedGameController.GotoMenuOnConnectionError(
                true, "Beklenmedik bir hata oluştu. Lütfen daha sonra tekrar deneyiniz.", "Tekrar Dene");
            return;
        }

        // A clock left from an earlier play would tick beside the new one and count each second
        // twice.
        CancelInvoke(TickTime);
        // Must come before Begin: PopQuestion reads question_index from here, and an old count of
        // 50 would end the new play at once.
        Contest.progress = new() { game_id = Contest.id };
        Screen.SetCustomGameTime(assignedQuestionTime);
        Loading.Show();
        GameData.instance.twoOptions = false;

        var outcome = await LoadQuestions();
        if (!outcome.Contains(RewardedGameStatus.Success))
        {
            // The loading screen stays up behind the box until the player confirms.
            MessageBox.Tell(CustomMultiGame.leaveSprite, Refusals.First(refusal => outcome.Contains(refusal.Word)).Text, "Tamam", () =>
            {
                Loading.Hide();
                RewardedGameController.GoToMenu();
            });
            return;
        }

        await Wait.Milliseconds(1000);
        Screen.SetGame(this);
        await Wait.Milliseconds(500);
        Begin();
    }

    /// <summary>Makes the next question current. With none to come it ends the play, and the answer is false.</summary>
    public bool PopQuestion()
    {
        // Two limits, whichever comes first. After 49 counted answers the index is 49 and the 50th
        // question is dealt; at 50 the play ends even if the queue holds more. The index moves
        // only with a verdict, not here.
        if (Contest.progress.question_index >= assignedQuestionCount || !questionData.TryDequeue(out var next))
        {
            // Not awaited: the caller gets false at once, while the closing goes on.
            FinishEvent().Forget();
            return false;
        }

        GameData.instance.ResetJokers();
        GameData.instance.currentQuestion = new Question(next);
        OpenAnswerWindow();
        return true;
    }

    /// <summary>
    /// Opens the answer window afresh, so that the time spent paused does not count towards the 30
    /// seconds.
    /// </summary>
    public void ResumeGame()
    {
        if (!isGameRunning)
            return;

        isPaused = false;
        QuestionController.instance.Show().Forget();
        OpenAnswerWindow();
    }

    /// <summary>Opens a play at the service, and gives the outcome in the service's words.</summary>
    private async Task<string> LoadQuestions()
    {
        using var request = QuietRequest("startGame", new()
        {
            ["rewarded_game_id"] = Contest.id,
            ["code"] = Hub.currentGameCode,
            ["is_debug"] = GameData.isRewardedGameDebug,
        });
        await request.SendWebRequest();
        var reply = request.Succeeded ? Json.TryRead<RewardedGameStartData>(request.downloadHandler.text, anyCase: true) : null;
        // A success whose play has id 0 is refused too, because later calls and IsThisPlay know
        // the play only by its id.
        if (reply?.status is not { } status || (status.Says(RewardedGameStatus.Success) && reply.rewarded_game_play.id == 0))
            return StartFailed;

        rewarded_game_play_ = reply.rewarded_game_play;
        // The reply may bring questions in either of two forms; the first is converted and the
        // second is used as it is.
        questionData = new(reply.Questions?.ConvertAll(question => question.ToQuestionDB()) ?? reply.questions_data);
        // Listed only once, even if the service hands out a play already known. SendAnswer later
        // swaps this entry for the updated play.
        if (reply.Questions is not null && !Contest.game_status.games.Exists(IsThisPlay))
            Contest.game_status.games.Add(rewarded_game_play_);
        return status.status;
    }

    private void Begin()
    {
        var questions = QuestionController.instance;
        (questions._questionStartTime, questions.remaining) = (Time.UnixMilliseconds, assignedQuestionTime * 1000);
        (currentScore, isWaitingAnswerResponse, isFinishing) = (0, false, false);
        // PopQuestion has already set the finish going, so the running flag and the clock must
        // stay off.
        if (!PopQuestion())
            return;

        isGameRunning = true;
        PagesController.instance.SwitchToAsync(PageNames.Question);
        Loading.Hide();
        // The first tick comes after a full second, so the clock starts from the 0 written below.
        InvokeRepeating(TickTime, 1, 1);

        var player = GameData.instance.currentUser ?? new User();
        (scoreText.Text, coinText.Text, timeText.Text) = (player.points.Grouped(), player.coins.Grouped(), EventKit.ClockText(0));
        scoreDisplay.Clear();
        renderEventGameProgress();
        Hub.ClickEventGameStart(rewarded_game_play_.id);
    }

    /// <summary>
    /// Counts the seconds of the whole play, not of a question. Paused ticks still redraw the text
    /// but add nothing: 65 ticks with 5 of them paused give 60.
    /// </summary>
    private void TickTime()
    {
        if (!isPaused)
            Contest.progress.total_time++;
        timeText.Text = EventKit.ClockText(Contest.progress.total_time);
    }

    /// <summary>
    /// The wrong count is derived: 12 answered and 9 right shows 3. Call it after progress has been
    /// updated, as ShowVerdict does.
    /// </summary>
    private void renderEventGameProgress()
    {
        var progress = Contest.progress;
        (correctText.Text, wrongText.Text) = ($"{progress.correct_count}", $"{progress.question_index - progress.correct_count}");
    }

    /// <summary>
    /// Compared by id because each reply brings a new object for the same play.
    /// </summary>
    private bool IsThisPlay(RewardedGamePlay play) => play.id == rewarded_game_play_.id;

    /// <summary>The mode reports its failures itself.</summary>
    private static WebRequestEncypted QuietRequest(string call, RequestBody body) =>
        GameData.instance.Request($"/rewarded_game/{call}", body, showErrorPopup: false, hideLoadingPopup: false);

    /// <summary>
    /// A new body on each call, so the answer fields that SendAnswer adds do not reach the endGame
    /// request.
    /// </summary>
    private RequestBody PlayBody() => new()
    {
        ["rewarded_game_play_id"] = rewarded_game_play_.id,
        ["rewarded_game_id"] = Contest.id,
        ["code"] = Hub.currentGameCode,
    };
}
