/*
 * Exercises requests made through GameData.instance, along with the values stored, logged or
 * encrypted around them. A typical test starts a TestGame at the main menu, tells game.Network
 * which path should fail and how, awaits the call, and then looks at the open box, the loading
 * overlay, the stored settings or the body the server received. A fault stays in force until its
 * times run out or another one takes over, so tests that need a healthy server afterwards limit
 * it.
 */
namespace Zembo.Game.Tests;

public sealed class RequestTests
{
    [Fact]
    public void EveryKindOfBadReplyEndsInTheBoxWithTheOverlayGoneAndThePlayerKept()
    {
        using var game = TestGame.AtMainMenu();
        var player = GameData.instance.currentUser;
        // The last body is well-formed JSON with an id, yet it must be turned down like the
        // unreadable ones. With the three faults added below, the loop runs nine rounds.
        string[] badBodies = ["", "null", "<html>", "[1]", "{}", """{"id":"x"}"""];
        foreach (var fault in badBodies.Select(Fault.Reply).Concat([Fault.Refused, Fault.Hang, Fault.ServerError]))
        {
            // One failure per round keeps a fault from leaking into the next.
            game.Network.Fail("/getUser", fault, times: 1);
            // The overlay is put up by hand, so the last assertion of the round can only hold if
            // something took it down again.
            Loading.Show();
            game.Await(GameData.instance.GetUserData(true));

            Assert.Equal("Sunucu bağlantı hatası", game.Box);
            Assert.Same(player, GameData.instance.currentUser);
            game.Press("Kapat");
            game.Run(0.5);
            Assert.False(game.IsLoading);
        }
    }

    [Fact]
    public void AFailureInTheBackgroundLeavesAnOpenBoxAndItsWayOn()
    {
        using var game = TestGame.AtMainMenu();
        var retried = false;
        // The box is opened before the request fails, so an error box that replaced it would lose
        // both its text and its retry action.
        MessageBox.Ask(null, "Sonuç gönderilemedi", "Tekrar\nDene", () => retried = true, "Çıkış");
        game.Network.Fail("/getUser");
        game.Await(GameData.instance.GetUserData(true));

        Assert.Equal("Sonuç gönderilemedi", game.Box);
        game.Press("Tekrar\nDene");
        Assert.True(retried);
    }

    [Fact]
    public void ValuesTravelAsTextsInOrderAndAQuietFailureLeavesTheScreenAlone()
    {
        using var game = TestGame.AtMainMenu();
        Loading.Show();
        // z stands before a to show that insertion order is kept, not sorted. The quote must be
        // escaped while ğ stays as it is, and null must become an empty text.
        var body = new RequestBody { ["z"] = 1.5f, ["a"] = "\"ğ\"", ["flag"] = true, ["none"] = null };

        Assert.False(game.Await(GameData.instance.Post("/unknown", body, showErrorPopup: false, hideLoadingPopup: false)));
        // Gives a late error box or a late hiding of the overlay time to show itself.
        game.Run(1);
        Assert.Equal("""{"z":"1.5","a":"\u0022ğ\u0022","flag":"True","none":""}""", game.Network.SentTo("/unknown").Single().Body);
        Assert.True(game.IsLoading);
        Assert.Null(game.Box);
    }

    [Fact]
    public void ARequestWithoutATokenOpensASessionFirst()
    {
        using var game = TestGame.AtMainMenu();
        Stored.Secrets.Remove("bearer_token");

        Assert.NotNull(game.Await(GameData.instance.Post<Headers>("/getHeaders")));
        // One session comes from the launch and one from this request; the configuration is still
        // fetched only once.
        Assert.Equal(2, game.Network.SentTo("/startSession").Count);
        Assert.Equal(1, game.Facilities.RemoteConfig.Fetches);
    }

    [Fact]
    public void OnlyALifeThatWasBoughtCountsTowardsThePrice()
    {
        using var game = TestGame.AtMainMenu();
        game.Network.Fail("/purchaseLive", Fault.ServerError);

        Assert.False(game.Await(GameData.instance.PurchaseLive()));
        Assert.Equal((0, null), Purchases());
        // This fault takes over from the server error. An empty object is enough for a purchase to
        // succeed, and only now do the count and the day change.
        game.Network.Fail("/purchaseLive", Fault.Reply("{}"));
        Assert.True(game.Await(GameData.instance.PurchaseLive()));
        Assert.Equal((1, Time.Now.Date), Purchases());

        static (int, DateTime?) Purchases() => (Stored.Settings.GetInt("purchaseCount"), Stored.Settings.GetTime("purchaseDay")?.Date);
    }

    /// <summary>
    /// Two failures leave the third try to succeed, and three use up the tries. The last case also
    /// breaks the reload of the player, which must not bring up a box either.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(3, false, true)]
    public void ARefillIsTriedThreeTimes(int failures, bool filled, bool reloadFails = false)
    {
        using var game = TestGame.AtMainMenu();
        game.ChangePlayer("lives = 0");
        game.Network.Fail("/fillLives", times: failures);
        if (reloadFails)
            game.Network.Fail("/getUser");

        Assert.Equal(filled, game.Await(GameData.instance.FillLivesWithRetries()));
        game.Run(0.5);
        Assert.Equal((3, false, null), (game.Network.SentTo("/fillLives").Count, game.IsLoading, game.Box));
    }

    [Fact]
    public void AnalyticsSendsWholeNumbersAsNumbersAndTheDeviceLast()
    {
        using var game = TestGame.AtMainMenu();
        // " 007" is text but reads as the whole number 7. 2147483648 is one above the largest int
        // and stays text, as do the fraction and the flag.
        QorvaAnalytics.Log("probe", ("padded", " 007"), ("large", 2147483648L), ("float", 3.5f), ("flag", true));

        Assert.Equal<object>(
            [7L, "2147483648", "3.5", "True", "device-1"],
            game.Facilities.Analytics.Named("probe").Single().Parameters.Select(parameter => parameter.Value));
    }

    [Fact]
    public void TheCipherMatchesAnIndependentImplementation()
    {
        using var stage = new Stage(new StageOptions { Scenes = [() => new Node()], Facilities = new FakeFacilities().All });

        // A round trip alone would still pass if both directions changed together; the fixed text
        // catches that.
        Assert.Equal("ry58tlrW2l5xYUSh49S8fg==", Encrypter.Encrypt("zembo"));
        Assert.Equal("zembo", Encrypter.Decrypt("ry58tlrW2l5xYUSh49S8fg=="));
    }
}
