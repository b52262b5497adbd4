namespace Zembo.Game;

/// <summary>Counts its label down: to the next life, or to any end time. Hiding it stops both countdowns.</summary>
public sealed class LivesTimerText : Component
{
    private const double ReloadGap = 3;
    private const double FruitlessReloadPause = 30;

    /// <summary>A little longer than the service takes, so that the reload finds the life there.</summary>
    private static readonly TimeSpan RefillTime = new(0, 20, 5);

    public DateTimeStringFormatEnm datetimestringformat;

    private double lastCallTime = double.NegativeInfinity;
    private DateTime lastTime;
    private Action? _callback;
    private int refillsStarted;

    public enum DateTimeStringFormatEnm
    {
        NORMAL = 0,
        MINI = 1,
        BIG = 2,
        NONMINUTE = 3,
        NONSECOND = 4,
    }

    public Label GetText => Node.Text();

    private TimeSpan Remaining => lastTime - Time.Now;

    /// <summary>When the user's next life began to be counted; ten minutes ago where the record does not say.</summary>
    public static DateTime LastLiveTimeOf(User user) =>
        user.last_live_time.ToDueTime() ?? Time.Now.AddMinutes(-10);

    public void SetEndTime(DateTime lastLiveTime)
    {
        CancelInvoke(tick);
        lastTime = lastLiveTime + RefillTime;
        refillsStarted++;
        DrawRefill();
        InvokeRepeating(tick, 0, 1);
    }

    public void Fullfilled()
    {
        GetText.Text = "DOLU";
        CancelInvoke(tick);
    }

    /// <summary>A time that did not read is never reached: the label says so, and the callback never runs.</summary>
    public void SetTimer(DateTime? finishTime, Action? finishCallback = null)
    {
        CancelInvoke(RemainingTimer);
        if (finishTime is not { } end)
        {
            GetText.Text = ExtentionMethods.UnknownTimeText;
            return;
        }

        (lastTime, _callback) = (end, finishCallback);
        DrawTimer();
        InvokeRepeating(RemainingTimer, 0, 1);
    }

    protected override void OnDisable() => CancelInvoke();

    private void tick()
    {
        DrawRefill();
        if (Remaining <= TimeSpan.Zero && Time.Game - lastCallTime > ReloadGap && GameData.existing is { } data)
            Reload(data).Forget();
    }

    private async Task Reload(GameData data)
    {
        var (refill, end) = (refillsStarted, lastTime);
        lastCallTime = Time.Game;
        Place.Pin(Place.Aside);
        await data.GetUserData(true);

        // The reload may have begun the next life's countdown, which goes on. If it brought no news, as when offline, ask less often.
        if (refill == refillsStarted)
            CancelInvoke(tick);
        else if (end == lastTime)
            lastCallTime = Time.Game + FruitlessReloadPause;
        NoLivesBox.CloseIfOpen();
    }

    private void RemainingTimer()
    {
        DrawTimer();
        if (Remaining > TimeSpan.Zero)
            return;

        CancelInvoke(RemainingTimer);
        _callback?.Invoke();
    }

    private void DrawRefill() => GetText.Text = Remaining > TimeSpan.Zero ? Remaining.ToString(@"mm\:ss") : "00:00";

    private void DrawTimer() => GetText.Text = (datetimestringformat, isUp: Remaining <= TimeSpan.Zero) switch
    {
        (DateTimeStringFormatEnm.NONMINUTE, isUp: true) => "<1 saat.",
        (_, isUp: true) => "00:00",
        (DateTimeStringFormatEnm.MINI, _) => Remaining.TimeFormatToStringMini(),
        (DateTimeStringFormatEnm.BIG, _) => Remaining.TimeFormatToStringBig(),
        (DateTimeStringFormatEnm.NONMINUTE, _) => Remaining.TimeFormatToStringNonMinute(),
        _ => Remaining.TimeFormatToString(),
    };
}
