namespace Zembo.Game.Tests;

/// <summary>A reload held by the network while a newer record or change of the balance comes, answered late or timed out.</summary>
public sealed class LateRecordTests
{
    private static GameData Data => GameData.instance;

    /// <summary>Lets the held replies come, or lets them run out their time-out, and closes the box that this may bring.</summary>
    internal static void ComeLate(TestGame game, bool timedOut)
    {
        if (timedOut)
        {
            game.Run(6);
        }
        else
        {
            Assert.True(game.Network.Hanging > 0, "The held reply ran out its time before it was let come.");
            game.Network.Release();
        }

        game.Run(1);
        CloseConnectionBoxes(game);
    }

    internal static void CloseConnectionBoxes(TestGame game)
    {
        while (game.Box?.Contains("Sunucu bağlantı hatası", StringComparison.Ordinal) ?? false)
        {
            game.Press("Kapat");
            game.Run(0.5);
        }
    }

    [Theory]
    [InlineData("a joker charged while a life's reload is held", false)]
    [InlineData("a joker charged while a life's reload is held", true)]
    [InlineData("the game ended while a life's reload is held", false)]
    [InlineData("the game ended while a life's reload is held", true)]
    [InlineData("a life bought while a reload is held", false)]
    [InlineData("a life bought while a reload is held", true)]
    [InlineData("the daily reward paid while a reload is held", false)]
    [InlineData("the daily reward paid while a reload is held", true)]
    public void A_late_reload_leaves_the_newer_balance(string route, bool timedOut)
    {
        using var game = TestGame.AtMainMenu();
        game.ChangePlayer($"lives = 5, last_life_at = {Time.UnixMilliseconds}");
        int coins;
        switch (route)
        {
            case "a joker charged while a life's reload is held":
                PlayWithAJoker(game);
                game.AnswerCorrectly();
                HoldALifesReload(game);
                game.WaitForQuestion();
                game.Press("SecondChance");
                game.Run(2);
                ComeLate(game, timedOut);
                game.FinishCategoryGame();
                game.RunUntil(() => !game.IsLoading);

                // 3 right answers earn 15, and 15 more at the end; two jokers cost 800.
                coins = 1000 + 30 - 800;
                Assert.Equal($"{coins}", game.Network.SentTo("/categoryEndGame")[^1]["coin"]);
                break;
            case "the game ended while a life's reload is held":
                PlayWithAJoker(game);
                game.AnswerCorrectly(times: 2);
                HoldALifesReload(game);

                // Answered once the result and its own reload are in, well within the time-out.
                game.Ask(() => CategoryGame.instance.GameTime = 1);
                game.RunUntil(() => game.Page == PageNames.SpeedyFinish);
                ComeLate(game, timedOut);
                coins = 1000 + 40 - 400;
                Assert.Equal(coins, Data.currentUser!.coins);
                break;
            case "a life bought while a reload is held":
                HoldAReload(game);
                var price = NoLivesBox.instance.purchaseCost;
                Assert.True(game.Await(Data.PurchaseLive()));
                ComeLate(game, timedOut);
                coins = 1000 - price;
                Assert.Equal(6, Data.currentUser!.lives);
                break;
            default:
                HoldAReload(game);
                Assert.True(game.Await(Data.GetDailyReward(300)));
                ComeLate(game, timedOut);
                coins = 1000 + 300;
                break;
        }

        Assert.Equal(coins, Data.currentUser!.coins);
        game.Network.Heal();
        game.Await(Data.GetUserData(true));
        Assert.Equal((coins, coins), (Data.currentUser!.coins, (int)game.World.Figure($"SELECT coins FROM players WHERE id = {game.UserId}")));
    }

    /// <summary>A picture tried on and dropped, whose reload is slow; the editor opened again and a new name saved.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_reload_brings_no_old_name_back(bool timedOut)
    {
        using var game = AfterAPictureDroppedSlowly();
        game.OpenProfileEditor();
        game.Type("NameField", " Çağ");
        game.Press("Resimler");
        game.Press("Kadın 9");
        game.Press("Kaydet");
        game.RunUntil(() => game.CanPress("Ayarlar") && Data.currentUser!.username == "Deniz Çağ");
        ComeLate(game, timedOut);

        Assert.Equal(("Deniz Çağ", "2_8"), (Data.currentUser!.username, Data.currentUser.profile_picture));
        Assert.True(game.Sees("Deniz Çağ"));
    }

    /// <summary>The dropped picture's reload, answered while another picture is tried on, leaves that one to be saved.</summary>
    [Fact]
    public void A_late_reload_leaves_a_picture_tried_on_since()
    {
        using var game = AfterAPictureDroppedSlowly();
        game.OpenProfileEditor();
        game.Press("Resimler");
        game.Press("Kadın 9");
        ComeLate(game, timedOut: false);
        Assert.Equal("2_8", Data.currentUser!.profile_picture);
        game.Press("Kaydet");
        game.RunUntil(() => game.CanPress("Ayarlar"));
        Assert.Equal("2_8", game.Network.SentTo("/updateUser")[^1]["profile_picture"]);
    }

    /// <summary>The daily question's own record, a newer one than the reload asked before it, keeps its two lives.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_reload_takes_no_lives_that_the_daily_question_gave(bool timedOut)
    {
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        game.ChangePlayer("lives = 0");
        game.RevisitMainMenu();
        game.Press("Günün Sorusu");
        game.WaitForQuestion();
        HoldAReload(game);
        game.AnswerCorrectly();
        game.RunUntil(() => Data.currentUser!.lives == 2);
        ComeLate(game, timedOut);

        // The question's record names no device for an account: the one held stays.
        Assert.Equal((2, "device-1"), (Data.currentUser!.lives, Data.currentUser.device_id));
    }

    [Fact]
    public void A_late_record_still_brings_what_only_it_can_tell()
    {
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        HoldAReload(game);
        var newer = Json.Read<User>(Json.Write(Data.currentUser!))!;
        (newer.device_id, newer.username) = ("", "Deniz Çağ");
        game.Ask(() => Data.currentUser = newer);
        ComeLate(game, timedOut: false);

        Assert.Equal(("Deniz Çağ", "device-1"), (Data.currentUser!.username, Data.currentUser.device_id));
    }

    /// <summary>The main menu after a picture tried on and dropped, whose reload the network holds.</summary>
    private static TestGame AfterAPictureDroppedSlowly()
    {
        var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        game.OpenProfileEditor();
        game.Press("Resimler");
        game.Press("Erkek 4");
        game.Network.Fail("/getUser", Fault.SlowReply, times: 1);
        game.Tap(Key.Escape);
        game.TapBackground();
        game.RunUntil(() => game.Network.Hanging > 0);
        game.RunUntil(() => game.CanPress("Ayarlar") && game.PopUp == "");
        game.Run(1);
        return game;
    }

    /// <summary>Two right answers, then a fifty-fifty: 610 coins.</summary>
    private static void PlayWithAJoker(TestGame game)
    {
        game.Play();
        game.AnswerCorrectly(times: 2);
        game.Press("FiftyFifty");
        game.Run(2);
    }

    /// <summary>Holds the reload that the lives' countdown sends when the next life is due, once the service has answered it.</summary>
    private static void HoldALifesReload(TestGame game)
    {
        var sent = game.Network.SentTo("/getUser").Count;
        game.Network.Fail("/getUser", Fault.SlowReply, times: 1);
        game.Calendar.Advance(TimeSpan.FromMinutes(20.1));
        game.RunUntil(() => game.Network.SentTo("/getUser").Count > sent && game.Network.Hanging > 0);
    }

    private static void HoldAReload(TestGame game)
    {
        var sent = game.Network.SentTo("/getUser").Count;
        game.Network.Fail("/getUser", Fault.SlowReply, times: 1);
        game.Ask(() => Data.GetUserData(true)).Forget();
        game.RunUntil(() => game.Network.SentTo("/getUser").Count > sent && game.Network.Hanging > 0);
    }
}
