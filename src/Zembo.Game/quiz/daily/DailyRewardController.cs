namespace Zembo.Game;

/// <summary>Seven boxes of coins for seven days in a row. A day is 24 hours from the last claim, by the service's clock.</summary>
public sealed class DailyRewardController : Singleton<DailyRewardController>
{
    public const int LastDay = 7;
    public const float ButtonAwayX = -180;
    public const string ClaimTimeKey = "dailyReward";
    public const string ClaimedDayKey = "daily_day";

    private const int NoneDue = -1;
    private const int ClockTries = 3;
    private const int PayAttempts = 3;
    private const int PayPause = 2000;
    private const float SlideSeconds = 0.5f;

    /// <summary>The coins of day d at index d.</summary>
    public required IReadOnlyList<int> dailyRewards;

    public required IReadOnlyDictionary<int, RewardBox> boxes;
    public required Node DailyRewardButton;
    public string textToSay = "";

    /// <summary>A box has been opened and its coins are not paid yet.</summary>
    private bool _boxOpened;

    /// <summary>The service's time when it last told it, and the game's clock at that moment.</summary>
    private (DateTime Told, double At)? currentDate;

    /// <summary>The last claimed day of the current run; 0 for none.</summary>
    public int dayOpened { get; private set; }

    /// <summary>The day whose box is due; -1 for none, 0 while undecided.</summary>
    public int dayToOpen { get; private set; }

    private static KeyValueStore Store => Stored.Settings;

    private Node PopUp => boxes[1].Above<PageAnimation>()!.Node;

    /// <summary>The service's time aged by the game's clock, or the device's where the service has not told it.</summary>
    private DateTime KnownNow => currentDate is (var held, var at) ? held.AddSeconds(Time.Real - at) : Time.Now;

    /// <summary>Greets a player at the main menu: the first time with its tutorial, and with a box whenever one is due.</summary>
    public void OpenDailyReward()
    {
        if (GameData.existing is not { IsAwaitingRestart: false })
            return;

        if (!InGameTutorial.IsMainMenuTutorialShown)
        {
            InGameTutorial.LogWatch("homepage", isFirst: true);
            InGameTutorial.instance.OpenMainMenuTutorial();
        }

        Invoke(_openDailyRewards, 1);
    }

    public void OpenFromButton()
    {
        PagesController.instance.Enter(PageNames.DailyRewards, true);
        AudioManager.Play("DailyOpen");
        DrawBoxes();
        HideButton();
    }

    public async Task OpenBox(int day)
    {
        if (_boxOpened || day != dayToOpen)
            return;

        // A page left open past the next period offers a box that is no longer due, so the boxes are drawn again for now.
        if (DueAt(KnownNow) is var due && due.ToOpen != day)
        {
            (dayOpened, dayToOpen) = due;
            DrawBoxes();
            return;
        }

        // The box is taken: the next one is due a day after this claim, when a check at the main menu finds it.
        (_boxOpened, dayOpened, dayToOpen) = (true, day, NoneDue);
        boxes[day].BringToFront();
        boxes[day].animator.SetTrigger(RewardBox.OpenAnimation);

        var before = (Day: Store.GetInt(ClaimedDayKey), Time: Store.GetString(ClaimTimeKey));
        Store.SetInt(ClaimedDayKey, day);
        Store.SetTime(ClaimTimeKey, await GetDateTime());
        Invoke(CloseDailyReward, 3);
        Invoke(PlaySound, RewardBox.BurstSeconds);
        var asked = Place.Here;
        Juice.Instance.Delay(RewardBox.BurstSeconds, async () =>
        {
            if (await Pay(dailyRewards[day], asked))
                _boxOpened = false;
            else
                TakeBackClaim(before.Day, before.Time, asked);
        });
        ScreenReader.Say($"{textToSay}Tebrikler Günlük Ödül Kazandın !");
        QorvaAnalytics.Log("daily_reward", ("day_count", day), ("total_coin", dailyRewards[day]));
    }

    public void CloseDailyReward()
    {
        CancelInvoke(CloseDailyReward);
        if (PopUp is { Active: true, Interactable: true })
            PagesController.instance.Exit(PageNames.DailyRewards);
    }

    /// <summary>Also brings the button back for a player who has closed the pop-up without opening the box.</summary>
    public void ShowButtonWhileDue()
    {
        if (dayToOpen > 0 && !_boxOpened)
            ShowButton();
    }

    public Task<DateTime> GetDateTime() => GetCurrentDateTime(askAgain: false);

    private static void PlaySound() => AudioManager.Play("Daily");

    private async Task _openDailyRewards()
    {
        // Asked at every visit: a machine that slept has stopped the game's clock, but not the service's.
        var now = await GetCurrentDateTime(askAgain: true);
        if (Store.GetTime(ClaimTimeKey) is null)
            Store.SetTime(ClaimTimeKey, now);

        Store.SetInt(ClaimedDayKey, Math.Clamp(Store.GetInt(ClaimedDayKey), 0, LastDay) % LastDay);
        (dayOpened, dayToOpen) = DueAt(now);
        if (!PopUp.Active)
            ShowButtonWhileDue();
    }

    /// <summary>The last claimed day of the run, and the day due, by the whole days from the stored claim to now.</summary>
    private static (int Opened, int ToOpen) DueAt(DateTime now)
    {
        var claimed = Store.GetInt(ClaimedDayKey);
        return (now - Store.GetTime(ClaimTimeKey)).GetValueOrDefault().Days switch
        {
            < 0 => (0, 0),
            0 => (claimed, NoneDue),
            1 => (claimed, claimed + 1),
            _ => (0, 1),
        };
    }

    private void DrawBoxes()
    {
        foreach (var (day, box) in boxes)
        {
            box.animator.SetTrigger(day == dayToOpen ? RewardBox.Ready : day > dayOpened ? RewardBox.Disabled : RewardBox.Opened);
            box.Interactable = day == dayToOpen;
        }
    }

    private void ShowButton()
    {
        DailyRewardButton.KillTweens();
        DailyRewardButton.Active = true;
        DailyRewardButton.MoveXTo(100, SlideSeconds);
    }

    private void HideButton() => DailyRewardButton.Hidden().MoveXTo(ButtonAwayX, SlideSeconds);

    /// <summary>
    /// Asks again after a failure. The service pays one claim a day and answers the same claim again without paying it twice,
    /// so a claim whose reply was lost or late is found paid rather than taken back.
    /// </summary>
    private async Task<bool> Pay(int coins, Place asked)
    {
        Place.Pin(asked);
        for (var attempt = 1; !await GameData.instance.GetDailyReward(coins); attempt++)
        {
            if (attempt == PayAttempts)
                return false;

            await Wait.Milliseconds(PayPause);
        }

        return true;
    }

    /// <summary>The coins were not paid, so the box is due again. A player who has gone on is not told over another page.</summary>
    private void TakeBackClaim(int day, string time, Place asked)
    {
        Store.SetInt(ClaimedDayKey, day);
        Store.SetString(ClaimTimeKey, time);
        _boxOpened = false;
        CloseDailyReward();
        Invoke(_openDailyRewards, SlideSeconds);
        WebRequestEncypted.ShowConnectionError(asked);
    }

    /// <summary>
    /// A game stays open for days, so the time told is aged by the game's clock. Without one, the device's clock
    /// decides, and the service is asked again the next time.
    /// </summary>
    private async Task<DateTime> GetCurrentDateTime(bool askAgain)
    {
        for (var i = 0; (askAgain || currentDate is null) && i < ClockTries && GameData.existing is { } data; i++)
        {
            using var request = data.Request("/GetCurrentDatetime", showErrorPopup: false, hideLoadingPopup: false);
            var attempt = $"get the date from server try #{i}";
            Log.Info(attempt);
            await request.SendWebRequest();
            if (request.Succeeded && request.downloadHandler.text.ToDueTime() is { } told)
            {
                (currentDate, askAgain) = ((told, Time.Real), false);
                Log.Info($"{attempt} Success :{told}");
            }
            else
            {
                Log.Info($"{attempt} Error: {request.result}");
                await Wait.Milliseconds(5000);
            }
        }

        return KnownNow;
    }
}
