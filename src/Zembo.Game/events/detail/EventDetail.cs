/*
 * Fills the page of one event from the event and its detail reply. SetPanel does all the drawing
 * and hands colours, cards and leaders to its helpers; it can run again on the same nodes, which
 * are made once by EventDetailLayout. The three test actions go through RedrawAfter, which changes
 * the progress, loads the detail anew and calls SetPanel again.
 */
namespace Zembo.Game;

/// <summary>The page of one event: its cover, the player's progress, the info cards, the badge and the leaders.</summary>
public sealed class EventDetail : Component
{
    public required Shape background;
    public required Shape backButton;
    public required Label title;
    public required CoverCard cover;
    public required LivesTimerText remainingTimer;
    public required Shape badgePanel;
    public required Image badgeImage;
    public required Label badgeName;
    public required Label rewardText;
    public required EventFlashCard[] eventFlashCards;
    public required EventSliderController eventSliderController;
    public required Tally tally;
    public required TextButton startButton;
    public required Label desciriptionText;
    public required Shape leaderboardPanel;
    public required Shape leaderboardNotification;
    public required LeaderBoardPanel[] leaderBoardPanels;
    public required Shape emptyLeaderBoardPanel;

    /// <summary>
    /// Static, so that the header and the page can be wired to it before an EventDetail exists.
    /// </summary>
    public static void BackPage() => EventController.instance.LoadEventPage();

    public void SetPanel(EventData eventData, EventDetailData detail)
    {
        // Must come first: the card faces below read the progress from eventData, not from detail.
        var progress = eventData.progress = detail.progress;
        // The dictionary may hold another object for the same event, so it gets the progress too.
        // An id that is not there is passed over.
        GameData.instance.eventDictionary.GetValueOrDefault(eventData.id)?.progress = progress;

        var isOver = EventController.IsArchived(eventData);
        cover.Clock.Active = !isOver;
        remainingTimer.SetTimer(eventData.finish_time.ToDueTime());
        SetColors(eventData);

        title.Text = eventData.name;
        cover.Cover.Sprite = eventData.GetCoverImage();
        // With 3 questions answered the cover reads "3/" and then the event's question count.
        cover.Title.Text = $"{progress.question_index}/{Progress.QuestionCount} soru";
        cover.Progress.SetPanel(eventData);
        SetEventCard(eventData, detail);
        eventSliderController.Show(progress.question_index);
        tally.Show(progress.correct_count, progress.WrongCount, progress.total_time);

        // The button shows while questions remain and the event runs; otherwise the description
        // takes its place, so one of the two is visible.
        startButton.Active = !progress.IsComplete && !isOver;
        startButton.Label.Text = progress.question_index > 0 ? "Devam Et" : "Başla";
        desciriptionText.Active = !startButton.Active;
        // Completion is tested first, so a finished event that has since ended still says that it
        // was completed.
        desciriptionText.Text = progress.IsComplete ? "Bu etkinliği tamamladın!" : "Bu etkinlik sona erdi.";
        (leaderboardPanel.Active, leaderboardNotification.Active) = (progress.IsComplete, !progress.IsComplete);
        SetLeaderBoard(detail, eventData);

        (badgeImage.Sprite, badgeName.Text) = (UserAvatar.getBadgeSprite(detail.badge.icon), detail.badge.name);
        rewardText.Text = eventData.reward_coins.Grouped();
    }

    public Task ResetEvent() => RedrawAfter(EventGame.ResetEvent);

    public Task IncreaseEventIndex() => RedrawAfter(EventGame.IncreaseEventIndex);

    public Task DecreaseventIndex() => RedrawAfter(EventGame.DecreaseEventIndex);

    private void SetColors(EventData eventData)
    {
        eventData.PaintBackground(background);
        eventData.PaintBackground(backButton, isInverse: false);
        eventData.PaintBackground(cover);
        foreach (var panel in (Shape[])[badgePanel, leaderboardPanel, leaderboardNotification, emptyLeaderBoardPanel])
            eventData.PaintPanel(panel);

        // The icon copies the label's colour below, so the two stay alike.
        startButton.Label.Color = Color.ParseOrBlack(eventData.panel_gradient_end);
        startButton.Find<Image>("Icon").Color = startButton.Label.Color;
        if (eventData.TextColor is { } ink)
            tally.Tint(ink);
    }

    private void SetEventCard(EventData eventData, EventDetailData detail)
    {
        foreach (var (index, face) in eventFlashCards.Index())
        {
            // Faces are a fixed set, cards are not: with 2 cards, the faces from index 2 on are
            // hidden. The test also keeps the index inside info_cards.
            face.Node.Active = index < detail.info_cards.Length;
            if (face.Node.Active)
                face.SetPanel(eventData.GetInfoThumbnail(), eventData.progress.question_index, detail.info_cards[index]);
        }
    }

    private void SetLeaderBoard(EventDetailData detail, EventData eventData)
    {
        emptyLeaderBoardPanel.Active = detail.leaderboard.Length == 0;
        // Zip stops at the shorter side, so rows without a player are never reached below. Hiding
        // them all first keeps leaders of an earlier drawing from staying; filled rows depend on
        // SetPanel to appear again.
        foreach (var row in leaderBoardPanels)
            row.Node.Active = false;

        foreach (var (row, player) in leaderBoardPanels.Zip(detail.leaderboard))
        {
            row.SetPanel(player);
            // The player's own row takes a fixed colour instead of the event's, to stand out.
            if (player.user_id == GameData.userId)
                row.SetColor(Palette.OwnEventRow);
            else
                row.SetGradient(eventData.background_gradient_end, eventData.background_gradient_end);
        }
    }

    private async Task RedrawAfter(Func<int, Task> change)
    {
        // Held across both waits, since the player may open another event meanwhile; the change
        // and the reload then still concern the same id.
        var current = EventController.instance.currentEvent;
        await change(current.id);
        // Without a detail, or when another event has become current, the page is left as it is.
        // Drawing anyway would put this event's data over the other one.
        if (await GameData.instance.LoadEventDetail(current.id) is { } detail && current == EventController.instance.currentEvent)
            SetPanel(current, detail);
    }
}
