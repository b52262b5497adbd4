namespace Zembo.Game;

// Sending an answer or a time-out, and showing the service's verdict.
public sealed partial class RewardedGame
{
    private const int MostBonus = 40;

    /// <summary>The question's clock stands while this is set.</summary>
    public bool isWaitingAnswerResponse { get; private set; }

    /// <summary>An option is picked, so the question can no longer time out.</summary>
    public bool is_answered_lq { get; private set; }

    /// <summary>The last question has been picked or has run out: the play is finishing, and there is nothing left to leave.</summary>
    private bool isFinishing;

    /// <summary>The bonus of the last right answer.</summary>
    public int gainedScore { get; private set; }

    /// <summary>The question page calls this at the pick, half a second before <see cref="Answer"/>.</summary>
    public void NotePick()
    {
        RestartLadder();
        (is_answered_lq, isFinishing) = (true, IsLastQuestion);
    }

    public void Answer(string option, float duration) => Send(new Attempt(Asked.GetValueFromOption(option), duration)).Forget();

    public void Timeout()
    {
        Log.Info($"timeout is_answered_lq: {is_answered_lq}");
        if (is_answered_lq)
            Log.Info("kullanici daha onceden yanit verme eyleminde bulundu");
        (is_answered_lq, isFinishing) = (false, IsLastQuestion);
        RestartLadder();
        AnswerFromTimeout().Forget();
    }

    private bool IsLastQuestion => questionData.Count == 0 || Contest.progress.question_index + 1 >= assignedQuestionCount;

    public void Success()
    {
        isWaitingAnswerResponse = false;
        scoreDisplay.CountUpTo(currentScore, gainedScore + BasePoints).Forget();
        Screen.Succes();
        renderEventGameProgress();
    }

    public void Fail()
    {
        isWaitingAnswerResponse = false;
        Screen.Fail();
        renderEventGameProgress();
    }

    /// <summary>The ladder starts afresh after a time-out's first attempt, which gives it one more silent retry than a pick has.</summary>
    private async Task AnswerFromTimeout()
    {
        await Send(Attempt.TimedOut);
        RestartLadder();
    }

    /// <summary>One attempt. Its waits are routines, so that an attempt ends with the play it belongs to.</summary>
    private async Task Send(Attempt attempt)
    {
        if (!isGameRunning)
            return;

        loadingObject.ShowLoadingObject();
        AudioManager.Stop("TimeTick");
        isWaitingAnswerResponse = true;
        if (Contest.end_time.HasPassed())
            await TellContestIsOver(attempt);

        var play = rewarded_game_play_;
        var reply = await SendAnswer(attempt.Text, attempt.WholeSeconds);
        if (!isGameRunning || !IsThisPlay(play))
            return;

        if (reply.IsJudged)
        {
            await ShowVerdict(attempt, reply);
            LogAnswer(attempt, reply);
            loadingObject.HideLoadingObject();
        }
        else
        {
            await Routine.Milliseconds(500);
            loadingObject.HideLoadingObject();
            await ClimbLadder(attempt, reply);
        }
    }

    private async Task<RewardedAnswerQuestionData> SendAnswer(string given_answer, int answer_time)
    {
        var body = PlayBody();
        (body["question_id"], body["given_answer"], body["answer_time"]) = (Asked.data.id, given_answer, answer_time);
        using var request = QuietRequest("answerQuestion", body);
        await request.SendWebRequest();
        var text = request.downloadHandler.text;
        Log.Info($"send answer : {text}");

        var reply = request.Succeeded && text.Contains("is_correct") ? Json.TryRead<RewardedAnswerQuestionData>(text) : null;
        if (reply is not null && IsThisPlay(reply.rewarded_game_play))
        {
            reply.web_status = RewardedAnswerQuestionData.Judged;
            Asked.SetAnswerFromOptionValue(reply.correct_answer);
            rewarded_game_play_ = reply.rewarded_game_play;
            Contest.game_status.games.RemoveAll(IsThisPlay);
            Contest.game_status.games.Add(rewarded_game_play_);
            await Wait.Milliseconds(500);
        }
        else
        {
            reply = new() { web_status = $"{request.result}", web_message = text };
        }

        await Wait.Milliseconds(300);
        return reply;
    }

    private async Task ShowVerdict(Attempt attempt, RewardedAnswerQuestionData reply)
    {
        var play = reply.rewarded_game_play;
        (Contest.progress.question_index, Contest.progress.correct_count) = (play.question_index, play.correct_count);
        if (reply.is_correct && !attempt.IsTimeOut)
        {
            (gainedScore, currentScore) = (Math.Clamp(reply.given_score - BasePoints, 0, MostBonus), play.score);
            Log.Info($"answer given score {reply.given_score} gainedScore: {gainedScore} currentScore: {currentScore}");
            scoreDisplay.PlayScorePoint(BasePoints, gainedScore);
            Success();
            return;
        }

        scoreDisplay.PlayMiss();
        if (attempt.IsTimeOut && IsAnswerResponseTimedOut())
            await AnswerResponseTimedOut(attempt);
        else
            Fail();
    }

    /// <summary>What is sent for one question, kept as it is for every retry.</summary>
    private sealed record Attempt(string Text, float Seconds, bool IsTimeOut = false)
    {
        public static readonly Attempt TimedOut = new("", assignedQuestionTime, IsTimeOut: true);

        /// <summary>A second that has begun counts.</summary>
        public int WholeSeconds => IsTimeOut ? assignedQuestionTime : (int)(Seconds + 1);
    }
}
