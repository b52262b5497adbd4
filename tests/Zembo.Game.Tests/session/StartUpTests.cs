/*
 * Follows a launch from the splash to the main menu, and checks what the player is told when the
 * configuration, the session, the player or the files fail on the way. A TestWorld holds what
 * outlives a run, such as the server's data, the calendar and the profile folder, so tests about a
 * second launch hand the same world to both games. Faults and notices are set right after
 * TestGame.Start, before the frames run that would meet them.
 */
namespace Zembo.Game.Tests;

public sealed class StartUpTests
{
    private const string RestartText = "Sunucuya bağlanırken hata oluştu";

    [Fact]
    public void AFirstLaunchNamesEachPhaseAndASecondOnlyThoseWithWork()
    {
        using var world = new TestWorld();
        Assert.Equal(
            [
                "Sunucuyla bağlantı kuruluyor...", "Kategoriler yükleniyor...", "Etkinlikler Yükleniyor...",
                "Ödüllü oyunlar Yükleniyor...", "Rozetler Yükleniyor...", "Oyun Başlatılıyor...",
            ],
            PhaseTexts(world));
        // The profile left by the first launch spares the second the categories and the badges, so
        // their texts must not appear.
        Assert.Equal(
            ["Sunucuyla bağlantı kuruluyor...", "Etkinlikler Yükleniyor...", "Ödüllü oyunlar Yükleniyor...", "Oyun Başlatılıyor..."],
            PhaseTexts(world));
    }

    [Fact]
    public void TheMainSceneGetsAPlayerBundlesAndAnalyticsAndTheTokenStaysSecret()
    {
        using var game = TestGame.AtMainMenu();
        var player = GameData.instance.currentUser!;

        Assert.True(GameData.instance.sceneLoaded);
        Assert.NotNull(GameData.MultiplayerBackground);
        Assert.NotNull(GameData.badgesBundle);
        Assert.Equal($"{player.id}{player.username}", game.Facilities.CrashReports.UserId);
        Assert.Equal("device-1", game.Facilities.Analytics.Named("user_id").Single()["user_id"]);
        Assert.True(Stored.Settings.GetFlag("push"));

        var token = WebRequestEncypted.token;
        // The first session request cannot carry a token, because its answer is what brings one;
        // the player request that follows must carry it.
        Assert.Null(game.Network.SentTo("/startSession").Single().Authorization);
        Assert.Equal($"Bearer {token}", game.Network.SentTo("/getUser")[0].Authorization);
        Assert.DoesNotContain(token, string.Concat(game.Log) + File.ReadAllText(Path.Combine(game.Host.ProfileFolder, "settings.json")));
    }

    [Fact]
    public void WhatWentWrongWithThePlayersFilesIsToldOverTheFirstTimeScreens()
    {
        using var game = TestGame.Start(new Launch { FirstTime = true });
        game.Facilities.Notices.Pending.AddRange(["Birinci dosya.", "İkinci dosya."]);
        game.WaitForBox("Birinci dosya.");
        // The sign-in screens come up behind the box in these five seconds and must not close it.
        // Both notices share one box, parted by an empty line.
        game.Run(5);
        Assert.Equal("Birinci dosya.\n\nİkinci dosya.", game.Box);

        game.Press("Tamam");
        game.WaitForSignInPage(SSOController.Starter);
        Assert.Null(game.Box);
    }

    [Fact]
    public void WhatTheProgramFindsLaterIsToldWhenTheMainMenuShowsAgain()
    {
        using var game = TestGame.AtMainMenu();
        // The main menu is already showing when this notice arrives, so it has to wait until the
        // page is left and shown again.
        game.Facilities.Notices.Pending.Add("Sunucu başlatılamadı.");
        game.Run(2);
        Assert.Null(game.Box);

        game.Press("Play Button");
        game.WaitForPage(PageNames.Categories);
        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.MainMenu);
        game.WaitForBox("Sunucu başlatılamadı.");
        game.Press("Tamam");
        // A second trip to the categories and back shows that a notice is told only once.
        game.Press("Play Button");
        game.WaitForPage(PageNames.Categories);
        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.MainMenu);
        game.Run(2);
        Assert.Null(game.Box);
    }

    [Fact]
    public void AServiceThatKnowsFewerPointsThanTheRecordSaysSoAtStartAndLater()
    {
        using var world = new TestWorld();
        using (var first = TestGame.AtMainMenu(new Launch { World = world }))
        {
            // A rise in points is no loss and brings no box, but it makes 1500 the record that the
            // next launch compares with.
            world.Sql("UPDATE players SET points = 1500");
            first.Await(GameData.instance.GetUserData(true));
            first.Run(1);
            Assert.Null(first.Box);
        }

        world.Sql("UPDATE players SET points = 200");
        using var game = TestGame.AtMainMenu(new Launch { World = world });
        game.WaitForBox("Sunucudaki kaydın bu cihazdakinden eski: 1.500 puanın vardı, sunucu 200 puan biliyor.");
        // The better record must survive in the log, because the lower one from the server takes
        // its place in the game.
        Assert.Contains(game.Log, line => line.Contains("\"points\":1500", StringComparison.Ordinal));
        game.Press("Tamam");

        // The comparison is now with 200, the last answer taken over, and no longer with 1500.
        world.Sql("UPDATE players SET points = 150");
        game.Await(GameData.instance.GetUserData(true));
        game.WaitForBox("200 puanın vardı, sunucu 150 puan biliyor.");
        Assert.Equal(150, GameData.instance.currentUser!.points);
    }

    [Fact]
    public void AReloadAnsweredBeforeANewerOneIsNoLossOfPoints()
    {
        using var world = new TestWorld();
        using var game = TestGame.AtMainMenu(new Launch { World = world });
        // The first reload is held back while a newer one brings 1500 points. Once released it
        // reports the smaller count from before the update, which must not be mistaken for lost
        // points.
        game.Network.Fail("/getUser", Fault.SlowReply, times: 1);
        var older = GameData.instance.GetUserData(true);
        game.RunUntil(() => game.Network.Hanging == 1);

        world.Sql("UPDATE players SET points = 1500");
        game.Await(GameData.instance.GetUserData(true));
        game.Network.Release();
        game.Await(older);
        game.Run(1);

        Assert.Null(game.Box);
    }

    /// <summary>
    /// A null reply stands for a refused connection; otherwise the text is sent back as the body of
    /// an answer.
    /// </summary>
    [Theory]
    [InlineData("/startSession", null)]
    [InlineData("/startSession", "{}")]
    [InlineData("/startSession", "<html>")]
    [InlineData("/getUser", null)]
    [InlineData("/getUser", "{}")]
    public void AFirstLaunchThatGetsNoPlayerOffersARestartThatWorks(string path, string? reply)
    {
        using var game = TestGame.Start();
        game.Network.Fail(path, reply is null ? Fault.Refused : Fault.Reply(reply));
        game.WaitForBox(RestartText);
        // Another failure while the restart box is open must not replace it with the common error
        // box.
        game.Await(GameData.instance.GetUserData(true));
        Assert.StartsWith(RestartText, game.Box);

        game.Network.Fail("/slow", Fault.Hang);
        // This request is still hanging when the game restarts. It must stay unfinished, or its
        // continuation would run against the new game's state.
        var oldRequest = GameData.instance.Post("/slow");
        game.Run(0.5);
        // The faults have to go before the button is pressed, since the restarted launch uses the
        // same paths.
        game.Network.Heal();
        game.Press("Yeniden Başlat");
        // The pattern is also false for null, so the wait can go on while no GameData exists.
        game.RunUntil(() => GameData.existing is { sceneLoaded: true });
        game.WaitForPage(PageNames.MainMenu);

        Assert.Null(game.Box);
        Assert.False(oldRequest.IsCompleted);
        Assert.Equal(10, GameData.instance.currentUser!.lives);
    }

    [Fact]
    public void AFailedRemoteConfigurationStopsTheSplashUntilItsRestart()
    {
        using var game = TestGame.Start();
        game.Facilities.RemoteConfig.Fails = true;
        game.RunUntil(() => game.Sees("Bağlantı Hatası"));
        // The configuration comes before the session, so a launch that fails here must not have
        // asked the server for one.
        Assert.Empty(game.Network.SentTo("/startSession"));

        game.Facilities.RemoteConfig.Fails = false;
        // Changed while the splash stands still: isTestBuild can only turn true if the restart
        // fetches the configuration anew.
        game.Facilities.RemoteConfig.Values["current_env"] = "test";
        game.Press("Yeniden Başlat");
        game.WaitForPage(PageNames.MainMenu);
        Assert.True(GameData.instance.isTestBuild);
    }

    [Fact]
    public void AnOutdatedClientCanOnlyUpdateOrLeave()
    {
        using var game = TestGame.Start();
        // The answer carries a token as well, which must not be kept: a client of the wrong
        // version gets neither a session nor a player.
        game.Network.Fail("/startSession", Fault.Reply("""{"wrong_version":true,"token":"ignored"}"""));
        game.RunUntil(() => game.Host.Scenes.ActiveNumber == GameScenes.Main);
        game.Run(2);

        Assert.Equal("", WebRequestEncypted.token);
        Assert.Null(GameData.instance.currentUser);
        Assert.Equal(2, game.Pressable().Count());
        game.Press("Güncelle");
        Assert.Equal([game.Facilities.Settings.storeURL], game.Facilities.Launcher.Opened);
    }

    [Fact]
    public void BundlesComeFromTheCacheUntilTheProfileIsFifteenDaysOld()
    {
        using var world = new TestWorld();
        // The days add up over the launches: 0 downloads, 14.9 uses the cache, 15.0 downloads. The
        // fourth launch adds no time and downloads again, so the age counts from the profile and
        // not from the last download. ToList runs the launches once and in order.
        Assert.Equal([1, 0, 1, 1], new[] { 0, 14.9, 0.1, 0 }.Select(days =>
        {
            world.Calendar.Advance(TimeSpan.FromDays(days));
            using var game = TestGame.AtMainMenu(new Launch { World = world });
            return game.Network.SentTo(new Uri(GameData.categoryBundleUrl).AbsolutePath).Count;
        }).ToList());
    }

    private static List<string> PhaseTexts(TestWorld world)
    {
        using var game = TestGame.Start(new Launch { World = world });
        var status = game.Find<Label>("LoadingText");
        var texts = new List<string>();
        // The condition doubles as a probe: it notes the label's text at each check until the main
        // scene is active. Repeated and empty texts are dropped afterwards, which leaves one entry
        // per phase.
        game.RunUntil(() =>
        {
            texts.Add(status.Text);
            return game.Host.Scenes.ActiveNumber == GameScenes.Main;
        });
        Assert.InRange(Time.Real, 5, 6);
        return [.. texts.Where(text => text.Length > 0).Distinct()];
    }
}
