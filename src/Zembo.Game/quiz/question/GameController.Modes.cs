/*
 * Dresses the question page for a mode. SetGame stores the game and then calls LayOutForMode,
 * which resets the page and sheet colours, switches the modes' nodes on or off, fits the question
 * card under the top band and lays the mode's own look over those defaults. The two tutorial
 * methods set a look directly, without going through a game. The shapes are shared between modes,
 * so a gradient stays until something assigns another.
 */
namespace Zembo.Game;

// What each mode shows of the page, and in which colours.
public sealed partial class GameController
{
    /// <summary>Leaves the top fifth of the page in its plain colour.</summary>
    private const float PageGradientOffset = -0.2f;

    /// <summary>How much of a category's colour the card's foot takes; more, and white text would fade on the light ones.</summary>
    private const float CardTint = 0.38f;

    public required Shape grandient;
    public required Shape jokerBG;
    public required Shape questionTextBG;
    public required Shape whiteBG;

    /// <summary>The room between the top band and the options, which the question card fills.</summary>
    public required Node cardArea;

    /// <summary>
    /// LayOutForMode activates at most one of these four panels, and the active one's BandHeight
    /// decides where the question card begins.
    /// </summary>
    public required ModePanel dailyQuestion;
    public required ModePanel customMultiGameUI;
    public required ModePanel eventQuestionObjects;
    public required ModePanel rewardedQuestionObjects;
    public required Node emojiObjectsInQuestion;
    public required Node eventSceneObjects;
    public required Node rewardedSceneObjects;
    public required Shape eventBackButtonIn;
    public required Shape eventBackButtonOut;

    public void TutorialRenderCategory()
    {
        jokerBG.Gradient = questionTextBG.Gradient = Palette.SinglePlayer.Reversed;
        grandient.Gradient = Palette.SinglePlayer.Reversed with { Offset = PageGradientOffset };
        CategoryGameInfo.Active = true;
        CategoryGameInfo.ShowCategory(Pictures.Get("categories/kultur"), Palette.Violet);
        RenderCategoryGameInfo();
    }

    /// <summary>
    /// Has no category to show, so it hides the info box that TutorialRenderCategory turns on.
    /// </summary>
    public void TutorialRenderRealtime()
    {
        jokerBG.Gradient = Palette.SinglePlayer.Reversed;
        questionTextBG.Gradient = Palette.QuestionCard;
        grandient.Gradient = Palette.Realtime;
        CategoryGameInfo.Active = false;
    }

    private void ShowEventLook(EventData shown)
    {
        var (start, end) = (Color.ParseOrBlack(shown.background_gradient_start), Color.ParseOrBlack(shown.background_gradient_end));
        // The page and the sheet run from the end colour to the start colour; the back button
        // below runs the other way.
        grandient.Gradient = new Gradient(end, start, Offset: PageGradientOffset);
        whiteBG.Gradient = new Gradient(end, start);
        questionTextBG.Gradient = new Gradient(end.Darker(0.25f), end);
        jokerBG.Gradient = new Gradient(end.Darker(0.6f), end.Darker(0.45f));
        eventBackButtonIn.Gradient = eventBackButtonOut.Gradient = new Gradient(start, end);
        // Only stored here, unlike the gradients above, which go straight onto shapes.
        eventJokerGradient = new Gradient(Color.ParseOrBlack(shown.progress_bar_gradient_start), end);
        eventSceneObjects.Find("BG").SetSprite(shown.GetQuestionBG());
    }

    private void LayOutForMode()
    {
        var mode = gameType;
        // These two are reset for every mode, because the event look recolours both and would
        // otherwise carry over into the next game.
        grandient.Gradient = Palette.SinglePlayer;
        whiteBG.Gradient = Palette.OptionSheet;
        jokerBG.Active = mode != GameType.DailyQuestion;
        ComboBar.Active = mode == GameType.Category;
        leaveCategoryGame.Active = mode == GameType.Category;
        dailyQuestion.Active = mode == GameType.DailyQuestion;
        customMultiGameUI.Active = emojiObjectsInQuestion.Active = Questions.multiplayerBG.Active = mode == GameType.CustomMulti;
        eventSceneObjects.Active = eventQuestionObjects.Active = mode == GameType.Event;
        rewardedSceneObjects.Active = rewardedQuestionObjects.Active = mode == GameType.Rewarded;
        CategoryGameInfo.Active = mode is GameType.Category or GameType.CustomMulti or GameType.Rewarded;
        // A rewarded game keeps the box for its count and time but drops the category icon with
        // its ring.
        CategoryGameInfo.Emblem.Active = mode != GameType.Rewarded;
        CategoryGameInfo.ShowClockRunning(Color.White);
        if (mode == GameType.CustomMulti)
            QuestionRatingController.existing?.Enable();
        else
            QuestionRatingController.existing?.Disable();

        // Must come after the Active flags above, since the search goes by them. Category has no
        // panel here, so it gets the usual 210 units, and PlaceBelow adds its headroom of 104: the
        // card's top inset is 314.
        ModePanel[] panels = [dailyQuestion, customMultiGameUI, eventQuestionObjects, rewardedQuestionObjects];
        QuestionCardLayout.PlaceBelow(cardArea, Array.Find(panels, panel => panel.Active)?.BandHeight ?? ModePanel.UsualBandHeight);

        switch (mode)
        {
            case GameType.Category:
                ShowCategoryLook();
                break;
            case GameType.CustomMulti:
                jokerBG.Gradient = Palette.SinglePlayer.Reversed;
                questionTextBG.Gradient = Palette.QuestionCard;
                RenderCustomMultiGameInfo(slide: false);
                break;
            case GameType.Event:
                // The event is read at once, so currentEvent has to be set before SetGame is
                // called; the rewarded case relies on its own controller in the same way.
                ShowEventLook(EventController.instance.currentEvent);
                break;
            case GameType.Rewarded:
                rewardedSceneObjects.Find("BG").SetSprite(RewardedGameController.instance.currentEvent.GetQuestionBG());
                (jokerBG.Gradient, questionTextBG.Gradient) = (Palette.SinglePlayer.Reversed, Palette.QuestionCard);
                RenderRewardedGameInfo();
                break;
        }
    }

    private void ShowCategoryLook()
    {
        var colours = CategoryGame.GetGradient(isInverse: false);
        jokerBG.Gradient = Palette.SinglePlayer.Reversed;
        // The card starts in the category's first colour and goes 38% of the way to the second: a
        // channel going from 100 to 200 ends at 138.
        questionTextBG.Gradient = Gradient.Down(colours.From, Color.Lerp(colours.From, colours.To, CardTint));
        grandient.Gradient = colours with { Offset = PageGradientOffset };
        CategoryGameInfo.ShowCategory(CategoryController.GetSprite(Data.currentCategoryData?.in_game_icon ?? ""), colours.To);
        RenderCategoryGameInfo();
    }
}
