/*
 * Checks how lives are sold and how they come back, by driving a whole game through its buttons
 * and then comparing the player's lives and coins with what the box shows. Tests that need the box
 * open start from OutOfLives; the others work from the menu or, for the timer alone, a bare stage.
 * Calendar.Advance moves the time, and Run or RunUntil then lets the game react before anything is
 * asserted.
 */
namespace Zembo.Game.Tests;

public sealed class LivesTests
{
    /// <summary>
    /// The price is 400 plus 100 for each purchase already made that day, up to 2000: two purchases
    /// give 600, while forty would give 4400 and stop at 2000. A count stored yesterday no longer
    /// matters, so the price is 400 again.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 600)]
    [InlineData(0, 40, 2000)]
    [InlineData(1, 2, 400)]
    public void One_life_costs_more_with_each_purchase_of_the_day(int daysAgo, int purchases, int price)
    {
        using var game = TestGame.AtMainMenu();
        game.Host.Settings.SetTime("purchaseDay", Time.Now.AddDays(-daysAgo));
        game.Host.Settings.SetInt("purchaseCount", purchases);
        Assert.Equal(price, NoLivesBox.instance.purchaseCost);
    }

    [Fact]
    public void Only_a_purchase_that_went_through_sounds_and_raises_the_price()
    {
        using var game = OutOfLives(coins: 450);
        Assert.False(NoLivesBox.instance.purchaseAllLiveButton.Interactable);
        game.Network.Fail("/purchaseLive", times: 1);
        game.Press("PurchaseLive");
        game.WaitForBox("Sunucu bağlantı hatası");
        game.Run(1);
        game.Press("Kapat");
        // The failed request must leave no trace: had it been counted, the price would already be
        // 500.
        Assert.Equal((400, false), (NoLivesBox.instance.purchaseCost, game.Sounds.Contains("Joker")));

        game.Press("CategoryDetails/Play");
        game.Press("PurchaseLive");
        game.RunUntil(() => game.Sounds.Contains("Joker"));
        // 450 coins less 400 leaves 50, and the next life costs 500.
        Assert.Equal((1, 50, 500), (Player.lives, Player.coins, NoLivesBox.instance.purchaseCost));
        Assert.False(NoLivesBox.instance.isOpen);
    }

    /// <summary>
    /// All lives cost 4000 here, so 9000 coins become 5000 even though the button is pressed twice.
    /// With three failures nothing is given, so nothing may be charged and the box stays open.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 5000)]
    [InlineData(3, 0, 9000)]
    public void All_lives_are_charged_once_and_only_when_given(int failures, int lives, int coins)
    {
        using var game = OutOfLives(coins: 9000);
        game.Network.Fail("/fillLives", times: failures);
        game.Press("PurchaseAllLives");
        game.RunUntil(() => !game.IsLoading);
        game.Press("PurchaseAllLives");
        game.Run(12);

        Assert.Equal((lives, coins, lives == 0, false), (Player.lives, Player.coins, NoLivesBox.instance.isOpen, game.IsLoading));
    }

    [Fact]
    public void The_box_closes_when_a_life_comes_back()
    {
        using var game = OutOfLives(coins: 0);
        game.Calendar.Advance(TimeSpan.FromMinutes(20.1));
        game.RunUntil(() => !NoLivesBox.instance.isOpen);
        Assert.Equal(1, Player.lives);
    }

    [Fact]
    public void The_bar_counts_on_after_a_life_came_back_and_does_not_pester_an_unreachable_service()
    {
        using var game = TestGame.AtMainMenu();
        game.ChangePlayer($"lives = 3, last_life_at = {Time.UnixMilliseconds}");
        game.Calendar.Advance(TimeSpan.FromMinutes(20.1));
        // A life takes 20 minutes. The 0.1 minute left over counts towards the next one, so the
        // bar goes on from about 19:54 and soon passes 19:50.
        game.RunUntil(() => Player.lives == 4);
        game.RunUntil(() => game.Text("livesBG/Text") == "19:50");

        var asked = game.Network.SentTo("/getUser").Count;
        game.Network.Fail("/getUser");
        game.Calendar.Advance(TimeSpan.FromMinutes(20));
        game.Run(20);
        // One failed request is allowed in these 20 seconds; asking again on each update would
        // raise the count further.
        Assert.Equal(asked + 1, game.Network.SentTo("/getUser").Count);
    }

    [Theory]
    [InlineData(LivesTimerText.DateTimeStringFormatEnm.NORMAL, "2 sn", "00:00")]
    [InlineData(LivesTimerText.DateTimeStringFormatEnm.NONMINUTE, "<1 saat", "<1 saat.")]
    public void A_timer_ends_once(LivesTimerText.DateTimeStringFormatEnm format, string running, string ended)
    {
        var (timer, calls) = (new LivesTimerText { datetimestringformat = format }, 0);
        using var stage = new Stage(() => new Label().With(timer));
        stage.Step();
        // 2.5 seconds show as "2 sn" because the fraction is dropped. Running for 6 seconds goes
        // well past the end, so a callback that repeated would be counted more than once.
        timer.SetTimer(Time.Now.AddSeconds(2.5), () => calls++);
        Assert.Equal(running, timer.GetText.Text);
        stage.Run(6);
        Assert.Equal((ended, 1), (timer.GetText.Text, calls));
    }

    private static User Player => GameData.instance.currentUser!;

    /// <summary>
    /// Sets last_life_at to the present so that no life is due yet, then presses Play, which opens
    /// the box instead of a game. The caller must dispose the returned game.
    /// </summary>
    private static TestGame OutOfLives(int coins)
    {
        var game = TestGame.AtMainMenu();
        game.OpenCategory("Tarih");
        game.ChangePlayer($"lives = 0, coins = {coins}, last_life_at = {Time.UnixMilliseconds}");
        game.Press("CategoryDetails/Play");
        game.WaitForPage(PageNames.NoLivesBox);
        return game;
    }
}
