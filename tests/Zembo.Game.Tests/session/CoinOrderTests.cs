/*
 * Plays scripted orders of events against a test service and compares the coins stored there with
 * those the client holds. A script is a comma-separated list of step names, and Take runs them one
 * by one on the same game. Steps depend on those before them: "cut" needs the game that "short"
 * began, and "late" needs a reply held by a "hold" step. "cut" and "end" finish at the main menu,
 * so that "play" can follow. The tests without a script call Take for single steps between their
 * own.
 */
namespace Zembo.Game.Tests;

/// <summary>The steps of a player's coins, taken in every order that the service's replies allow.</summary>
public sealed class CoinOrderTests
{
    /// <summary>
    /// The balance that a fresh test player has at the main menu; the expected sums build on it.
    /// </summary>
    private const int StartingCoins = 1000;
    private const int JokerPrice = 400;

    private static GameData Data => GameData.instance;

    /// <summary>
    /// A game cut short after one right answer holds 5 coins; each later game earns 20 and each joker costs 400. Whatever reports
    /// the cut game's coins first, and whatever fails or comes late on the way, the service ends with each coin counted once. A result
    /// waits for a joker's charge, so only a charge that times out is answered after it.
    /// </summary>
    [Theory]
    [InlineData("short, cut, reload")]
    [InlineData("short, cut, reload fails, reload")]
    [InlineData("short, cut, play, joker, end, reload")]
    [InlineData("short, cut, play, end, reload")]
    [InlineData("short, cut, reload fails, play, joker, end, reload")]
    [InlineData("short, cut, resend lost, reload")]
    [InlineData("short, joker, cut, reload")]
    [InlineData("short, hold joker, cut, late, reload")]
    [InlineData("short, hold joker, cut, late, reload", true)]
    [InlineData("short, hold reload, cut, late, reload")]
    [InlineData("short, hold reload, cut, late, reload", true)]
    [InlineData("short, cut, play, hold reload, joker, late, end, reload")]
    [InlineData("short, cut, play, hold reload, joker, late, end, reload", true)]
    [InlineData("short, cut, play, hold joker, late, end, reload")]
    [InlineData("short, cut, play, hold joker, end, late, reload", true)]
    public void A_game_cut_short_counts_its_coins_once_in_every_order(string order, bool timedOut = false)
    {
        using var game = TestGame.AtMainMenu();
        var steps = order.Split(", ");
        foreach (var step in steps)
            Take(game, step, timedOut);

        // Ends the remaining faults, so that the last reload can send a cut game still stored and
        // bring the service's balance.
        game.Network.Heal();
        game.Await(Data.GetUserData(true));
        var games = steps.Count(step => step == "end");
        // "hold joker" also ends with "joker", and its charge counts even when its reply times
        // out. For "short, cut, play, joker, end, reload" this gives 1000 + 5 + 20 - 400 = 625.
        var coins = StartingCoins + 5 + (20 * games) - (JokerPrice * steps.Count(step => step.EndsWith("joker", StringComparison.Ordinal)));
        // Nothing may stay stored, or a later reload would report the cut game again.
        Assert.Null(LostCategoryGame.Load());
        Assert.Equal(
            (coins, coins, 1 + games),
            (game.World.Figure($"SELECT coins FROM players WHERE id = {game.UserId}"), Data.currentUser!.coins,
                (int)game.World.Figure("SELECT COUNT(*) FROM category_games WHERE ended_at IS NOT NULL")));
    }

    /// <summary>A game cut short that could not be sent before its player signed out is reported once they sign in again.</summary>
    [Fact]
    public void A_game_cut_short_waits_for_its_own_player()
    {
        // A named account, since the same player has to be able to sign in again after signing
        // out.
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        var deniz = game.UserId;
        // Without a count of times the fault lasts until Heal, so the cut game stays stored.
        game.Network.Fail("/categoryEndGame", Fault.Refused);
        Take(game, "short", timedOut: false);
        Take(game, "cut", timedOut: false);
        Assert.NotNull(LostCategoryGame.Load());

        // The service answers again before the player signs out, so a report sent under the next
        // player would go through; the last figure, which counts Deniz's games alone, would then
        // be 0.
        game.Network.Heal();
        game.OpenSettings();
        game.Press("Çıkış Yap");
        game.WaitForBox("Çıkış yapmak istediğine emin misin?");
        game.Press("Çıkış Yap");
        game.WaitForBox("Çıkış Yapıldı.");
        game.Press("Tamam");
        // Signing out brings in a player with another id; signing in before that would leave
        // nothing to tell the two apart.
        game.RunUntil(() => game.UserId != deniz);
        game.Run(2);
        game.SignIn();
        game.RunUntil(() => game.UserId == deniz);
        game.Run(2);

        Assert.Null(LostCategoryGame.Load());
        Assert.Equal(
            (StartingCoins + 5, StartingCoins + 5, 1L),
            (game.World.Figure($"SELECT coins FROM players WHERE id = {deniz}"), Data.currentUser!.coins,
                game.World.Figure($"SELECT COUNT(*) FROM category_games WHERE ended_at IS NOT NULL AND player_id = {deniz}")));
    }

    /// <summary>
    /// Near the service's ceiling, each report stays within it: the game is recorded and the coins stop there. The service's own
    /// payment stops at the same figure.
    /// </summary>
    [Theory]
    [InlineData("result", GameData.MostCoins)]
    [InlineData("joker, result", GameData.MostCoins - JokerPrice + 20)]
    [InlineData("cut", GameData.MostCoins)]
    [InlineData("daily reward", GameData.MostCoins)]
    public void A_player_near_the_ceiling_has_each_game_recorded_and_stops_at_it(string route, int coins)
    {
        using var game = TestGame.AtMainMenu();
        // Three below the ceiling, so that even the 5 coins of one right answer go past it.
        game.ChangePlayer($"coins = {GameData.MostCoins - 3}");
        if (route == "daily reward")
        {
            Assert.True(game.Await(Data.GetDailyReward(100)));
        }
        else if (route == "cut")
        {
            Take(game, "short", timedOut: false);
            Take(game, "cut", timedOut: false);
            game.Await(Data.GetUserData(true));
        }
        else
        {
            game.Play();
            game.AnswerCorrectly(times: 2);
            // Two answers bring the balance from 3 below to the ceiling, not 7 above it, and the
            // joker takes 400 from there. The third answer adds 5 and the end of the game 15,
            // hence the ceiling - 400 + 20.
            if (route.StartsWith("joker", StringComparison.Ordinal))
                Take(game, "joker", timedOut: false);
            game.AnswerCorrectly();
            game.FinishCategoryGame();
            game.RunUntil(() => !game.IsLoading);
            // No box and no result left waiting: the service took the report at once.
            Assert.Null(game.Box);
            Assert.Equal(0, Data.endgame_data_transfer_count);
        }

        // The daily reward is paid without a game, so no finished game is expected on that route.
        Assert.Equal(
            (coins, coins, route == "daily reward" ? 0 : 1L),
            (game.World.Figure($"SELECT coins FROM players WHERE id = {game.UserId}"), Data.currentUser!.coins,
                game.World.Figure("SELECT COUNT(*) FROM category_games WHERE ended_at IS NOT NULL")));
    }

    /// <summary>
    /// The service changes the balance itself, the reply to that change may time out, and the reload after it fails: a joker
    /// charged next must not report the balance from before the change.
    /// </summary>
    [Theory]
    [InlineData("/dailyReward", false)]
    [InlineData("/dailyReward", true)]
    [InlineData("/purchaseLive", false)]
    [InlineData("/purchaseLive", true)]
    public void A_change_that_the_service_made_itself_is_kept_by_the_next_balance_sent(string change, bool timedOut)
    {
        using var game = TestGame.AtMainMenu();
        game.ChangePlayer("lives = 5");
        var price = NoLivesBox.instance.purchaseCost;
        // With a slow reply the service has already made the change when the client gives up
        // waiting.
        if (timedOut)
            game.Network.Fail(change, Fault.SlowReply, times: 1);
        game.Network.Fail("/getUser", Fault.ServerError, times: 1);
        game.Await(change == "/dailyReward" ? Data.GetDailyReward(300) : Data.PurchaseLive());
        // An open box would stand in the way of the presses that start the next game.
        LateRecordTests.CloseConnectionBoxes(game);

        game.Play();
        game.AnswerCorrectly(times: 2);
        Take(game, "joker", timedOut: false);
        game.FinishCategoryGame();
        game.RunUntil(() => !game.IsLoading);

        // For the daily reward this is 1000 + 300 - 400 + 20 = 920; a client still counting from
        // the old balance would report 620.
        var coins = StartingCoins + (change == "/dailyReward" ? 300 : -price) - JokerPrice + 20;
        // The reported figure is checked apart from the stored one, as the client's own sum is
        // what could be out of date.
        Assert.Equal($"{coins}", game.Network.SentTo("/categoryEndGame")[^1]["coin"]);
        Assert.Equal(coins, game.World.Figure($"SELECT coins FROM players WHERE id = {game.UserId}"));
    }

    /// <summary>
    /// Runs one step and returns once the game is ready for the next. Only "late" reads timedOut.
    /// An unknown name throws, so that a misspelt step fails its test instead of being passed over.
    /// </summary>
    private static void Take(TestGame game, string step, bool timedOut)
    {
        switch (step)
        {
            case "short":
                // The next answer's batch fails, so that "Kapat" cuts the game short after one right answer.
                game.Play();
                // With just the current question left in the list, the game soon has to ask for a
                // new batch, the request that "cut" makes fail.
                CategoryGame.instance.questionData.Clear();
                CategoryGame.instance.questionData.Add(Data.currentQuestion!.data);
                game.AnswerCorrectly();
                break;
            case "cut":
                game.Network.Fail("/categoryGetNewQuestions", Fault.ServerError, times: 1);
                game.AnswerCorrectly();
                game.Press("Kapat");
                game.WaitForPage(PageNames.SpeedyFinish);
                BackToTheMenu(game);
                break;
            case "play":
                game.Play();
                game.AnswerCorrectly(times: 2);
                break;
            case "joker":
                game.WaitForQuestion();
                game.Press("FiftyFifty");
                game.Run(2);
                break;
            case "hold joker":
                game.WaitForQuestion();
                // The fault has to be set before the press that sends the charge.
                game.Network.Fail("/useJoker", Fault.SlowReply, times: 1);
                game.Press("FiftyFifty");
                // Goes on only when the reply is held, so that the next step surely runs while the
                // charge is unanswered.
                game.RunUntil(() => game.Network.Hanging > 0);
                break;
            case "end":
                game.FinishCategoryGame();
                game.RunUntil(() => !game.IsLoading);
                BackToTheMenu(game);
                break;
            case "reload":
                game.Await(Data.GetUserData(true));
                break;
            case "reload fails":
                game.Network.Fail("/getUser", Fault.ServerError, times: 1);
                game.Await(Data.GetUserData(true));
                LateRecordTests.CloseConnectionBoxes(game);
                break;
            case "resend lost":
                // The service records the game but the client never hears of it, so the next
                // reload sends the same game again, and it must still count once.
                game.Network.Fail("/categoryEndGame", Fault.ReplyLost, times: 1);
                game.Await(Data.GetUserData(true));
                break;
            case "hold reload":
                // Counted beforehand, so that the wait below sees this reload go out and not an
                // earlier one.
                var sent = game.Network.SentTo("/getUser").Count;
                game.Network.Fail("/getUser", Fault.SlowReply, times: 1);
                // Not awaited, because its reply is held while the following steps run.
                Data.GetUserData(true).Forget();
                game.RunUntil(() => game.Network.SentTo("/getUser").Count > sent && game.Network.Hanging > 0);
                break;
            case "late":
                LateRecordTests.ComeLate(game, timedOut);
                break;
            default:
                throw new ArgumentException($"No step \"{step}\".", nameof(step));
        }
    }

    private static void BackToTheMenu(TestGame game)
    {
        // A connection box may cover the finish page, so either the button or a box ends the wait.
        game.RunUntil(() => game.CanPress("Anasayfa") || game.Box is not null);
        // Another box may follow a closed one, so each is given half a second to go before the
        // next look.
        while (game.Box is not null)
        {
            game.Press("Kapat");
            game.Run(0.5);
        }

        game.Press("Anasayfa");
        game.WaitForPage(PageNames.MainMenu);
    }
}
