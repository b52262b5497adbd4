namespace Zembo.Game;

/// <summary>A run through an event's open questions: no time limit, each answer sent at once, an info card after every tenth.</summary>
public sealed partial class EventGame : Singleton<EventGame>, IQuizGame
{
    private const int NoAnswer = -1;
    private const string LeaveText = "Oyundan ayrılmak istediğine emin misin?";
    private const string EndFailedText = "Sunucu bağlantı hatası. Sonucun kaydedilemedi, lütfen tekrar dene.";

    public required EventSliderControllerNew questionSlider;
    public required Label scoreText;
    public required Label coinText;
    public required Label correctText;
    public required Label wrongText;
    public required Label timeText;
    public required Label numberText;

    private Queue<QuestionDB> questionData = [];

    /// <summary>The last answer is in and the finish page is on its way.</summary>
    private bool isFinishing;

    public GameType gameType => GameType.Event;

    /// <summary>An info card is open, and the time does not count.</summary>
    public bool isPaused { get; private set; }

    public bool isGameRunning { get; private set; }

    /// <summary>The service has been told about the current question.</summary>
    public bool is_answered_lq { get; private set; }

    private static EventData Current => EventController.instance.currentEvent;

    private static GameData Data => GameData.instance;

    public async Task StartGame()
    {
        Loading.Show();
        Data.twoOptions = Current.two_options;
        if (!await LoadQuestions())
            return;

        await Wait.Milliseconds(1000);
        GameController.instance.SetGame(this);
        PopQuestion();
        PagesController.instance.SwitchToAsync(PageNames.Question);
        questionSlider.Show(Current.progress.question_index);
        Loading.Hide();
        CancelInvoke(TickTime);
        InvokeRepeating(TickTime, 1, 1);

        var user = Data.currentUser ?? new();
        (scoreText.Text, coinText.Text) = (user.points.Grouped(), user.coins.Grouped());
        RenderCounters();
        (isGameRunning, isPaused, isFinishing) = (true, false, false);
        EventController.ClickEventGameStart(Current.id, user.lives, Current.name);
    }

    public void PopQuestion()
    {
        Data.ResetJokers();
        Data.currentQuestion = new Question(questionData.Dequeue());
        numberText.Text = $"Soru {Current.progress.question_index + 1}";
        is_answered_lq = false;
    }

    /// <summary>What follows an answer. True when that is the next question, rather than an info card or the finish.</summary>
    public bool Advance()
    {
        if (Current.progress.IsComplete)
        {
            FinishEvent().Forget();
            return false;
        }

        PopQuestion();
        var (card, sinceCard) = Math.DivRem(Current.progress.question_index, Progress.QuestionsPerCard);
        if (sinceCard != 0 || card > EventController.instance.currentEventDetailData.info_cards.Length)
            return true;

        ShowInfoCard(card);
        return false;
    }

    public void Answer(string option, float duration) => Judge(option).Forget();

    public void Success()
    {
        GameController.instance.Succes();
        renderEventGameProgress();
    }

    public void Fail()
    {
        GameController.instance.Fail();
        renderEventGameProgress();
    }

    public void Timeout()
    {
    }

    /// <param name="index">From 1.</param>
    public void ShowInfoCard(int index)
    {
        isPaused = true;
        PagesController.instance.Enter(PageNames.EventInfoCard, true);
        var panel = EventInfoCardDetailPanel.instance;
        panel.animation.Play();
        panel.SetPanel(EventController.instance.currentEventDetailData.info_cards[index - 1].text, isPlayParticle: true);
    }

    public void ResumeGame()
    {
        if (!isGameRunning || !isPaused)
            return;

        (isPaused, is_answered_lq) = (false, false);
        QuestionController.instance.Show().Forget();
    }

    public void LeaveGame()
    {
        // Leaving now would pull the player off the finish page as soon as it opened.
        if (!isFinishing)
            MessageBox.Ask(CustomMultiGame.leaveSprite, LeaveText, "Evet", Resign, "Hayır");
    }

    public async Task EndGame()
    {
        StopRun();
        GameController.instance.StopQuestions();

        // The card can have opened while the player was being asked whether to leave.
        if (EventInfoCardDetailPanel.instance.Node.Active)
            PopUpCardAnimation.Finish();

        if (!is_answered_lq)
            await SendAnswer(NoAnswer, Current.progress.total_time);

        QuestionController.instance.Resigned();
        await Wait.Milliseconds(500);
        EventController.instance.LoadEventPage();
    }

    public async Task FinishEvent()
    {
        StopRun();
        isFinishing = true;

        // Asked before the last answer was counted, the question no longer stands.
        MessageBox.CloseIfShowing(LeaveText);

        Loading.Show();
        var finished = Current;
        var rank = await SendEndGame();
        if (finished != Current)
            return;

        if (rank is null)
        {
            // Every answer is in, so the run was finished, not left: the way on is another try, or the events.
            MessageBox.Ask(
                InternetChecker.disconnectImage,
                EndFailedText,
                "Tekrar\nDene",
                () => FinishEvent().Forget(),
                "Etkinlikler",
                EventController.instance.LoadEventPage,
                isError: true);
            return;
        }

        await EventFinish.instance.SetFinish(rank, finished.progress.correct_count.Times(finished.question_points), finished.reward_coins);
        Loading.Hide();
    }

    /// <summary>Also runs when anything else takes the question page away.</summary>
    public void StopRun()
    {
        isGameRunning = false;
        CancelInvoke(TickTime);
    }

    private async Task Judge(string option)
    {
        if (!isGameRunning || Data.currentQuestion is not { } question)
            return;

        var (answer, progress) = (question.GetAnswerIndex(option), Current.progress);

        // The last pick finishes the run, whatever its reply: leaving from here on would count a finished run as left.
        isFinishing = progress.question_index + 1 >= Progress.QuestionCount;
        await SendAnswer(answer, progress.total_time);
        progress.question_index++;
        progress.correct_count += answer == 0 ? 1 : 0;
        LogAnswer(question, answer, progress);

        // The player may have left while the answer was on its way.
        if (!isGameRunning || question != Data.currentQuestion)
            return;

        if (answer == 0)
            Success();
        else
            Fail();
    }

    private void Resign()
    {
        LogResignation();
        EndGame().Forget();
    }

    private void TickTime()
    {
        if (!isPaused)
            Current.progress.total_time++;
        RenderCounters();
    }

    private void renderEventGameProgress()
    {
        questionSlider.UpdateProgress();
        RenderCounters();
    }

    private void RenderCounters()
    {
        var progress = Current.progress;
        (correctText.Text, wrongText.Text) = ($"{progress.correct_count}", $"{progress.WrongCount}");
        timeText.Text = EventKit.ClockText(progress.total_time);
    }
}
