namespace Zembo.Game.Tests;

/// <summary>
/// Requests whose reply comes late: held and then let through, or held until their time-out, while the service has already
/// acted. A late reply acts only where it was asked for: it covers no game with a box, switches no page the player has left,
/// and leaves standing what the service did. Each route ends in a category game that nothing may cover.
/// </summary>
public sealed class LateReplyJourneys
{
    public enum Lateness
    {
        Released,
        TimedOut,
    }

    private const int RefillCoins = 9000;
    private const int AccountTimeOut = 30;

    private static readonly Launch SignedIn = new() { Account = "Deniz" };

    private static GameData Data => GameData.instance;

    public static TheoryData<string, Lateness> Cases()
    {
        var cases = new TheoryData<string, Lateness>();
        foreach (var route in Routes().Keys)
        {
            cases.Add(route, Lateness.Released);
            cases.Add(route, Lateness.TimedOut);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_late_reply_acts_only_where_it_was_asked(string name, Lateness lateness)
    {
        var route = Routes()[name];
        using var game = route.Open();
        var sent = game.Network.SentTo(route.Path).Count;
        game.Network.Fail(route.Path, Fault.SlowReply, times: 1);
        route.Act(game);
        game.RunUntil(() => game.Network.SentTo(route.Path).Count > sent, what: $"a request to {route.Path}");
        game.RunUntil(() => game.Network.Hanging > 0, what: "the reply to be held");
        route.GoOn?.Invoke(game);

        if (lateness == Lateness.Released)
            game.Network.Release();
        else
            game.Run(route.TimeOut + 1);
        game.Run(5);
        route.Check?.Invoke(game);

        if (game.Page != PageNames.Question)
            PlayOn(game);
        game.Run(6);
        Assert.Null(game.Box);
        game.WaitForQuestion(seconds: 1);
    }

    /// <summary>
    /// A charge that fails, and whose reload fails too where named: the player keeps the coins and gets no lives, whether or not the
    /// service took the charge, and whatever balance is sent next.
    /// </summary>
    [Theory]
    [InlineData("refused")]
    [InlineData("refused, reload fails")]
    [InlineData("never arrives, reload fails")]
    [InlineData("taken, reply lost, reload fails")]
    public void A_refill_whose_charge_fails_gives_no_lives_and_takes_no_coins(string route)
    {
        using var game = OutOfLives(RefillCoins);
        game.Network.Fail("/useJoker", route.Split(", ")[0] switch
        {
            "refused" => Fault.Refused,
            "never arrives" => Fault.Hang,
            _ => Fault.ReplyLost,
        }, times: 1);
        game.Press("PurchaseAllLives");
        if (route.EndsWith("reload fails", StringComparison.Ordinal))
        {
            game.RunUntil(() => game.Network.SentTo("/useJoker").Count > 0);
            game.Network.Fail("/getUser", Fault.ServerError, times: 1);
        }

        game.WaitForBox("Sunucu bağlantı hatası");
        Assert.Equal((0, RefillCoins, 0), (Data.currentUser!.lives, Data.currentUser.coins, game.Network.SentTo("/fillLives").Count));
        Assert.True(NoLivesBox.instance.isOpen);
        LateRecordTests.CloseConnectionBoxes(game);

        // A game and its result send the balance held here, which must not carry the charge.
        game.Network.Heal();
        game.ChangePlayer("lives = 5");
        game.GoHome();
        game.Play();
        game.AnswerCorrectly(times: 2);
        game.FinishCategoryGame();
        game.RunUntil(() => !game.IsLoading);
        Assert.Equal(RefillCoins + 20, game.World.Figure($"SELECT coins FROM players WHERE id = {game.UserId}"));
    }

    /// <summary>Every refill's reply is lost, though the service filled the lives: the charge stays, as the lives do.</summary>
    [Fact]
    public void A_refill_whose_replies_are_lost_keeps_its_charge()
    {
        using var game = OutOfLives(RefillCoins);
        game.Network.Fail("/fillLives", Fault.ReplyLost);
        game.Press("PurchaseAllLives");
        game.RunUntil(() => game.Network.SentTo("/useJoker").Count > 1 || game.Network.SentTo("/fillLives").Count == 3);
        game.Run(5);

        var coins = RefillCoins - NoLivesBox.purchaseAllCost;
        var served = game.World.Figure($"SELECT coins FROM players WHERE id = {game.UserId}");
        Assert.Equal((10, coins, coins), (Data.currentUser!.lives, Data.currentUser.coins, (int)served));
        Assert.False(NoLivesBox.instance.isOpen);
    }

    /// <summary>Where each request is made, and what the player does before its reply comes: by default, start a category game.</summary>
    private static Dictionary<string, Route> Routes() => new()
    {
        // Mended: the player goes on to a game or a new sign-in before the reply.
        ["daily reward"] = new("/dailyReward", () => AfterClaim(), game =>
        {
            game.OpenDailyRewards();
            game.Press("Day 4");
        })
        {
            Check = game =>
            {
                var reward = game.Ask(() => DailyRewardController.instance.dailyRewards[4]);
                Assert.Equal((4, -1, 1000 + reward), (game.Host.Settings.GetInt(DailyRewardController.ClaimedDayKey),
                    game.Ask(() => DailyRewardController.instance.dayToOpen), Data.currentUser!.coins));
            },
        },
        ["daily reward, then a joker"] = new("/dailyReward", () => AfterClaim(), game =>
        {
            game.OpenDailyRewards();
            game.Press("Day 4");
        })
        {
            // The joker's charge waits for the payment, and must not send the balance from before it.
            GoOn = game =>
            {
                Play(game);
                game.WaitForQuestion();
                game.Press("FiftyFifty");
            },
            Check = game =>
            {
                var coins = 1000 + game.Ask(() => DailyRewardController.instance.dailyRewards[4]) - 400;
                var served = game.World.Figure($"SELECT coins FROM players WHERE id = {game.UserId}");
                Assert.Equal((coins, coins), (Data.currentUser!.coins, (int)served));
            },
        },
        ["rating in a live room"] = InRoom(),
        ["feedback"] = new("/feedback", () => TestGame.AtMainMenu(), game =>
        {
            game.OpenSettings();
            game.Press("Sorun Bildir");
            game.Type("E-posta adresin", "deniz@ornek.com");
            game.Type("Ne oldu? Kısaca anlat.", "Soru takıldı.");
            game.Press("Gönder");
        }),
        ["name save"] = new("/updateUser", () => TestGame.AtMainMenu(SignedIn), game =>
        {
            game.OpenProfileEditor();
            game.Type("NameField", " Çağ");
            game.Press("Kaydet");
        }),
        ["name save whose reload then fails"] = new("/updateUser", () => TestGame.AtMainMenu(SignedIn), game =>
        {
            game.Network.Fail("/getUser", Fault.Refused, times: 1);
            game.OpenProfileEditor();
            game.Type("NameField", " Çağ");
            game.Press("Kaydet");
        })
        {
            Check = game => Assert.NotEmpty(game.Network.SentTo("/getUser")),
        },
        ["reload for a life due during a game"] = new("/getUser", () => PlayingShortOfLives(), game =>
        {
            game.Calendar.Advance(TimeSpan.FromMinutes(20.1));
            game.Run(1);
        })
        {
            GoOn = null,
        },
        ["picture save"] = new("/updateUser", () => TestGame.AtMainMenu(SignedIn), game =>
        {
            game.OpenProfileEditor();
            game.Press("Resimler");
            game.Press("Erkek 4");
            game.Tap(Key.Escape);
            game.Press("Kaydet");
        }),
        ["reload after a picture was dropped"] = new("/getUser", () => TestGame.AtMainMenu(SignedIn), game =>
        {
            game.OpenProfileEditor();
            game.Press("Resimler");
            game.Press("Erkek 4");
            game.TapBackground();
        }),
        ["refill's charge"] = new("/useJoker", () => OutOfLives(RefillCoins), game => game.Press("PurchaseAllLives"))
        {
            // Play as soon as nothing covers it: the charge must not have left a gap for that.
            GoOn = game =>
            {
                game.Run(2);
                if (game.CanPress("CategoryDetails/Play"))
                    game.Press("CategoryDetails/Play");
            },
            Check = game => Assert.Equal(RefillCoins - NoLivesBox.purchaseAllCost, Data.currentUser!.coins),
        },
        ["category detail under a save that times out"] = new("/categoryGetLeaderboard", () => TestGame.AtMainMenu(SignedIn), game =>
        {
            game.Network.Fail("/updateUser", Fault.Hang, times: 1);
            game.OpenProfileEditor();
            game.Type("NameField", " Çağ");
            game.Press("Kaydet");
            game.RunUntil(() => game.CanPress("Play Button"));
            game.OpenCategories();
            game.Press(Longest.Of("Tarih"));
        })
        {
            GoOn = game =>
            {
                // The save went out a second or two before the detail, so it times out while the detail is still on its way.
                game.Run(4);
                Assert.True(game.IsLoading);
                if (game.Box is not null)
                    game.Press("Kapat");
                game.Tap(Key.Escape);
                game.Run(1);
                Assert.Equal(PageNames.Categories, game.Page);
            },
            Check = game => Assert.Contains(game.Page, (string[])[PageNames.Categories, PageNames.CategoryDetails]),
        },
        ["sign-out, then a sign-in"] = SignOutThenIn("/user/logout"),
        ["guest session of a sign-out, then a sign-in"] = SignOutThenIn("/startSession"),

        // Held before, and must go on holding: the overlay keeps the player there until the reply or its time-out.
        ["statistics"] = Staying("/statsGetMain", () => TestGame.AtMainMenu(SignedIn), game => game.Press("İstatistik")),
        ["titles"] = Staying("/getProfileItems", () => TestGame.AtMainMenu(SignedIn), game =>
        {
            game.OpenProfileEditor();
            game.Press("Unvanlar");
        }),
        ["badges"] = Staying("/events/badges", () => TestGame.AtMainMenu(SignedIn), game =>
        {
            game.OpenProfileEditor();
            game.Press("Rozetler");
        }),
        ["leaderboards"] = Staying("/getLeaderboard", () => TestGame.AtMainMenu(), game => game.Press("Sıralama")),
        ["one life"] = Staying("/purchaseLive", () => OutOfLives(coins: 450), game => game.Press("PurchaseLive")),
        ["fill lives"] = Staying("/fillLives", () => OutOfLives(RefillCoins), game => game.Press("PurchaseAllLives")) with
        {
            Check = game => Assert.Equal((10, RefillCoins - NoLivesBox.purchaseAllCost), (Data.currentUser!.lives, Data.currentUser.coins)),
        },
        ["daily question"] = Staying("/getDailyQuestion", ShortOfLives, game => game.Press("Günün Sorusu")),
        ["event detail"] = Staying("/events/getDetail", AtEvents, game => game.Press($"{TestGame.FeaturedEvent} etkinliği")),
        ["event start"] = Staying("/events/startGame", AtEvent, game => game.Press("Start")),
        ["contest list"] = Staying("/rewarded_game/list", () => TestGame.AtMainMenu(SignedIn), game => game.Press("Yarışmalar")),
        ["contest code"] = Staying("/rewarded_game/checkCode", AtContest, game =>
        {
            game.Press("Oyun Kodunu Gir");
            game.Type("Oyun kodu", TestGame.ContestCode);
            game.Press("Agreement");
            game.Press("Onayla");
        }),
        ["category detail"] = Staying("/categoryGetLeaderboard", AtCategories, game => game.Press(Longest.Of("Tarih"))),
        ["sign-in"] = Staying("/user/login", () => TestGame.AtStarter(), game =>
        {
            game.Press("Giriş Yap");
            game.SubmitLogin("deniz@ornek.com", TestGame.Password);
        }, AccountTimeOut),
    };

    /// <summary>The player signs out, and signs in again before the sign-out's own request has answered.</summary>
    private static Route SignOutThenIn(string path) => new(path, () => TestGame.AtMainMenu(SignedIn), game =>
    {
        game.OpenSettings();
        game.Press("Çıkış Yap");
        game.WaitForBox("Çıkış yapmak istediğine emin misin?");
        game.Press("Çıkış Yap");
    })
    {
        TimeOut = AccountTimeOut,
        GoOn = game =>
        {
            game.WaitForBox("Çıkış Yapıldı.");
            game.Press("Tamam");
            game.SignIn();
        },
        Check = game =>
        {
            Assert.True(game.Ask(() => SSOData.instance.activeAndLoggedIn));
            Assert.NotEmpty(game.Ask(() => SSOData.instance.sessionToken));
            Assert.StartsWith("Deniz", Data.currentUser!.username, StringComparison.Ordinal);
        },
    };

    private static Route Staying(string path, Func<TestGame> open, Action<TestGame> act, double timeOut = 5) =>
        new(path, open, act) { GoOn = null, TimeOut = timeOut };

    /// <summary>A duel in a scripted room on its first question, which the player rates.</summary>
    private static Route InRoom()
    {
        return new("/rate_question", Open, game => game.Press("Like")) { GoOn = null };

        static TestGame Open()
        {
            var room = new RoomScript();
            room.Seat();
            room.Game.JoinRoom();
            room.Start();
            room.Game.WaitForQuestion();
            return room.Game;
        }
    }

    private static void Play(TestGame game)
    {
        game.GoHome();
        game.Play();
    }

    /// <summary>Home from wherever the late reply has left the player, and into a category game.</summary>
    private static void PlayOn(TestGame game)
    {
        game.GoHome();
        if (Data.currentUser is { lives: 0 })
            game.ChangePlayer("lives = 5");
        game.Play();
    }

    private static TestGame OutOfLives(int coins)
    {
        var game = AtCategories();
        game.OpenCategory("Tarih");
        game.ChangePlayer($"lives = 0, coins = {coins}, last_life_at = {game.Ask(() => Time.UnixMilliseconds)}");
        game.Press("CategoryDetails/Play");
        game.WaitForPage(PageNames.NoLivesBox);
        return game;
    }

    private static TestGame AfterClaim()
    {
        var game = TestGame.AtMainMenu();
        game.RememberClaim(day: 3, hoursAgo: 30);
        game.RevisitMainMenu();
        return game;
    }

    private static TestGame ShortOfLives()
    {
        var game = TestGame.AtMainMenu();
        game.ChangePlayer("lives = 0");
        game.RevisitMainMenu();
        return game;
    }

    private static TestGame PlayingShortOfLives()
    {
        var game = TestGame.AtMainMenu();
        game.ChangePlayer($"lives = 3, last_life_at = {game.Ask(() => Time.UnixMilliseconds)}");
        game.Play();

        // A joker's reload sets the bar's countdown going again under the question page.
        game.Press("FiftyFifty");
        game.Run(2);
        return game;
    }

    private static TestGame AtCategories()
    {
        var game = TestGame.AtMainMenu();
        game.OpenCategories();
        return game;
    }

    private static TestGame AtEvents()
    {
        var game = TestGame.AtMainMenu();
        game.OpenEvents();
        return game;
    }

    private static TestGame AtEvent()
    {
        var game = AtEvents();
        game.OpenEvent();
        return game;
    }

    private static TestGame AtContest()
    {
        var game = TestGame.AtContests();
        game.OpenContest();
        return game;
    }

    /// <param name="Path">The request whose reply comes late.</param>
    /// <param name="Act">What sends it.</param>
    private sealed record Route(string Path, Func<TestGame> Open, Action<TestGame> Act)
    {
        /// <summary>What the player does before the reply comes; null when something keeps them where they asked.</summary>
        public Action<TestGame>? GoOn { get; init; } = Play;

        public double TimeOut { get; init; } = 5;

        /// <summary>What must stand once the reply has come.</summary>
        public Action<TestGame>? Check { get; init; }
    }
}
