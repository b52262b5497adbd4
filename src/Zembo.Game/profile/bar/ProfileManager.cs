/*
 * Takes the current user's figures from GameData and writes them into the bar and the other coin
 * labels. SetUserData is the entry: plain fields change at once, while DrawCoins and DrawPoints
 * either set their figures or start a delayed count from the values drawn last. Those values live
 * in currentCoin, currentScore and currentBarFil, and Settle writes them to the bar again once the
 * counts are over. ShowProfile and HideProfile share one delayed Deactivate, which either of them
 * cancels first.
 */
namespace Zembo.Game;

/// <summary>Draws the profile bar from the current user, counting changes up, and shows and hides it.</summary>
public sealed partial class ProfileManager : Singleton<ProfileManager>
{
    public const int NameLimit = 12;
    public const int FullLives = 10;

    private const float CountDelay = 1;
    private const float CountSeconds = 1;
    private const float HideDelay = 0.5f;

    public required ProfileBar mainMenuProfile;
    public required PlayerPanel myProfile;
    public required PlayerPanel opponentProfile;
    public required Animator profileAnimator;

    /// <summary>The balances on other screens, which count along with the bar's.</summary>
    public readonly List<CoinText> coinTexts = [];

    private int currentCoin;
    private int currentScore;
    private float currentBarFil;

    public void SetUserData(bool withAnimation)
    {
        // Without a user, or with an id of 0 or less, the bar keeps what it showed before.
        if (GameData.existing?.currentUser is not { id: > 0 } user)
            return;

        UserAvatar.instance.SetUserAvatar(user.profile_picture, user.profile_item, user.level);
        mainMenuProfile.Lives.Text = $"{Math.Max(user.lives, 0)}";
        mainMenuProfile.Level.Show(user.level);
        mainMenuProfile.Username.Text = user.username.ToShortifiedUsername(NameLimit);
        myProfile.Show(user.username, user.level, user.coins);
        NoteLevel(user.level);
        DrawCoins(user.coins, withAnimation);
        DrawPoints(user, withAnimation);
        RenderLiveText();

        // A count that starts while another runs is dropped, and would leave the older figure standing.
        CancelInvoke(Settle);
        // Due 2.2 seconds after the latest call: 1 of delay, 1 of counting and 0.2 to spare.
        Invoke(Settle, CountDelay + CountSeconds + 0.2);
    }

    public void RenderLiveText()
    {
        if (GameData.existing?.currentUser is not { } user)
            return;

        // With lives missing but an empty last_live_time there is no moment to count from, so the
        // timer stays as it is.
        if (user.lives >= FullLives)
            mainMenuProfile.LivesTimer.Fullfilled();
        else if (user.last_live_time.Length > 0)
            mainMenuProfile.LivesTimer.SetEndTime(LivesTimerText.LastLiveTimeOf(user));
    }

    public void ShowProfile()
    {
        // A hide less than half a second ago has still to deactivate the bar, and would switch it
        // off after this show.
        CancelInvoke(Deactivate);
        mainMenuProfile.Active = mainMenuProfile.Interactable = true;
        profileAnimator.SetTrigger("Enter");
        mainMenuProfile.OpensSettings = PagesController.instance.currentPage == PageNames.MainMenu;
        if (GameController.existing is not { isTutorial: true })
            RenderLiveText();
    }

    public void HideProfile()
    {
        mainMenuProfile.Interactable = false;
        profileAnimator.SetTrigger("Exit");
        CancelInvoke(Deactivate);
        Invoke(Deactivate, HideDelay);
    }

    /// <remarks>A step too wide for 32 bits, between figures at opposite limits, is shown at once.</remarks>
    private static void Count(Label text, int from, int to) => Juice.Instance.Delay(CountDelay, () =>
    {
        // The subtraction runs in 64 bits. From -2,000,000,000 to 2,000,000,000 the step is
        // 4,000,000,000, which the cast turns into -294,967,296, so the comparison fails and the
        // final figure is written.
        if ((long)to - from is var step && step == (int)step)
            Juice.Instance.NumberCounter(text, from, (int)step, CountSeconds);
        else
            text.Text = to.Grouped();
    });

    private void Deactivate() => mainMenuProfile.Active = false;

    private void DrawCoins(int coins, bool withAnimation)
    {
        if (withAnimation && coins != currentCoin)
        {
            // The old balance is passed by value, so the delayed count still starts from it after
            // currentCoin is replaced below.
            Count(mainMenuProfile.Coins, currentCoin, coins);
            coinTexts.ForEach(other => Count(other.Node.Text(), currentCoin, coins));
        }
        else
        {
            mainMenuProfile.Coins.Text = coins.Grouped();
            // Labels marked onlyCounts take part in counts but are left alone when a balance is
            // set directly.
            foreach (var other in coinTexts.Where(other => !other.onlyCounts))
                other.Node.SetText(coins.Grouped());
        }

        currentCoin = coins;
    }

    private void DrawPoints(User user, bool withAnimation)
    {
        var span = user.next_level_points - user.current_level_points;
        // A span of zero or less gives a full bar and avoids the division. Points below the
        // level's start are clamped to an empty bar.
        var fill = span > 0 ? Math.Clamp((user.points - user.current_level_points) / span, 0, 1) : 1;
        if (withAnimation && user.points != currentScore)
            Count(mainMenuProfile.Points, currentScore, user.points);
        else
            mainMenuProfile.Points.Text = user.points.Grouped();

        var bar = mainMenuProfile.Progress;
        // An animated bar goes back to the fill drawn last, and moves to the new one after the
        // same delay as the figures.
        bar.FillAmount = withAnimation ? currentBarFil : fill;
        if (withAnimation)
            Juice.Instance.Delay(CountDelay, () => Juice.Instance.FillImage(bar, CountSeconds, fill, Juice.Curves.ExpoEaseOut));
        (currentScore, currentBarFil) = (user.points, fill);
    }

    private void Settle()
    {
        mainMenuProfile.Coins.Text = currentCoin.Grouped();
        mainMenuProfile.Points.Text = currentScore.Grouped();
        mainMenuProfile.Progress.FillAmount = currentBarFil;
    }
}
