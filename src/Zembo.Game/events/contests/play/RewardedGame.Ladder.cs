/*
 * Takes over when Send gets no judged reply. Each failure climbs one rung: a silent retry, a box
 * that retries, a box that retries or leaves, and a box that only leaves. Beside the rungs runs a
 * 30 second window, and once it has passed the play is stopped and closed. LeaveOffline goes out
 * without telling the service, while TellAndFinish goes through FinishEvent.
 */
namespace Zembo.Game;

// What follows a failed attempt: the retry ladder, the window in which an answer may still be sent, and the boxes that end a play.
public sealed partial class RewardedGame
{
    private const int answer_timeout_after_seconds = 30;
    private const string AwaitingReply = "Sunucudan yanıt bekleniyor";

    private const string SessionTimeOutText =
        "Oturumunuz zaman aşımına uğradı. Kalan haklarınızı görmek veya tekrar oynamak için lütfen yarışma sayfasına göz atın.";

    private const string LastRungText = "Üzgünüz!, Bağlantınız sağlıklı değil gibi, Bir çok denemenin ardından yanıt alamadık, "
        + "Lütfen oyundan ayrılıp bir süre sonra tekrar deneyiniz.. ";

    /// <summary>The rung that the next failure takes.</summary>
    private int answer_response_counter;

    /// <summary>The start of the answer window.</summary>
    private DateTime answer_datetime_current;

    /// <summary>
    /// Strictly more than 30 seconds since the question was dealt, the play resumed, or the pick or
    /// time-out was made, whichever came last.
    /// </summary>
    public bool IsAnswerResponseTimedOut() => (Time.UtcNow - answer_datetime_current).TotalSeconds > answer_timeout_after_seconds;

    /// <summary>A player who was away for longer than the window may not go on.</summary>
    protected override void OnFocus(bool focused)
    {
        // Checked whichever way the focus changes. Stop clears isGameRunning, so the box is not
        // raised again by the next change.
        if (isGameRunning && IsAnswerResponseTimedOut())
            AnswerGameTimedOut();
    }

    /// <summary>
    /// For a question that is put to the player: it can run out again. The rung is left alone, as
    /// the pick or time-out resets it.
    /// </summary>
    private void OpenAnswerWindow() => (is_answered_lq, answer_datetime_current) = (false, Time.UtcNow);

    private void RestartLadder() => (answer_response_counter, answer_datetime_current) = (0, Time.UtcNow);

    private async Task ClimbLadder(Attempt attempt, RewardedAnswerQuestionData failure)
    {
        var (icon, text) = (InternetChecker.disconnectImage, $"Bir baglanti sorunu olustu {failure.web_status}");
        // Logged before the rung is taken, so each failed attempt has its own event, silent
        // retries included.
        LogAnswer(attempt, failure);
        // The rung is raised before the wait, so a retry that fails meets the next case.
        switch (answer_response_counter++)
        {
            case 0:
                await Retry(attempt, " deneme #1", testsWindow: true);
                break;
            case 1:
                await Routine.CloseOpenBox();
                // From here on only a pick is held to the window; a time-out may be sent again
                // however long the box stood open.
                MessageBox.Tell(icon, text, " Tekrar Dene ", () => Retry(attempt, " deneme #2", !attempt.IsTimeOut).Forget());
                break;
            case 2:
                await Routine.CloseOpenBox();
                Action again = () => Retry(attempt, "", !attempt.IsTimeOut).Forget();
                MessageBox.Ask(icon, text, "Tekrar Dene", again, "Oyunu Bitir", LeaveOffline, isError: true);
                break;
            case 3:
                loadingObject.ShowLoadingObject("Sunucudan yanıt alınamıyor");
                await Routine.CloseOpenBox();
                MessageBox.Tell(icon, LastRungText + failure.web_status, " Oyundan Çık ", LeaveOffline);
                break;
        }
    }

    /// <summary>
    /// The new attempt is started but not awaited. That lets a time-out's first Send return while
    /// the retry is still under way, and AnswerFromTimeout then resets the ladder.
    /// </summary>
    private async Task Retry(Attempt attempt, string logSuffix, bool testsWindow)
    {
        if (!attempt.IsTimeOut)
            Log.Info($"Answer tekrar gonderildi{logSuffix}");
        loadingObject.ShowLoadingObject(AwaitingReply);
        await Routine.Milliseconds(1000);
        if (testsWindow && IsAnswerResponseTimedOut())
            await AnswerResponseTimedOut(attempt);
        else
            Send(attempt).Forget();
    }

    private void LeaveOffline()
    {
        Loading.Hide();
        Stop();
        Invoke(ExitFromGameOffline, 1);
    }

    /// <summary>The answer window has passed.</summary>
    private async Task AnswerResponseTimedOut(Attempt attempt)
    {
        // Stop ends the routines of the play, so the pause after it uses Wait and not Routine.
        Stop();
        await Wait.CloseOpenBox();
        TellAndFinish(attempt.IsTimeOut ? SessionTimeOutText : "Sunucuyla olan bağlantı zaman aşımına uğradı.", "Kapat", attempt.IsTimeOut);
    }

    private void AnswerGameTimedOut()
    {
        Stop();
        TellAndFinish(SessionTimeOutText, "Kapat", afterPause: false);
    }

    /// <summary>The answer is still sent, and the play goes on behind the box.</summary>
    private async Task TellContestIsOver(Attempt attempt)
    {
        await Routine.CloseOpenBox();
        TellAndFinish("Üzgünüm, Yarışmanın süresi bitti", "Tamam", attempt.IsTimeOut);
    }

    private void TellAndFinish(string text, string button, bool afterPause) =>
        MessageBox.Tell(CustomMultiGame.leaveSprite, text, button, () =>
        {
            // Needed for the box of TellContestIsOver, behind which the play is still running; for
            // the other callers it has already been stopped.
            Stop();
            Invoke(FinishEvent, afterPause ? 1 : 0);
        });
}
