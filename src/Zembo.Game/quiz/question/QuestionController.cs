namespace Zembo.Game;

/// <summary>Times a question: when its text and options come and go, when it starts, and when a timed one runs out.</summary>
public sealed class QuestionController : Singleton<QuestionController>
{
    private const long HintAfterMilliseconds = 8000;
    private const long WarningMilliseconds = 5000;

    public required QuestionTextController textController;
    public required OptionsController optionsController;
    public required Image multiplayerBG;

    /// <summary>In Unix milliseconds.</summary>
    public long _questionStartTime;

    /// <summary>The next question keeps the start time that was put there, as after coming back to a room.</summary>
    public bool reconnectedTime;

    public bool timeRemainingAudioPlayed;

    /// <summary>The question on its way in started before it came on screen, and its time runs on meanwhile.</summary>
    private bool countsOnTheWayIn;

    /// <summary>Milliseconds left of a timed question.</summary>
    public long remaining;

    /// <summary>The limit of a question in the timed modes.</summary>
    public int SecondsAllowed =>
        Game.gameType == GameType.CustomMulti ? CustomMultiGame.instance.assignedQuestionTime : RewardedGame.assignedQuestionTime;

    public long ElapsedMilliseconds => Time.UnixMilliseconds - _questionStartTime;

    private long TimeLeft => (SecondsAllowed * 1000L) - ElapsedMilliseconds;

    /// <summary>The question on screen has started and takes a pick.</summary>
    public bool IsOpen => Game.isGameRunning && !optionsController.answersLocked && !IsInvoking(StartQuestion);

    private static GameController Game => GameController.instance;

    public static void PlayTimeEnd()
    {
        AudioManager.Stop("TimeTick");
        AudioManager.Play("TimeEnd");
    }

    /// <summary>Brings in a game's first question, as the page is entered.</summary>
    public void Init()
    {
        CancelInvoke();
        StopAllRoutines();
        optionsController.Init();
        Game.RenderJokers();
        textController.Clear();
        Invoke(ShowText, 0.5);
        if (Game.gameType == GameType.Category)
            Game.ShowCategoryGameBar();
        else if (Game.gameType == GameType.CustomMulti)
            Game.ShowCustomGame();
    }

    /// <param name="routine">The routine that this is a step of, if it is not one of its own.</param>
    public async Task Show(WaitScope? routine = null)
    {
        await (routine ?? Routine).Seconds(0.5);
        ShowText();
    }

    /// <param name="withDelay">The timing is the same either way.</param>
    /// <param name="routine">The routine that this is a step of, if it is not one of its own.</param>
    public async Task Hide(bool withDelay = false, WaitScope? routine = null)
    {
        routine ??= Routine;
        await routine.Seconds(0.5);
        optionsController.Hide();
        await routine.Seconds(0.5);
        textController.Hide();
        await routine.Seconds(0.25);
    }

    public void Resigned()
    {
        CancelInvoke();
        StopAllRoutines();
        Hide().Forget();
    }

    public int getQuestionDuration() => (int)(ElapsedMilliseconds / 1000);

    /// <summary>Shows the time of the question on its way in: all of it, or what is left when it was put to start earlier.</summary>
    public void ShowTimeLeft()
    {
        countsOnTheWayIn = reconnectedTime;
        Game.SetCustomGameTime(reconnectedTime ? Math.Max(0, TimeLeft) / 1000 : SecondsAllowed);
    }

    /// <summary>The first options can be picked just before the question starts; it then starts with the pick.</summary>
    internal void StartIfPending()
    {
        if (!IsInvoking(StartQuestion))
            return;

        CancelInvoke(StartQuestion);
        StartQuestion();
    }

    /// <summary>Calls off a start still to come, for a question that is taken away before it opened.</summary>
    internal void CancelStart() => CancelInvoke(StartQuestion);

    protected override void Update()
    {
        if (!Game.isGameRunning)
        {
            if (countsOnTheWayIn && reconnectedTime)
                ShowTimeLeft();
            return;
        }

        if (Game.gameType is GameType.Rewarded or GameType.CustomMulti)
            CountDown();
        else if (Game.gameType == GameType.Category && CategoryGame.instance.isTimeTicking && ElapsedMilliseconds > HintAfterMilliseconds)
            Game.HighlightJoker();
    }

    private void ShowText()
    {
        if (!Game.isTutorial && GameData.instance.currentQuestion is null)
            return;

        if (!Game.isTutorial)
            textController.Init();
        textController.Show();
        AudioManager.Play("NewQuestion");
        Invoke(ShowOptions, 0.25);
    }

    private void ShowOptions()
    {
        optionsController.Show();
        Invoke(StartQuestion, 0.25);
    }

    private void StartQuestion()
    {
        if (!reconnectedTime)
            _questionStartTime = Time.UnixMilliseconds;
        (reconnectedTime, countsOnTheWayIn, timeRemainingAudioPlayed, Game.jokerHighlighted) = (false, false, false, false);
        Game.isGameRunning = true;
        if (Game.gameType == GameType.Category)
            CategoryGame.instance.isTimeTicking = true;
    }

    private void CountDown()
    {
        var contest = Game.theGame as RewardedGame;
        if (contest is not { isWaitingAnswerResponse: true })
            remaining = TimeLeft;
        if (remaining <= WarningMilliseconds && !timeRemainingAudioPlayed)
        {
            AudioManager.Play("TimeTick");
            timeRemainingAudioPlayed = true;
            Game.HighlightJoker();
        }

        if (remaining > 0)
        {
            Game.SetCustomGameTime(remaining / 1000);
            return;
        }

        if (contest is { is_answered_lq: true })
            return;

        Log.Info("question timeout");
        Game.isGameRunning = false;
        optionsController.answersLocked = true;
        Game.RenderJokers();
        PlayTimeEnd();
        Game.theGame?.Timeout();
    }
}
