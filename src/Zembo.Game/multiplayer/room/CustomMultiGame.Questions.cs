using Zembo.Rooms;

namespace Zembo.Game;

// Playing the room's questions on the question screen.
public sealed partial class CustomMultiGame
{
    /// <summary>The room expects this many seconds on top of those that an answer took.</summary>
    private const int AnswerTimeOffset = 2;

    public QuestionsBatchData? questionsData;

    private double gameStartTime;

    public void Fail() => GameController.instance.Fail();

    public void Success() => GameController.instance.Succes();

    public void Timeout() => race.Answers.ShowOpponents();

    public void Answer(string option, float duration) => SendAnswer(option, (int)MathF.Ceiling(duration)).Forget();

    /// <summary>Sets the game up, once, at the first sign of an open question.</summary>
    private void initGame()
    {
        if (isGameInited || _gameRoom is not { State: var state })
            return;

        StopAllRoutines();
        StopSearch();
        (isGameInited, isGameEnded) = (true, false);
        gameStartTime = Time.Game;
        GameData.instance.currentGameCustom = new GameCustom
        {
            id = state.gameId,
            category_order = state.categoryOrder,
            question_index = Math.Max(state.questionIndex, 0),
        };
        gamePlayCount++;
        LogRoomStart(_gameRoom);
        race.Reset(myPlayer?.score ?? 0);
        BuildTrack();
        ResetChoices();
        GameController.instance.SetGame(this);
        QuestionController.instance.ShowTimeLeft();
        ShowFirstQuestion().Forget();
    }

    private async Task ShowFirstQuestion()
    {
        Loading.Hide();
        if (!await GetQuestionData(QuestionIndex))
            return;

        ShowPage(PageNames.Question);
        QuestionRatingController.instance.ShowRate();
    }

    private async Task SwitchQuestion()
    {
        // The options on screen belong to the question that is about to be replaced. A switch under way gives way to this one.
        GameController.instance.StopQuestions();
        OptionsController.instance.answersLocked = true;
        QuestionRatingController.instance.HideRate();
        if (!await GetQuestionData(QuestionIndex))
            return;

        race.waitingForOpponentAnswer.Active = false;
        HideAnswers();
        ResetChoices();
        await GameController.instance.ContinueGame();
        QuestionRatingController.instance.ShowRate();
    }

    /// <summary>Makes an entry of the batch the current question. False when the room was gone before the batch came.</summary>
    private async Task<bool> GetQuestionData(int index)
    {
        if ((questionsData ?? await WaitForQuestionData()) is not { } batch)
            return false;

        if (batch.questions.ElementAtOrDefault(index) is { } entry)
        {
            var data = GameData.instance;
            data.twoOptions = entry.option_c.Length == 0;
            data.ResetJokers();
            data.currentQuestion = new Question(entry);
        }

        return true;
    }

    /// <summary>Asks for the batch and waits for it, but no longer than its room lasts.</summary>
    internal async Task<QuestionsBatchData?> WaitForQuestionData()
    {
        var room = _gameRoom;
        await Send(RoomMessages.GetQuestionData);
        while (room is { IsOpen: true } && questionsData is null)
            await Wait.Milliseconds(500);
        return room == _gameRoom ? questionsData : null;
    }

    private async Task SendAnswer(string option, int seconds)
    {
        if (_gameRoom is not { } room || GameData.instance.currentQuestion is not { } question)
            return;

        var answer = question.GetAnswerIndex(option);
        isVoiceOverUAPRunned = true;
        race.scoreTextAnim.ShowScorePoint(Math.Max(0, assignedQuestionTime - seconds));
        LogAnswer(room.State, answer);
        AudioManager.Stop("TimeTick");
        if (!await Send(RoomMessages.AnswerQuestion, new AnswerQuestionData { answerTime = seconds + AnswerTimeOffset, answer = answer }))
            Log.Info("Error on sending answer to custom multi game");

        if (currentState == RoomState.QuestionOpen)
            race.ShowWaiting(gamePlayerRankings.Count == 2 ? "Rakibinin cevabı bekleniyor..." : "Rakiplerin cevapları bekleniyor...");
    }

    private void Reveal()
    {
        var isCorrect = myPlayer?.currentAnswer == 0;
        race.waitingForOpponentAnswer.Active = false;
        if (isCorrect)
            Success();
        else
            Fail();

        AudioManager.Stop("TimeTick");
        PlayScorePoint(isCorrect);
        MoveTrack();
    }

    private void PlayScorePoint(bool success)
    {
        race.scoreTextAnim.PlayScorePoint(success);
        if (!success)
            return;

        GameController.instance.SetScoreText($"+{race.scoreTextAnim.Worth}");
        GameController.instance.PlayScorePoint();
    }
}
