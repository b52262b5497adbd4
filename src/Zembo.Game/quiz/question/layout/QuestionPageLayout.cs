/*
 * Builds the question page and wires it up before anything can show it. AddTo makes the nodes,
 * hands them to a GameController and a QuestionController, nests the mode-specific parts into
 * their panels, and then registers the controllers and the page with the scene. Both controllers
 * hold parts of the same card and options sheet, so a change made through one is seen by the
 * other. Page stacks the finished nodes and supplies the enter and exit tweens, while the other
 * private helpers build smaller pieces or connect the jokers.
 */
namespace Zembo.Game;

/// <summary>The question page, from the top down: a band that each mode fills its own way, the card, the options and the jokers.</summary>
public static class QuestionPageLayout
{
    /// <summary>
    /// Goes to the friends' game panel alone; the other mode panels are created without a height of
    /// their own.
    /// </summary>
    private const float RaceBandHeight = 340;

    /// <summary>Adds the page and its controllers, which the modes look up to fill their panels.</summary>
    public static GameController AddTo(SceneLayers scene, bool isTutorial = false)
    {
        // Card and sheet come first because the initializers below take their nodes apart and give
        // them to the two controllers.
        var card = QuestionCardLayout.Build();
        var sheet = OptionsLayout.Build();
        // The initializer runs from top to bottom. Out catches the coin and score figures as
        // locals while they are being assigned, so coinAndScorePanel, which holds those same two
        // shapes, has to stay below them.
        var screen = new GameController
        {
            isTutorial = isTutorial,
            grandient = Kit.Backdrop(Palette.SinglePlayer).Named("Background"),
            cardArea = card.Area,
            questionTextBG = card.Face,
            CategoryGameInfo = card.Info,
            scorePoint = card.ScorePoint,
            coinWin = card.CoinWin,
            whiteBG = sheet.Sheet,
            jokerBG = new Shape(Palette.SinglePlayer.Reversed, Metrics.SheetRadius) { Name = "Jokers", SquareBottom = true },
            JokerFiftyFifty = new JokerButton("FiftyFifty", "half", "Yarı yarıya jokeri"),
            JokerSecondChance = new JokerButton("SecondChance", "double", "Çift cevap jokeri"),
            JokerChangeQuestion = new JokerButton("ChangeQuestion", "swap", "Soru değiştirme jokeri"),
            coinBorder = Figure("CoinBorder", "coin").Out(out var coins),
            scoreBorder = Figure("ScoreBorder", "star").Out(out var score),
            coinAndScorePanel = Kit.Column(12, coins, score).Named("CoinAndScorePanel").Wide(270).Hidden(),
            ComboBar = new CategoryBar { Position = GameController.CategoryBarAway },
            leaveCategoryGame = LeaveButton("LeaveCategoryGame", GameController.LeaveButtonAway),
            leaveRealtime = LeaveButton("LeaveRealtime", GameController.LeaveButtonAway),
            eventBackButtonOut = LeaveButton("LeaveEvent", GameController.LeaveButtonShown).Raised(Palette.Grape, Shape.Round, lip: 0),
            eventBackButtonIn = new Shape(Palette.Grape, Shape.Round) { Outline = 4, OutlineColor = Palette.Snow.WithAlpha(0.6f) }.Inset(4),
            dailyQuestion = new ModePanel("DailyQuestion"),
            customMultiGameUI = new ModePanel("CustomMultiGameUI", RaceBandHeight),
            eventQuestionObjects = new ModePanel("EventQuestionObjects"),
            rewardedQuestionObjects = new ModePanel("RewardedQuestionObjects"),
            emojiObjectsInQuestion = new Node("EmojiObjectsInQuestion").Fill().Hidden(),
            eventSceneObjects = Scenery("EventSceneObjects"),
            rewardedSceneObjects = Scenery("RewardedSceneObjects"),
            RewardedGameInfo = ContestProgress(),
        };
        var questions = new QuestionController
        {
            textController = card.Text,
            optionsController = sheet.Options,
            multiplayerBG = Kit.Cover(0).Named("MultiplayerBG").Fill().Hidden(),
        };

        // Reads the joker buttons back from the screen, so it can run only once the initializer
        // above has finished.
        FillJokerBar(screen);
        // The inner shape takes the first sibling place, ahead of what LeaveButton already put
        // into the button.
        screen.eventBackButtonOut.Add(screen.eventBackButtonIn).SiblingIndex = 0;
        screen.eventQuestionObjects.Add(screen.eventBackButtonOut);
        screen.customMultiGameUI.Add(screen.leaveRealtime);
        // The contest's leave button is kept in no field, unlike those of the other modes; the
        // progress bar goes into the Top part of the panel.
        screen.rewardedQuestionObjects.With(LeaveButton("LeaveContest", GameController.LeaveButtonShown)).Top.Add(screen.RewardedGameInfo);

        scene.Controllers.With(screen).With(questions).With(sheet.Options);
        // Init empties the options before the page enters, so the previous question's buttons do
        // not show through the opening fade. Leaving stops the questions and hides the profile
        // bar.
        scene.Pages.Add(Page(screen, questions).BeforeEnter(questions.Init).BeforeExit(screen.StopQuestions).BeforeExit(HideProfileBar));
        return screen;
    }

    private static Node Page(GameController screen, QuestionController questions)
    {
        var page = new Node(PageNames.Question).Fill().With(
            screen.grandient, questions.multiplayerBG, screen.eventSceneObjects, screen.rewardedSceneObjects,
            screen.whiteBG, screen.jokerBG, screen.cardArea, screen.ComboBar, screen.leaveCategoryGame,
            screen.dailyQuestion, screen.eventQuestionObjects, screen.rewardedQuestionObjects, screen.customMultiGameUI,
            screen.emojiObjectsInQuestion);
        // The page's own back action is the method that the leave buttons call, so both ways out
        // behave alike.
        return page.AsPage(screen.BackButtonInGame, Enter, exit: () => Kit.FadeOut(page));

        // Join runs the card's growth from 0.85 to 1 alongside the page's fade. Both last
        // EnterSeconds, so they end together.
        Tween Enter() => page.Faded().Sequence()
            .Append(page.FadeTo(1, Metrics.EnterSeconds, Ease.OutCubic))
            .Join(screen.cardArea.Scaled(0.85f).ScaleTo(1, Metrics.EnterSeconds, Ease.OutBack()));
    }

    /// <summary>The daily question shows the bar over this page.</summary>
    private static void HideProfileBar() => ProfileManager.existing?.HideProfile();

    private static void FillJokerBar(GameController screen)
    {
        // The hidden coin and score panel has its place in the row between the first and the
        // second joker.
        screen.jokerBG.DockBottom(OptionsLayout.JokerBarHeight).AsRow(130, new Insets(Bottom: 18))
            .With(screen.JokerFiftyFifty, screen.coinAndScorePanel, screen.JokerSecondChance, screen.JokerChangeQuestion);
        // The first two handlers return tasks, which an Action cannot await, so they are started
        // and let go; the third returns nothing and is attached directly.
        screen.JokerFiftyFifty.onClick += () => screen.ButtonJokerFiftyFifty().Forget();
        screen.JokerSecondChance.onClick += () => screen.ButtonJokerSecondChance().Forget();
        screen.JokerChangeQuestion.onClick += screen.ButtonJokerChangeQuestion;
    }

    /// <summary>
    /// Looks the controller up at the moment of the press. It cannot be captured here, because
    /// these buttons are made while the GameController's own initializer is still running.
    /// </summary>
    private static Button LeaveButton(string name, Vector2 position) =>
        Kit.BackButton(() => GameController.instance.BackButtonInGame()).Named(name).At(Anchor.TopLeft, position.X, position.Y);

    private static Node Scenery(string name) => new Node(name).Fill().Clipping().Hidden().With(Kit.Cover(0).Named("BG").Fill());

    private static Shape Figure(string name, string art) => new Shape(Palette.Grape, Shape.Round).Named(name).Tall(76)
        .With(Kit.Counter(Pictures.Art(art)).Named("").Tinted(Palette.Indigo).Inset(4));

    /// <summary>
    /// The bar stops 150 short of the right edge and the count is 140 wide, which leaves 10 between
    /// them.
    /// </summary>
    private static Node ContestProgress() => new Node("RewardedGameInfo").DockTop(48, 146, Metrics.Margin).With(
        Kit.ProgressBar(Palette.Sunset).Fill(top: 4, right: 150, bottom: 4),
        Kit.Line("", TypeScale.Strong, align: Anchor.Right).Named("CountRewardedText").DockRight(140, ends: -8));
}
