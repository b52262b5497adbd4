/*
 * Fills one contest's page and chooses the window that opens over it. SetPanel is the way in: it
 * raises the loading overlay, copies the contest into the labels and images, asks the controller
 * for the player's standing, and from the answer shows a connection message, the code entry or the
 * plays left. Each of its exits takes the overlay away, directly or through the result page, and a
 * new exit has to do the same. BackPage, ResetEvent and OnDisable are the ways out.
 */
namespace Zembo.Game;

/// <summary>One contest's page. This file: filling it, and choosing its window by the player's standing.</summary>
public sealed partial class RewardedGameDetail : Component
{
    private const string ConnectionText = "İnternet bağlantısında bir sorun oluştu. Lütfen bağlantıyı kontrol edip tekrar deneyiniz.";

    public required Label title;
    public required LivesTimerText remainingTimer2;
    public required Image bigCover;
    public required IReadOnlyList<Image> cover_images;
    public required IReadOnlyList<Image> cover_small_images;
    public required IReadOnlyList<PrizeList> rewardScrols;
    public required IReadOnlyList<Label> descriptionTexts;
    public required IReadOnlyList<Label> reminderTexts;
    public required Button startButton;
    public required Label textRemaining;
    public required RewardedGameInfoArea infoArea;

    private static RewardedGameController Hub => RewardedGameController.instance;

    public async Task SetPanel(RewardedGameData contest, RewardedGameDetailData eventDetailData)
    {
        Loading.Show();
        if (!InternetChecker.isConnected)
        {
            Loading.Hide();
            await RewardedGameController.GotoMenuOnConnectionError(show_messagebox: false);
            return;
        }

        // Copies the progress onto the entry already held under this id. An id missing from the
        // dictionary is skipped, not added.
        if (GameData.instance.rewardedDictionary.TryGetValue(contest.id, out var known))
            known.progress = eventDetailData.progress;
        // Done before the request, so the page holds this contest's texts while the standing is
        // awaited.
        Fill(contest);

        var status = await Hub.GameStatus(contest.id);
        if (!status.is_request_ok)
        {
            Loading.Hide();
            MessageBox.Tell(InternetChecker.disconnectImage, ConnectionText, " Tekrar\nDene ", () => Invoke(BackPage, 0.5));
        }
        else if (status.Says(RewardedGameStatus.NoCode))
        {
            Loading.Hide();
            AskForCode();
        }
        else
        {
            await ShowPlaysLeft(status.remaining_play_count);
        }
    }

    public void BackPage()
    {
        closeAllRewardedGameWindows();
        SetGameKey(IsBack: true).Forget();
        Hub.LoadEventPage();
    }

    /// <summary>For testers: makes the service forget the player's code and plays.</summary>
    public async Task ResetEvent()
    {
        Loading.Show();
        var isReset = await GameData.instance.Post("/rewarded_game/reset", new() { ["rewarded_game_definition_id"] = Hub.currentEvent.id });
        // The overlay stays for at least this second, whether the reset worked or not.
        await Wait.Milliseconds(1000);
        Loading.Hide();
        if (isReset)
        {
            closeAllRewardedGameWindows();
            Hub.LoadEventPage();
        }
        else
        {
            Alert("Oyun resetleme başarısız lütfen bir süre sonra tekrar deneyiniz.");
        }

        QorvaAnalytics.Log("rewarded_game_reset", ("game_id", Hub.currentEvent.id));
    }

    protected override void OnDisable()
    {
        if (!IsDestroyed)
            SetGameKey(IsBack: true).Forget();
    }

    private static void Alert(string text) => MessageBox.Tell(RewardedGameController.alertxIcon, text, "Tamam");

    /// <summary>
    /// ToList gives ForEach and also a snapshot, so a change may alter the sequence it came from.
    /// </summary>
    private static void ForAll<T>(IEnumerable<T> nodes, Action<T> change) => nodes.ToList().ForEach(change);

    private void Fill(RewardedGameData contest)
    {
        // Takes the details away first, or they would stay open with the last contest's standing.
        // ShowPlaysLeft makes them active again.
        DeactivateDetails();
        (title.Text, bigCover.Sprite) = (contest.name, contest.GetBigCoverImage());
        remainingTimer2.SetTimer(contest.end_time.ToDueTime(), () => { });
        ForAll(rewardScrols, list => list.Show(contest.GetRewards()));
        ForAll(descriptionTexts, label => label.Text = contest.description);
        ForAll(reminderTexts, label => label.Text = contest.reminder_text);
        ForAll(cover_images, image => image.Sprite = contest.GetCoverImage());
        ForAll(cover_small_images, image => image.Sprite = contest.GetSmallCoverImage());
        // For a contest of another type the button keeps the state of the previous fill.
        if (contest.rewardedgametype is RewardedGameTypeUI.active or RewardedGameTypeUI.completeds)
            startButton.Active = contest.rewardedgametype == RewardedGameTypeUI.active;
    }

    /// <summary>With no play left, the result page takes over. Either way the overlay goes.</summary>
    private async Task ShowPlaysLeft(int left)
    {
        // A count below zero reads as 0: for -1 the text ends in 0, the button is disabled and the
        // branch below opens the result page.
        textRemaining.Text = $"Kalan Hakkın : {Math.Max(left, 0)}";
        startButton.Interactable = left > 0;
        // Has to come before the details are activated, because it deactivates them too.
        closeAllRewardedGameWindows();
        if (left < 1)
        {
            await RewardedGameFinish.instance.OpenWithoutPlay();
            return;
        }

        // The node must be active before the delayed fade. The details open after 0.2 s and the
        // code windows are switched off at 0.3 s, so the page is not left empty between them.
        RewardedGameDetails.Active = true;
        ShowWindow(RewardedGameDetails, 0.2f);
        infoArea.SetPanel();
        Loading.Hide();
    }
}
