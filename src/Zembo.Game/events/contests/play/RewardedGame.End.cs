namespace Zembo.Game;

// The ways out of a play.
public sealed partial class RewardedGame
{
    private const string LeaveText = "Bu oyundan ayrılırsan 1 oyun hakkını kaybetmiş olacaksın. Oyundan ayrılmak istediğine emin misin?";

    public void LeaveGame()
    {
        if (!isGameRunning || isFinishing)
            return;

        MessageBox.Ask(
            CustomMultiGame.leaveSprite,
            LeaveText,
            "Evet",
            Resign,
            "Hayır");
    }

    /// <summary>Leaves without a word to the service, where the play stays open.</summary>
    public async Task ExitFromGameOffline()
    {
        Stop();
        QuestionController.instance.Hide().Forget();
        await Wait.Milliseconds(1500);
        if (InternetChecker.isConnected)
            Hub.LoadEventPage();
        else
            await RewardedGameController.GotoMenuOnConnectionError(show_messagebox: false);
    }

    /// <summary>For testers: sends the question as unanswered and leaves the play open.</summary>
    public async Task EndGame()
    {
        if (!isGameRunning)
            return;

        Stop();
        await SendAnswer("", assignedQuestionTime);
        QuestionController.instance.Hide().Forget();
        await Wait.Milliseconds(500);
        Hub.LoadEventPage();
    }

    /// <summary>Closes the play at the service and opens the result page.</summary>
    public async Task FinishEvent()
    {
        Loading.Show();
        Stop();
        QuestionController.instance.Hide().Forget();
        Screen.RewardedGameInfo.Active = false;

        // Asked before the last answer was counted, the question no longer stands, and would stay over the result page.
        MessageBox.CloseIfShowing(LeaveText);

        var play = await SendEndGame();
        if (!play.is_request_ok || await Hub.GameStatus(Contest.id) is not { is_request_ok: true } status)
        {
            await OfferToFinishAgain();
            return;
        }

        await Wait.Milliseconds(500);

        // A service that has not totalled this play yet lists it without a score. An earlier play's score is never touched.
        if (status.games is [.., { score: <= 0 } last] && last == status.best_game)
            last.score = currentScore;
        RewardedGameController.events?.actives.Find(listed => listed.id == Contest.id)?.game_status = status;
        await RewardedGameFinish.instance.SetFinish(currentScore, play);
        Loading.Hide();
    }

    private async Task<RewardedGamePlay> SendEndGame()
    {
        using var request = QuietRequest("endGame", PlayBody());
        var play = (await request.SendWebRequest<RewardedGameStatus>()).Data?.games.FindLast(IsThisPlay);
        play?.is_request_ok = true;
        ProfileManager.existing?.SetUserData(true);
        return play ?? new();
    }

    private async Task OfferToFinishAgain()
    {
        Loading.Hide();
        await Wait.CloseOpenBox();
        MessageBox.Ask(
            InternetChecker.disconnectImage,
            "Bağlantı sorunu oluştu",
            "Tekrar\nDene",
            () => Invoke(FinishEvent, 1),
            "Anasayfa",
            RewardedGameController.GoToMenu);
    }

    private void Resign()
    {
        // The play may have run to its end behind the box.
        if (!isGameRunning || isFinishing)
            return;

        LogResign();
        FinishEvent().Forget();
    }

    /// <summary>Halts the clocks, the questions and any attempt that is under way.</summary>
    private void Stop()
    {
        (isGameRunning, isWaitingAnswerResponse, is_answered_lq) = (false, false, false);
        CancelInvoke(TickTime);
        StopAllRoutines();
        Screen.StopQuestions();
        OptionsController.instance.answersLocked = true;
        AudioManager.Stop("TimeTick");
        loadingObject.HideLoadingObject();
    }
}
