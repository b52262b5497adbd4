namespace Zembo.Game;

/// <summary>The hub of the prize contests: what their pages share, and the ways between those pages.</summary>
public sealed partial class RewardedGameController() : RedPointHub<RewardedGameController>("RewardedGameNotification")
{
    private const float OverlaySeconds = 0.5f;

    public required RewardedGameMainPage listPage;
    public required RewardedGameDetail detailPage;

    /// <summary>The contest that is shown or played.</summary>
    public RewardedGameData currentEvent = new();

    /// <summary>The last code accepted in this run, whichever contest it was for.</summary>
    public string currentGameCode = "";

    /// <summary>A code from a link, waiting for the code field.</summary>
    public string gamecode_from_deeplink = "";

    public static Sprite alertxIcon => Pictures.Art("warning");

    public static RewardedGames? events => GameData.existing?.rewardedgames;

    public RewardedGameDetailData currentEventDetailData { get; private set; } = new();

    /// <summary>The result of the last status request.</summary>
    public RewardedGameStatus currentGameStatus { get; private set; } = new();

    private static Sprite rewarded_game_logo_sprite => Pictures.Art("cup_gold");

    private static PagesController Pages => PagesController.instance;

    public static async Task GotoMenuOnConnectionError(bool show_messagebox, string message = "", string button_text = "")
    {
        if (!show_messagebox)
        {
            GoToMenu();
            return;
        }

        await instance.Wait.CloseOpenBox();
        MessageBox.Tell(InternetChecker.disconnectImage, message, button_text, GoToMenu);
    }

    public static void CloseEvents() => GoToMenu();

    /// <summary>Moves an upcoming contest to the active ones, and takes an active one off its list.</summary>
    public static void SetEventDataChangeType(RewardedGameData contest)
    {
        var (from, to, kind) = contest.rewardedgametype switch
        {
            RewardedGameTypeUI.upcoming => (events?.upcomings, events?.actives, RewardedGameTypeUI.active),
            RewardedGameTypeUI.active => (events?.actives, null, RewardedGameTypeUI.completeds),
            _ => default,
        };
        if (from?.Find(listed => listed.id == contest.id) is not { } held)
            return;

        held.rewardedgametype = kind;
        from.Remove(held);
        to?.Add(held);
    }

    /// <summary>The gate to the list page: a connection, a contest on offer, and an account.</summary>
    public void LoadEventPage()
    {
        if (!InternetChecker.isConnected)
        {
            ReportOffline();
        }
        else if (events is not { HasAny: true })
        {
            MessageBox.Tell(rewarded_game_logo_sprite, RewardedGameMainPage.NoContestText, "Kapat");
        }
        else if (!SSOData.instance.activeAndLoggedIn)
        {
            SignInPrompt.Show("Ödüllü yarışmalara katılabilmek için Qorva hesabınla giriş yap!", [Pages.currentPage], decline: "Vazgeç");
        }
        else
        {
            Loading.Show();
            Invoke(EnterList, OverlaySeconds);
            QorvaAnalytics.Log("choose_game_mode", ("action_type", "Rewarded"));
        }
    }

    /// <summary>Brings the lists up to date and draws them.</summary>
    public async Task ShowEventPage()
    {
        await (events is null ? GameData.instance.LoadRewardedGames() : GameData.instance.RefreshRewardedGameStatus());
        if (events is null)
            Log.Error("Odullu oyunlar Yüklenemedi !");
        listPage.SetPage(events ?? new());
        Loading.Hide();
    }

    public void ShowEventDetail(RewardedGameData contest)
    {
        currentEvent = contest;
        currentEventDetailData = new() { progress = { game_id = contest.id } };
        detailPage.SetPanel(contest, currentEventDetailData).Forget();
        Pages.SwitchTo(PageNames.RewardedGameDetail);
    }

    /// <summary>Goes back to the current contest's detail page.</summary>
    public void LeaveEvent()
    {
        detailPage.SetPanel(currentEvent, currentEventDetailData).Forget();
        if (InternetChecker.isConnected)
            Juice.Instance.Delay(OverlaySeconds, () => Pages.SwitchTo(PageNames.RewardedGameDetail));
    }

    /// <summary>Asks for the player's standing. After a failure the contest keeps its last one, marked as not ok.</summary>
    public async Task<RewardedGameStatus> GameStatus(int game_id)
    {
        var reply = await GameData.instance.Post<RewardedGameStatus>(
            "/rewarded_game/checkStatus",
            new() { ["rewarded_game_id"] = game_id, ["is_debug"] = GameData.isRewardedGameDebug },
            showErrorPopup: false,
            hideLoadingPopup: false);
        currentGameStatus = currentEvent.game_status = reply ?? currentEvent.game_status;
        currentGameStatus.is_request_ok = reply is not null;
        RewardedGameCacheObject.RedrawAll(currentGameStatus);
        return currentGameStatus;
    }

    public int GetGameRightByKey() => currentGameStatus.remaining_play_count;

    public void ShowEventButton()
    {
        if (GameData.isRewardedGameActive)
            EventRedPointShow();

        // Contests run against the clock, so they stay out of a voice-over player's way.
        eventButton.Active = GameData.isRewardedGameActive && !VoiceOverController.IsOpen;
    }

    public void EventRedPointShow()
    {
        ShowCount(0);
        if (events is null)
            return;

        LoadStore(events.actives);
        CountUnseen(events.actives);
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // The splash has loaded the lists before this scene existed.
        ShowEventButton();
    }

    private static void ReportOffline()
    {
        if (Pages.currentPage != PageNames.MainMenu)
        {
            GotoMenuOnConnectionError(true, "Bağlantı hatası", "Tekrar Dene").Forget();
            return;
        }

        MessageBox.Tell(
            InternetChecker.disconnectImage,
            "Lütfen internet bağlantınızı kontrol ediniz.",
            "Tekrar Dene",
            () => Log.Info("LoadEventPage Connection Error Main Menu"));
    }

    /// <summary>It is the drawing of the list that takes the overlay away, so that must happen on the list page too.</summary>
    private async Task EnterList()
    {
        await Pages.WhenIdle();
        if (Pages.currentPage == PageNames.RewardedGames)
            await ShowEventPage();
        else
            Pages.SwitchTo(PageNames.RewardedGames);
    }
}
