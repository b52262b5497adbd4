/*
 * Reads the score of the finished game from CategoryGame, fills in the end screen and switches to
 * it. With no right answer ShowSpeedyFinish updates the profile and ends with a sound; otherwise
 * Celebrate follows after RevealDelay, with flying coins and a level check. News that must not
 * interrupt play, a new title or the review request, waits separately in AnnounceOutsideGames. The
 * button handlers log the tap first and then hand over to another controller.
 */
namespace Zembo.Game;

/// <summary>The end screen of a category game: what it earned, praise to match, and the ways on.</summary>
public sealed class SpeedyFinish : Component
{
    private const float RevealDelay = 1.5f;
    private const int GoodGame = 7;
    private const int GreatGame = 11;
    private const int FlyingCoins = 8;

    public required Label coinText;
    public required Label scoreText;
    public required Label categoryResultText;
    public required Label praiseText;
    public required Image categoryImage;
    public required Shape categoryDisc;
    public required Node rays;
    public required Image wreath;
    public required Node coinIcon;
    public required ParticleEffect coinParticle;
    public required ParticleEffect confetti;
    public required PlayerRow rank;
    public required Node shareButton;

    private static GameData Data => GameData.instance;

    private static CategoryGame Game => CategoryGame.instance;

    /// <summary>
    /// The arms are tried from the top, so 11 or more gets the first text, 7 to 10 the second, 4 to
    /// 6 the third and the rest the last.
    /// </summary>
    public static string PraiseFor(int correct) => correct switch
    {
        >= GreatGame => "MUHTEŞEM!",
        >= GoodGame => "TEBRİKLER!",
        >= 4 => "Çok Yaklaştın!",
        _ => "Biraz Daha Gayret!",
    };

    /// <param name="l">The player's rank in the category; empty when the result has not been reported.</param>
    public void ShowSpeedyFinish(LeaderboardItem l, string unlocked_item)
    {
        var category = Data.currentCategoryData ?? new CategoryData();
        // Copied now, because Celebrate runs later, when a new game may already have set these
        // counters back to zero.
        var (correct, coins) = (Game.correctCount, Game.currentCoin);
        var categoryName = WheelController.GetCategoryName(category.name);

        PagesController.instance.ShowBG();
        coinParticle.Active = confetti.Active = false;
        (coinText.Text, scoreText.Text) = (coins.Grouped(), Game.currentScore.Grouped());
        categoryResultText.Text = $"{categoryName} kategorisinde\n{correct} doğru cevap verdin.";
        categoryImage.Sprite = CategoryController.GetSprite(category.in_game_icon);
        categoryDisc.Color = CategoryGame.GetGradient(isInverse: false).To;
        praiseText.Text = PraiseFor(correct);
        praiseText.Active = rays.Active = correct > 0;
        wreath.Color = correct > 0 ? Color.White : Palette.Lilac.WithAlpha(0.45f);
        shareButton.Active = correct >= GoodGame;
        ShowRank(l);
        PagesController.instance.SwitchToAsync(PageNames.SpeedyFinish);
        AudioManager.Stop("TimeTick");

        // Nothing was earned, so there is no celebration, and the profile is updated here instead
        // of along with the coins.
        if (correct == 0)
        {
            Data.UpdateUserProfile();
            AudioManager.PlayWithDelay("Lost", RevealDelay);
            return;
        }

        Log.Info("share button deactivated");
        if (correct >= GreatGame)
            Log.Info("share button activated");
        // Kept on the category only after at least one right answer; a game with none leaves the
        // former rank.
        category.user_rank = l;
        Juice.Instance.Delay(RevealDelay, () => Celebrate(correct, coins, categoryName, unlocked_item));
    }

    public void ReplaySameCategory()
    {
        // The log reads the longest streak, which a new game resets, so it comes before the start.
        LogAction("play_again");
        CategoryController.instance.PlayCategory().Forget();
    }

    public void GoToCategories()
    {
        LogAction("categories");
        CategoryController.instance.ShowCategories();
    }

    public void GoToMenu()
    {
        LogAction("homepage");
        PagesController.instance.SwitchTo(PageNames.MainMenu);
        PagesController.instance.ShowBG();
    }

    public void OpenLeaderboards()
    {
        // The tap is logged in either case, but the page opens only if both a category and its
        // header are set.
        LogAction("leaderboard");
        if (CategoryController.instance is { currentCategory: { } category, currentHeader: { } header } categories)
            categories.ShowCategoryDetail(category, header, forceStart: true).Forget();
    }

    public void ShareGameResult()
    {
        QorvaAnalytics.Log("share_category_result");
        ShareController.instance.ShareCategoryGame();
    }

    public void CloseParticle() => coinParticle.Active = false;

    private static void LogAction(string action) => QorvaAnalytics.Log(
        "category_game_end_actions_screen",
        ("action_type", action),
        ("max_successive_correct_number", Game.maxSuccessiveCorrectNumber),
        ("game_id", Data.currentGameCategory?.id),
        ("game_type", Data.currentCategoryData?.game_type));

    private static void AskForReviewOnce()
    {
        Log.Info($"is rating request shown : {Data.isRatingRequestShown}");
        InAppReviewController.instance.AskOnce();
    }

    private static void ShowTitle(string categoryName, string newTitle)
    {
        AudioManager.PlayWithDelay("NewItem", 0.5f);
        AvatarBoxController.instance.OpenAvatarBox(categoryName, newTitle);
    }

    /// <summary>A player who went straight on to the next game sees the new title and the review request once that game is over.</summary>
    private async Task AnnounceOutsideGames(Action? showTitle, bool asksForReview)
    {
        // Waits for a moment with no category game started and a settled page other than the
        // question page, which the daily question uses too.
        await Wait.Until(() => !Game.gameStarted
            && PagesController.instance is { isSwitching: false, currentPage: not (PageNames.Question or "") });
        showTitle?.Invoke();
        if (asksForReview)
            AskForReviewOnce();
    }

    private void ShowRank(LeaderboardItem row)
    {
        UserAvatar.instance.EquipAvatar(row, rank.Avatar);
        rank.Username.Text = row.username.ToShortifiedUsername(15);
        (rank.Points.Text, rank.Index.Text) = (row.score.Grouped(), $"{row.rank}");
        // Ends a tween left from an earlier showing, which would work against the flat start and
        // the new unfolding.
        rank.KillTweens();
        rank.Scale = new Vector2(1, 0);
        rank.ScaleTo(1, 0.5f, Ease.InOutExpo).After(RevealDelay);
    }

    private void FlyCoinsTo(Node balance)
    {
        var way = balance.WorldPosition - coinIcon.WorldPosition;
        for (var i = 0; i < FlyingCoins; i++)
        {
            var coin = coinIcon.Add(Kit.Art("coin", 68));
            // The random pull-back bends each path differently. Starts are 0.08 seconds apart, so
            // the eighth coin leaves at 0.56 and lands at 1.26 seconds.
            coin.MoveXTo(way.X, 0.7f, Ease.InBack(Rng.Range(0f, 6f))).After(i * 0.08f);
            coin.MoveYTo(way.Y, 0.7f, Ease.InQuad).After(i * 0.08f).OnComplete(coin.Destroy);
        }
    }

    private async Task Celebrate(int correct, int coins, string categoryName, string newTitle)
    {
        // Not awaited, since it may wait through a whole further game. The review needs more than
        // 7 right answers, so 7 brings confetti but no request.
        AnnounceOutsideGames(newTitle.Length > 0 ? () => ShowTitle(categoryName, newTitle) : null, correct > GoodGame).Forget();
        AudioManager.Play("Win");
        confetti.Active = correct >= GoodGame;
        _ = praiseText.Scaled(1).PunchScale(0.16f, 0.5f);
        if (coins < 1)
            return;

        await Wait.Seconds(1);
        coinParticle.Active = true;
        FlyCoinsTo(ProfileManager.instance.mainMenuProfile.Coins);
        Data.UpdateUserProfile();
        AudioManager.PlayWithDelay("CollectCoin", 0.33f);
        // Longer than the 1.26 seconds the coins need, so the level check comes after they land.
        await Wait.Seconds(2.5);
        await ProfileManager.instance.CheckNextLevel();
    }
}
