namespace Zembo.Game;

/// <summary>The pop-up that counts down to the next life and sells one life or all of them for coins.</summary>
public sealed class NoLivesBox : Singleton<NoLivesBox>
{
    public const int purchaseAllCost = 4000;

    private const int _basePurchaseCost = 400;
    private const int PriceStep = 100;
    private const int HighestPrice = 2000;

    public required LivesTimerText livesTimer;
    public required Button purchaseLiveButton;
    public required Button purchaseAllLiveButton;

    /// <summary>The offer of the daily question.</summary>
    public required Button extraQuestion;

    private bool isRefilling;

    public bool isOpen { get; private set; }

    /// <summary>The price of one life, which rises with the purchases counted once one has been made today.</summary>
    public int purchaseCost => Stored.Settings.GetTime(GameData.PurchaseDayKey)?.DayOfYear == Time.Now.DayOfYear
        ? Math.Min(_basePurchaseCost + (PriceStep * Stored.Settings.GetInt(GameData.PurchaseCountKey)), HighestPrice)
        : _basePurchaseCost;

    private static User Player => GameData.instance.currentUser ?? new User();

    public static void CloseIfOpen()
    {
        if (existing is { isOpen: true } box)
            box.Close();
    }

    public void Open()
    {
        Offer(purchaseLiveButton, purchaseCost);
        Offer(purchaseAllLiveButton, purchaseAllCost);
        extraQuestion.Active = DailyQuestionController.IsShowDailyQuestion();
        livesTimer.SetEndTime(LivesTimerText.LastLiveTimeOf(Player));
        PagesController.instance.Enter(PageNames.NoLivesBox, true);
        isOpen = true;
    }

    public void Close()
    {
        PagesController.instance.Exit(PageNames.NoLivesBox);
        isOpen = false;
    }

    public async Task PurchaseLives()
    {
        LogPurchase("OneLive", 1, purchaseCost);
        Loading.Show();
        if (await GameData.instance.PurchaseLive())
            AudioManager.Play("Joker");
    }

    public async Task PurchaseAllLives()
    {
        // The overlay lifts between two attempts, and a press in that gap would be charged as well.
        if (isRefilling)
            return;

        isRefilling = true;
        var bought = await BuyAllLives();
        isRefilling = false;
        if (!bought)
            return;

        AudioManager.Play("Joker");
        LogPurchase("AllLives", ProfileManager.FullLives, purchaseAllCost);
        Stored.Settings.SetTime(GameData.PurchaseDayKey, Time.Now);
        Stored.Settings.SetInt(GameData.PurchaseCountKey, 0);
    }

    /// <summary>
    /// Charges first: the refill itself is free on the service, so lives given before a charge that then failed would be kept for
    /// nothing. A charge that may not have gone through, and a refill that does not, give the coins back. The overlay stays over
    /// all of it, so no game begins under it.
    /// </summary>
    private static async Task<bool> BuyAllLives()
    {
        var (data, asked) = (GameData.instance, Place.Here);
        Place.Pin(asked);
        Loading.Show();
        if (!await data.Buy(purchaseAllCost))
        {
            Loading.Hide();
            WebRequestEncypted.ShowConnectionError(asked);
            return false;
        }

        if (await data.FillLivesWithRetries())
            return true;

        Loading.Show();
        await data.UseJoker(-purchaseAllCost);
        Loading.Hide();
        return false;
    }

    private static void Offer(Button button, int price)
    {
        button.Find<Label>("Price").Text = $"{price}";
        button.Interactable = Player.coins >= price;
    }

    private static void LogPurchase(string style, int amount, int price) => QorvaAnalytics.Log(
        "purchase_live",
        ("source_path", PagesController.instance.currentPage),
        ("purchase_style", style),
        ("purchase_amount", amount),
        ("purchase_price", price),
        ("current_coin", Player.coins));
}
