namespace Zembo.Game;

// Leaving, and the end of the game.
public sealed partial class CategoryGame
{
    /// <summary>What both analytics events of an ending say. Coins count twice: with each answer, and again at the end.</summary>
    private (string, object?)[] Summary =>
    [
        ("game_id", GameId),
        ("game_category", Data.currentCategoryData?.name),
        ("game_type", Data.currentCategoryData?.game_type),
        ("duration", (int)(Time.Real - _gameStartTime)),
        ("total_point", currentScore),
        ("total_coin", 2 * currentCoin),
    ];

    /// <summary>Asks whether the player means to leave.</summary>
    public void ForceEndGame()
    {
        if (run is null)
            return;

        CloseOpenBox();
        MessageBox.Ask(Pictures.Art("leave"), "Oyundan ayrılmak istediğine emin misin?", "Evet", Resign, "Hayır");
    }

    /// <param name="makeDelay">Leaves the missed answer on screen for a moment.</param>
    /// <param name="dontWaitEndGame">The game is cut short: its result is stored, to be sent once the service can be reached.</param>
    public void EndGame(bool makeDelay, bool dontWaitEndGame)
    {
        if (run is null)
            return;

        (run, gameStarted) = (null, false);
        Page.StopQuestions();
        OptionsController.instance.answersLocked = true;
        Page.RenderJokers();
        Page.CategoryGameInfo.ShowClockRunning(Color.White);
        effects.comboEffectText.Active = false;
        effects.ShowNewHighScore(false);
        CancelInvoke();
        AudioManager.Stop("TimeTick");

        if (dontWaitEndGame)
        {
            // The coins stay on the balance: whatever reports it first, a joker or this record, carries them once.
            Data.StoreLostGame(GameId, currentScore, correctCount);
            _endGame(new LeaderboardItem(), "");
            return;
        }

        OptionsController.instance.EndQuestion(isCorrect: false);
        Juice.Instance.Delay(makeDelay ? 1.5f : 0.1f, ReportResult);
        CloseOpenBox();
        QorvaAnalytics.Log(
            "category_game_end",
            [.. Summary, ("max_successive_correct_num", maxSuccessiveCorrectNumber), ("live_count", Data.currentUser?.lives)]);
    }

    public void _endGame(LeaderboardItem item, string unlocked_item) => finish.ShowSpeedyFinish(item, unlocked_item);

    private static void CloseOpenBox()
    {
        if (MessageBox.instance.isOpen)
            MessageBox.Close();
    }

    private void Resign()
    {
        var question = Data.currentQuestion;
        QorvaAnalytics.Log(
            "game_resign",
            [
                ("question_id", question?.data.id),
                ("question_categories", question?.GetQuestionMainCategories()),
                ("question_sub_categories", question?.GetQuestionSubCategories()),
                .. Summary,
                ("question_num", currentQuestionCount),
                ("correct_num", correctCount),
                ("wrong_num", currentQuestionCount - correctCount),
            ]);
        EndGame(makeDelay: false, dontWaitEndGame: false);
    }

    private Task ReportResult()
    {
        Page.EndCategoryGame();
        Data.UpdateUserProfile();
        Data.EarnCoins(currentCoin);
        return Data.EndCategoryGame(currentScore, currentCoin, correctCount, [.. answerDatas], _endGame);
    }
}
