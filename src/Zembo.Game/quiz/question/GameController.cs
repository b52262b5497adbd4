namespace Zembo.Game;

/// <summary>Runs a game mode on the question page. This file: the verdict, and the way from one question to the next.</summary>
public sealed partial class GameController : Singleton<GameController>
{
    /// <summary>A question waits for its answer. The category game keeps it set between its questions too.</summary>
    public bool isGameRunning;

    /// <summary>The page shows fixed content, without jokers or the player's figures.</summary>
    public bool isTutorial { get; init; }

    /// <summary>The running mode, or else the last one.</summary>
    public IQuizGame? theGame { get; private set; }

    public GameType gameType => theGame?.gameType ?? GameType.None;

    /// <summary>How many games have begun on the question page; a reply asked for before the latest belongs to no game.</summary>
    public int gamesBegun { get; private set; }

    private static QuestionController Questions => QuestionController.instance;

    private static OptionsController Options => OptionsController.instance;

    public void SetGame(IQuizGame _game)
    {
        theGame = _game;
        gamesBegun++;
        (_j_fiftyFiftyUsed, _j_secondChanceUsed, _j_changeQuestionUsed) = (false, false, false);
        LayOutForMode();
        secondChance = false;
        RenderJokers();
    }

    public void Succes()
    {
        if (gameType == GameType.Category)
            PlayScorePoint();
        ShowVerdict(isCorrect: true);
    }

    /// <summary>Also the reaction to a time-out.</summary>
    public void Fail() => ShowVerdict(isCorrect: false);

    /// <summary>Takes the answered question away and, unless the mode has something else to show, brings in the current one.</summary>
    public async Task ContinueGame()
    {
        secondChance = false;
        await Routine.Seconds(0.5);
        await Questions.Hide(withDelay: true, Routine);
        if (PrepareNextQuestion())
            await Questions.Show(Routine);
    }

    /// <summary>Swaps the question on screen for the one that has just been made current.</summary>
    public void ChangeQuestion() => SwapQuestion().Forget();

    public void EndCategoryGame()
    {
        HideCategoryGameBar();
        StopAllRoutines();
        Questions.Hide(withDelay: false).Forget();
    }

    public void ResignFromCustomMulti()
    {
        StopQuestions();
        Questions.Resigned();
        if (Questions.timeRemainingAudioPlayed)
            QuestionController.PlayTimeEnd();
    }

    /// <summary>Ends the round of questions, so that one already on its way in does not start a game that is over.</summary>
    public void StopQuestions()
    {
        isGameRunning = false;
        StopAllRoutines();
        Questions.CancelInvoke();
    }

    public void BackButtonInGame()
    {
        if (gameType == GameType.Category)
            CategoryGame.instance.ForceEndGame();
        else if (gameType == GameType.CustomMulti)
            CustomMultiGame.instance.LeaveFromButton();
        else if (gameType == GameType.Event)
            EventGame.instance.LeaveGame();
        else if (gameType == GameType.Rewarded)
            RewardedGame.instance.LeaveGame();
    }

    protected override void OnStart()
    {
        if (!isTutorial && GameData.existing is { sceneLoaded: false } data)
            data.SceneLoaded().Forget();
    }

    private void ShowVerdict(bool isCorrect)
    {
        if (gameType != GameType.Category)
            isGameRunning = false;

        // A room can close its question before the player has picked; after the verdict it takes neither a pick nor a joker.
        Options.answersLocked = true;
        RenderJokers();
        Options.EndQuestion(isCorrect);
        if (gameType is GameType.Category or GameType.Event or GameType.Rewarded)
            ContinueGame().Forget();
    }

    /// <summary>False when no question is to follow now.</summary>
    private bool PrepareNextQuestion()
    {
        switch (gameType)
        {
            case GameType.Category:
                return isGameRunning;
            case GameType.Event:
                return EventGame.instance.Advance();
            case GameType.Rewarded:
                Questions.ShowTimeLeft();
                if (!RewardedGame.instance.PopQuestion())
                    return false;

                RenderRewardedGameInfo();
                return true;
            case GameType.CustomMulti:
                Questions.ShowTimeLeft();
                return true;
            default:
                return true;
        }
    }

    private async Task SwapQuestion()
    {
        // A clock that has run out keeps ticking, since its next tick is what ends the game.
        var game = CategoryGame.instance;
        game.isTimeTicking = game.GameTime <= 0;
        if (game.isTimeTicking)
            return;

        await Questions.Hide(withDelay: false, Routine);
        await Questions.Show(Routine);
    }
}
