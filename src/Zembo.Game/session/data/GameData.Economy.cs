namespace Zembo.Game;

// Lives, jokers and rewards. Each change is followed by a reload, so the service's figures are the ones shown.
public sealed partial class GameData
{
    public const string PurchaseDayKey = "purchaseDay";
    public const string PurchaseCountKey = "purchaseCount";

    private const int UsualJokerPrice = 400;
    private const int RefillAttempts = 3;

    public int jokerSecondChancePrice { get; init; } = UsualJokerPrice;

    public int jokerFiftyFiftyPrice { get; init; } = UsualJokerPrice;

    public int jokerChangeQuestionPrice { get; init; } = UsualJokerPrice;

    /// <summary>1 for each joker used on the current question: fifty-fifty, second chance, change question.</summary>
    public List<int> jokersUsed { get; private set; } = [0, 0, 0];

    public void ResetJokers() => jokersUsed = [0, 0, 0];

    /// <summary>Asks once for all lives; a failure shows no box.</summary>
    public async Task<bool> FillLives()
    {
        if (!await Post("/fillLives", showErrorPopup: false))
            return false;

        await GetUserData(true);
        Loading.Hide();
        NoLivesBox.CloseIfOpen();
        return true;
    }

    /// <summary>
    /// Tries <see cref="FillLives"/> up to three times behind the overlay, which is gone when this ends. The lives count as given when a
    /// reload after the last failure shows them full.
    /// </summary>
    public async Task<bool> FillLivesWithRetries()
    {
        Loading.Show();
        for (var attempt = 1; !await FillLives(); attempt++)
        {
            if (attempt == RefillAttempts)
                return await ShowsFilled();

            await Wait.Milliseconds(500);
            Log.Info($"FillLives result false retry #{attempt + 1}");
            Loading.Show();
            await Wait.Milliseconds(3000);
        }

        return true;
    }

    /// <summary>A refill whose replies were all lost may still have gone through, which a reload shows. It tells no failure.</summary>
    private async Task<bool> ShowsFilled()
    {
        Loading.Show();
        await GetUserData(true, showErrorPopup: false);
        Loading.Hide();
        if (currentUser is not { lives: >= ProfileManager.FullLives })
            return false;

        NoLivesBox.CloseIfOpen();
        return true;
    }

    public async Task FillLivesTest() => Log.Info(await FillLivesWithRetries() ? "FillLives result ok" : "FillLives result false");

    /// <summary>Buys one life. Only a purchase that went through counts towards the next one's price.</summary>
    public async Task<bool> PurchaseLive()
    {
        var bought = await PostChangingBalance("/purchaseLive", new() { ["cost"] = NoLivesBox.instance.purchaseCost });
        await GetUserData(true);
        Loading.Hide();
        if (bought)
        {
            Stored.Settings.SetTime(PurchaseDayKey, Time.Now);
            Stored.Settings.SetInt(PurchaseCountKey, Stored.Settings.GetInt(PurchaseCountKey) + 1);
        }

        NoLivesBox.CloseIfOpen();
        return bought;
    }

    /// <summary>Charges any price: lowers the balance at once, then reports it.</summary>
    /// <param name="tellFailure">Off for a caller that tells a charge that did not go through itself.</param>
    /// <returns>Whether the service holds the charge: it answered, or the reload shows the balance sent.</returns>
    public async Task<bool> UseJoker(int cost, bool tellFailure = true) => (await Spend(cost, tellFailure)).Held;

    /// <summary>
    /// Charges a price for what is given only once the service holds the charge. Without a record since, the balance held here still
    /// has the charge, which the next balance sent would report whatever became of this one, so it is given back.
    /// </summary>
    /// <returns>Whether the service holds the charge.</returns>
    public async Task<bool> Buy(int price)
    {
        var (held, reloaded) = await Spend(price, tellFailure: false);
        if (!held && !reloaded)
            await UseJoker(-price, tellFailure: false);
        return held;
    }

    private async Task<(bool Held, bool Reloaded)> Spend(int cost, bool tellFailure)
    {
        // The balance sent holds the running game's coins, so the service knows them once it arrives. The reload undoes a failed charge.
        Charge(cost);
        var (result, balance) = await ReportBalance(
            ofLostGame: false,
            async balance =>
            {
                using var request = Request("/useJoker", new() { ["user_coins"] = balance }, showErrorPopup: tellFailure);
                await request.SendWebRequest();
                return ((request.result, balance), request.result);
            },
            charge: cost);
        var kept = currentUser;
        await GetUserData(true);
        var reloaded = !ReferenceEquals(currentUser, kept);
        return (result == WebResult.Success || (reloaded && currentUser?.coins == balance), reloaded);
    }

    /// <summary>The joker that swaps the question for the next one without recording an answer.</summary>
    public async Task ChangeQuestion()
    {
        if (!await CategoryGame.instance.PopQuestion("A", 0, forFirstTime: true))
            return;

        GameController.instance.ChangeQuestion();
        await UseJoker(jokerChangeQuestionPrice);
    }

    /// <param name="score">The reward in coins.</param>
    /// <returns>Whether the service paid it.</returns>
    public async Task<bool> GetDailyReward(int score)
    {
        var paid = await PostChangingBalance("/dailyReward", new() { ["reward"] = score }, showErrorPopup: false);
        await GetUserData(true);
        return paid;
    }
}
