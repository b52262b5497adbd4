/*
 * Draws one contest's card and answers its clicks. SetPanel comes first: it stores the contest,
 * draws the cover and the player's standing, and then starts a countdown or, for an ended contest,
 * goes straight to the finished look. When a countdown runs out, an upcoming card raises Started
 * for its owner, while a running one turns itself into a finished card. The clicks work on the
 * stored contest and lead to a waiting message, the contest's page or the results.
 */
using static Zembo.Game.LivesTimerText;

namespace Zembo.Game;

/// <summary>One contest's card. Cards live from one drawing of the list to the next.</summary>
public sealed class RewardedActivePanel : Component
{
    private const string AnnouncedText = "Kavno ödüllü yarışmasında sonuçlar açıklandı! Kazananları öğrenmek için buraya tıkla veya "
        + "@qorvazembo ya da @kavno sosyal medya hesaplarını ziyaret et. Bir sonraki ödüllü yarışma için takipte kal!";

    private const string EndedText = "Kavno ödüllü yarışması süresi sona erdi! Ödül kazanan kullanıcılar, gerekli değerlendirmelerin "
        + "ardından @qorvazembo ve @kavno sosyal medya hesaplarından açıklanacaktır. Takipte kal!";

    public required CoverCard cover;
    public required LivesTimerText progressTime;
    public required Ribbon newTagImage;
    public required Label topTime;
    public required Node Panel_RemainingTimeTitleArea;
    public required Node remaining_games_area;
    public required RewardedGameInfoArea infoArea;
    public required Node finishArea;
    public required Label result_text;
    public required Button result_button;

    /// <summary>
    /// An empty contest until SetPanel runs, so the handlers do not meet null.
    /// </summary>
    private RewardedGameData _eventData = new();
    private bool isUpcoming;

    /// <summary>An upcoming contest's countdown has run out.</summary>
    public event Action<RewardedGameData>? Started;

    private static RewardedGameController Hub => RewardedGameController.instance;

    public void SetPanel(RewardedGameData contest, RewardedGameTypeUI bucket)
    {
        (_eventData, isUpcoming) = (contest, bucket == RewardedGameTypeUI.upcoming);
        var hasEnded = bucket == RewardedGameTypeUI.completeds;
        ShowCover(contest, hasEnded);
        // Hides the finish area, so it has to run before FinishCallback, which shows it again.
        ShowStanding(contest, isActive: bucket == RewardedGameTypeUI.active);

        // Cleared first because neither case below may apply: a running contest that is no longer
        // new has no ribbon.
        newTagImage.Active = false;
        if (isUpcoming)
            newTagImage.Show(Ribbon.ribbonUpComing);
        else if (Hub.IsCheckEventNew(contest.id))
            newTagImage.Show(Ribbon.ribbonActive);

        // Set before the timer starts, so that its first text already has the right format.
        progressTime.datetimestringformat = isUpcoming ? DateTimeStringFormatEnm.NONMINUTE : DateTimeStringFormatEnm.NORMAL;
        // An upcoming contest counts to one minute past its start: for 20:00 the timer aims at
        // 20:01, so Started is not raised before the contest has begun. A start time that gives no
        // due time stays null and is passed on as such.
        if (hasEnded)
            FinishCallback();
        else if (isUpcoming)
            progressTime.SetTimer(contest.start_time.ToDueTime()?.AddMinutes(1), UpComingStartCallBack);
        else
            progressTime.SetTimer(contest.end_time.ToDueTime(), FinishCallback);
    }

    public void OpenRewardedGameDetail()
    {
        AudioManager.Play("Click");
        if (isUpcoming)
        {
            // Without a known start the message names no time. Otherwise it repeats the countdown
            // as the card shows it at that moment.
            var text = _eventData.start_time.ToDueTime() is null
                ? "Bu ödüllü yarışma yakında başlayacak."
                : $"Bu ödüllü yarışmanın başlamasına kalan süre: {cover.TimeLeft.Text}";
            MessageBox.Tell(CustomMultiGame.leaveSprite, text, "Tamam");
            return;
        }

        RewardedGameController.ClickEvent("Aktif", _eventData.name);
        Hub.ShowEventDetail(_eventData);
        Hub.EventNotificationFalse(_eventData.id);
    }

    /// <summary>The winners once they are announced, and until then the player's own result.</summary>
    public void OpenResults()
    {
        AudioManager.Play("Click");
        // The address is opened only once the results are announced. The player's own result needs
        // requests first, so it runs on without being awaited.
        if (_eventData.is_result_announced)
            Host.Facility<ILauncher>().OpenAddress(_eventData.result_url);
        else
            ShowOwnResult(_eventData).Forget();
    }

    /// <summary>
    /// The contest is made current before anything else, because the result page reads it from the
    /// controller and not from an argument. The standing is requested before the page opens, so
    /// that it has the plays to show. OpenWithoutPlay takes the overlay away.
    /// </summary>
    private static async Task ShowOwnResult(RewardedGameData contest)
    {
        Loading.Show();
        Hub.currentEvent = contest;
        await Hub.GameStatus(contest.id);
        await RewardedGameFinish.instance.OpenWithoutPlay();
    }

    private void ShowCover(RewardedGameData contest, bool hasEnded)
    {
        (cover.Cover.Sprite, cover.Title.Text, topTime.Text) = (contest.GetBigCoverImage(), contest.name, $"Bugün {EventKit.Today()}");
        // The cover of an ended contest takes no clicks, which leaves the result button as the way
        // on.
        cover.Spoken($"{contest.name} ödüllü yarışması").Interactable = !hasEnded;
        cover.Progress.SetPanel(contest.progress.question_index, hasEnded);
        Panel_RemainingTimeTitleArea.Active = isUpcoming;
        // The date is for running contests: an upcoming card shows the title of its remaining time
        // instead, and an ended one neither.
        topTime.Active = !isUpcoming && !hasEnded;
    }

    private void ShowStanding(RewardedGameData contest, bool isActive)
    {
        var status = contest.game_status;
        // With a successful standing, 2 plays show as "2 hak" and a negative count hides the area.
        // A player with no play left still sees it.
        remaining_games_area.Active = (status.Says(RewardedGameStatus.Success) && status.remaining_play_count >= 0)
            || status.Says(RewardedGameStatus.NoPlaysLeft);
        remaining_games_area.Find("Text").SetText($"{status.remaining_play_count} hak");
        infoArea.SetPanel(contest);
        // The parent is switched together with the area, since an inactive parent would keep the
        // area hidden. The same holds for the finish area.
        infoArea.Parent!.Active = infoArea.Active = isActive && !status.Says(RewardedGameStatus.NoCode);
        finishArea.Active = false;
    }

    private void UpComingStartCallBack() => Started?.Invoke(_eventData);

    /// <summary>
    /// Reached from SetPanel for an ended contest, and from the timer when a running one ends while
    /// its card is on screen.
    /// </summary>
    private void FinishCallback()
    {
        var isAnnounced = _eventData.is_result_announced;
        newTagImage.Show(isAnnounced ? Ribbon.ribbonResults : Ribbon.ribbonCompleted);
        (cover.TimeLeft.Text, result_text.Text) = isAnnounced ? ("Sonuçlar", AnnouncedText) : ("Bitti", EndedText);
        // Offered when OpenResults has something to open: announced winners or at least one play
        // of the player's own. Otherwise the card shows just the text.
        result_button.Active = isAnnounced || _eventData.game_status.games.Count > 0;
        finishArea.Parent!.Active = finishArea.Active = true;
    }
}
