/*
 * Redraws what surrounds the question while a game runs: counts, clock, category band, leave
 * buttons and gain figures. The Render methods read the current game's state afresh at each call,
 * so they can be repeated at any time. The Show and Hide pairs slide pieces between fixed places,
 * and PopUp animates a gain such as points or coins.
 */
namespace Zembo.Game;

// The counters, bars and pop-ups that the modes update while they run.
public sealed partial class GameController
{
    public static readonly Vector2 LeaveButtonShown = new(107, -70);
    public static readonly Vector2 LeaveButtonAway = new(107, 120);
    public static readonly Vector2 CategoryBarAway = new(0, 430);

    private const float SlideSeconds = 0.5f;

    public required CategoryBar ComboBar;
    public required InfoBox CategoryGameInfo;

    /// <summary>A contest's progress, with the children "CountRewardedText" and "Value".</summary>
    public required Node RewardedGameInfo;

    public required Node leaveCategoryGame;
    public required Node leaveRealtime;
    public required Node scorePoint;
    public required Node coinWin;

    /// <summary>Swells a figure out of nothing, dips it, and fades it after a while.</summary>
    public static void PopUp(Node figure, float fadeAfter, float fadeSeconds)
    {
        // A gain that comes while the last is still fading would otherwise be faded by the old
        // tween, so the figure starts clean.
        figure.KillTweens();
        figure.Faded(1).Scaled(0);
        // The fade, the dip and the growth all start together; fadeAfter counts from the call, not
        // from the end of the growth.
        figure.FadeTo(0, fadeSeconds, Ease.OutExpo).After(fadeAfter);
        figure.PunchPosition(new Vector2(0, -75), 1, ease: Ease.InExpo);
        figure.ScaleTo(1.5f, 1, Ease.OutExpo);
    }

    public void RenderCategoryGameInfo(bool dontUpdateTime = false)
    {
        // The tutorial has no game, and shows how one begins.
        var game = CategoryGame.existing;
        CategoryGameInfo.ShowCount($"{game?.currentQuestionCount ?? 1}.");
        var start = game?.StartSeconds ?? CategoryGame.UsualSeconds;
        // Without a game the remaining time falls back to the start time, which shows a full
        // clock.
        if (!dontUpdateTime)
            CategoryGameInfo.ShowTime(game?.GetRemainingTime() ?? start, start);
    }

    public void RenderCustomMultiGameInfo() => RenderCustomMultiGameInfo(slide: true);

    private void RenderCustomMultiGameInfo(bool slide)
    {
        // Needs both the room, for the number of questions, and the current game, for the index
        // and category; with either missing, the old display stays.
        if (CustomMultiGame.existing?._gameRoom is not { } room || GameData.instance.currentGameCustom is not { } game)
            return;

        var category = CategoryLook.Of(game.currentCategory);
        // The index counts from 0, so the first of ten questions reads "1/10".
        CategoryGameInfo.ShowCount($"{game.question_index + 1}/{room.State.questionCount}");
        CategoryGameInfo.ShowCategory(category.Icon, category.Color);
        if (TopBackgroundAnimation.existing is not { } band)
            return;
        // Without a slide the colour is set at once. With one, the band moves only if the colour
        // differs, so two questions of one category cause no movement.
        if (!slide)
            band.Show(category.Color);
        else if (band.Shown != category.Color)
            band.SwitchToNext(category.Color);
    }

    public void RenderRewardedGameInfo()
    {
        var index = RewardedGameController.instance.currentEvent.progress.question_index;
        // The contest has its own progress display, so the usual count makes way for it.
        CategoryGameInfo.Count.Active = false;
        RewardedGameInfo.Active = true;
        RewardedGameInfo.Find("CountRewardedText").SetText($"{index + 1}/{RewardedGame.assignedQuestionCount}");
        // The text names the open question but the bar shows those behind it: index 2 of 10 reads
        // "3/10" over a bar at 0.2. The cast keeps the division from dropping to 0.
        RewardedGameInfo.Find("Value").SetFill((float)index / RewardedGame.assignedQuestionCount);
    }

    /// <summary>
    /// Halves round up, so 2.5 shows 3; the default rounding would go to the even 2.
    /// </summary>
    public void SetCustomGameTime(float time) =>
        CategoryGameInfo.ShowTime((int)MathF.Round(time, MidpointRounding.AwayFromZero), Questions.SecondsAllowed);

    public void ShowCustomGame() => leaveRealtime.MoveTo(LeaveButtonShown, SlideSeconds, Ease.OutExpo);

    public void HideCustomGame() => leaveRealtime.MoveTo(LeaveButtonAway, SlideSeconds, Ease.OutExpo);

    public void ShowCategoryGameBar()
    {
        var player = GameData.existing?.currentUser ?? new User();
        // A fill still in motion would overwrite the reset to 0.
        ComboBar.Bar.KillTweens();
        ComboBar.Bar.FillAmount = 0;
        // The tutorial keeps the score and coins already shown; the level is drawn either way.
        if (!isTutorial)
            (ComboBar.Score.Text, ComboBar.Coins.Text) = ("0", player.coins.Grouped());
        ComboBar.Level.Show(player.level);
        ComboBar.MoveTo(Vector2.Zero, SlideSeconds, Ease.OutExpo);
        // Stops a hide still under way, whose completion would switch the button off again after
        // it was shown.
        leaveCategoryGame.KillTweens();
        leaveCategoryGame.Active = true;
        leaveCategoryGame.MoveTo(LeaveButtonShown, SlideSeconds, Ease.OutExpo);
    }

    public void HideCategoryGameBar()
    {
        ComboBar.MoveTo(CategoryBarAway, SlideSeconds, Ease.InExpo);
        // Switched off only when the slide ends, so the button is seen leaving.
        leaveCategoryGame.MoveTo(LeaveButtonAway, SlideSeconds, Ease.OutExpo).OnComplete(() => leaveCategoryGame.Active = false);
    }

    public void PlayScorePoint()
    {
        Play(scorePoint);
        // Only the category game shows coins here, a quarter of a second after the points.
        if (gameType == GameType.Category)
            Juice.Instance.Delay(0.25f, () => Play(coinWin));

        static void Play(Node gain) => PopUp(gain, fadeAfter: 0.75f, fadeSeconds: 0.5f);
    }

    public void SetScoreText(string text) => scorePoint.Find("Text").SetText(text);

    public void SetCoinText(string text) => coinWin.Find("Text").SetText(text);
}
