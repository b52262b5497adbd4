/*
 * Shows the result of a completed event. SetFinish loads the wrong answers, fills and paints the
 * page, switches to it and starts the badge announcement without waiting for it. It takes its data
 * from EventController, so the current event and its detail must be set beforehand. The wrong
 * answers lie in a panel inside the same page, which slides in from the side and which Back closes
 * before it leaves the page.
 */
namespace Zembo.Game;

/// <summary>The page after an event's last question: the result, the rank, the cards, the badge and the wrong answers.</summary>
public sealed class EventFinish : Singleton<EventFinish>
{
    private const float SlideSeconds = 0.5f;
    private const float BadgeSeconds = 2;

    public required Label subTextHeader;
    public required Label subtext;
    public required Image badge;
    public required Label pointText;
    public required Label coinText;
    public required Tally tally;
    public required LeaderBoardPanel rank;
    public required EventInfoCardPanel[] eventInfoCardPanels;
    public required CardAnimation cardAnimation;
    public required Node wrongQuestionPanel;
    public required WrongQuestionScrollerController wrongScrollerController;
    public required Shape[] backgrounds;
    public required Shape notificationBackground;
    public required Shape[] buttonsAndRewards;

    /// <summary>
    /// Kept from SetFinish for Share; a blank entry until then.
    /// </summary>
    public LeaderboardItem currentLeaderboard { get; private set; } = new();

    /// <summary>
    /// Looked up at each use, so it follows EventController if the event changes.
    /// </summary>
    private static EventData Current => EventController.instance.currentEvent;

    /// <summary>
    /// Seven node widths to the side: a width of 1000 gives 7000.
    /// </summary>
    private float OffScreen => 7 * Node.Width;

    /// <summary>Reports which of the page's actions the player chose.</summary>
    public static void Report(string action) => EventController.ClickEventGameEndAction(Current.id, action);

    public static void SwitchToEvents()
    {
        EventController.instance.LoadEventPage();
        Report("Etkinlikler");
    }

    public async Task SetFinish(LeaderboardItem l, int gameScore, int rewardCoin)
    {
        currentLeaderboard = l;
        // Awaited before the page is touched; the event, detail and progress are read after it, as
        // they stand when the reply is in.
        var wrongs = await GameData.instance.LoadWrongQuestion();
        var (current, detail, progress) = (Current, EventController.instance.currentEventDetailData, Current.progress);
        // The panel may still be open from an earlier visit.
        wrongQuestionPanel.Active = false;
        wrongScrollerController.SetPanel(wrongs.wrong_questions, progress.WrongCount);
        rank.SetPanel(l);
        subtext.Text = $"{current.name} etkinliğini tamamladın.";
        (pointText.Text, coinText.Text) = (gameScore.Grouped(), rewardCoin.Grouped());
        tally.Show(progress.correct_count, progress.WrongCount, progress.total_time);
        foreach (var (index, face) in eventInfoCardPanels.Index())
        {
            // Faces beyond the number of cards are hidden, which also keeps the index in range.
            face.Node.Active = index < detail.info_cards.Length;
            if (face.Node.Active)
                face.SetPanel(detail.info_cards[index]);
        }

        _SetGradiant();
        PagesController.instance.SwitchToAsync(PageNames.EventFinish);

        // Must precede AnnounceBadge, which reads this sprite before its first wait.
        badge.Sprite = UserAvatar.getBadgeSprite(detail.badge.icon);
        AnnounceBadge($"{current.name} etkinlik rozeti kazandın!").Forget();

        // Without a user, a blank one lets the report go out all the same.
        var user = GameData.instance.currentUser ?? new();
        // Whatever was not answered correctly counts as wrong: 9 right out of 12 would report 3.
        var (right, wrong) = (progress.correct_count, Progress.QuestionCount - progress.correct_count);
        EventController.ClickEventGameEnd(current.name, progress.total_time, user.coins, user.points, right, wrong);
    }

    public void Share()
    {
        // Shares the sprite and the standing that SetFinish put in place, so it has to have run.
        QorvaAnalytics.Log("share_event_result");
        ShareController.instance.ShareEventGame(Current.name, badge.Sprite, currentLeaderboard);
    }

    /// <summary>
    /// The panel is put off screen before it moves, so each opening slides the whole way.
    /// </summary>
    public void OpenWrongQuestionPanel()
    {
        (wrongQuestionPanel.Active, wrongQuestionPanel.Position) = (true, new Vector2(OffScreen, 0));
        wrongQuestionPanel.MoveXTo(0, SlideSeconds);
        Report("Yanlışlarım");
    }

    /// <summary>
    /// Switched off when the slide ends; doing it at once would make the panel vanish without
    /// moving.
    /// </summary>
    public void CloseWrongQuestionPanel() =>
        wrongQuestionPanel.MoveXTo(OffScreen, SlideSeconds).OnComplete(() => wrongQuestionPanel.Active = false);

    /// <summary>
    /// The panel counts as open until its closing slide is over, so a second press during the slide
    /// closes it again rather than leaving the page.
    /// </summary>
    public void Back()
    {
        if (wrongQuestionPanel.Active)
            CloseWrongQuestionPanel();
        else
            SwitchToEvents();
    }

    /// <summary>
    /// Runs each time the page is enabled, not just once after it is built.
    /// </summary>
    protected override void OnEnable() => cardAnimation.AnimateMainUI().Forget();

    /// <summary>Counted from the filling of the page. A player who has left it by then is not shown the badge over another page.</summary>
    private async Task AnnounceBadge(string text)
    {
        // Taken before the waits, so the announcement keeps its badge even if the page is filled
        // again meanwhile.
        var sprite = badge.Sprite;
        await Wait.Seconds(BadgeSeconds);
        // Lets a page switch in progress end, so that currentPage is settled when it is tested.
        await PagesController.instance.WhenIdle();
        if (PagesController.instance.currentPage == PageNames.EventFinish)
            BadgeController.instance.Show(sprite, text);
    }

    private void _SetGradiant()
    {
        foreach (var background in backgrounds)
            Current.PaintBackground(background, isInverse: false);
        foreach (var surface in buttonsAndRewards)
            Current.PaintBackground(surface);

        Current.PaintPanel(notificationBackground);
        Current.PaintPanel(rank.row);
        // One assignment colours both labels and passes the same ink to the tally.
        if (Current.TextColor is { } ink)
            tally.Tint(subTextHeader.Color = subtext.Color = ink);
    }
}
