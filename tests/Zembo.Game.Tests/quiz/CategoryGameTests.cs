/*
 * Plays category games from the first question to the end screen and checks score, coins, time,
 * reports to the server and the pop-ups that follow. Round and Data reach the running game's state
 * directly, to shorten the clock, empty the question queue or read balances. WithEmptyQueue and
 * the network faults force failures in mid-game, after which a game is either retried or stored as
 * a LostCategoryGame for later. Much of the coin arithmetic starts from a balance of 1000, with 5
 * coins for an ordinary right answer.
 */
namespace Zembo.Game.Tests;

public sealed class CategoryGameTests
{
    private const string FetchError = "Soru çekilirken bir hata oluştu.";

    /// <summary>
    /// Looked up at each use and not kept, so the tests follow whichever instance is current.
    /// </summary>
    private static CategoryGame Round => CategoryGame.instance;

    private static GameData Data => GameData.instance;

    /// <summary>Eight right answers in History, the twenty-eighth of them all there, with the review not yet asked for.</summary>
    private static void PlayAGameThatEarnsATitle(TestGame game)
    {
        GameData.instance.isRatingRequestShown = false;
        // These twenty count towards the title but belong to an earlier game, so the eight played
        // below are what completes it.
        game.RecordGame(category: 3, correct: 20);
        game.Play("Tarih");
        game.AnswerCorrectly(times: 8);
        game.FinishCategoryGame();
    }

    [Fact]
    public void The_seventh_right_answer_in_a_row_doubles_the_gains_and_a_wrong_one_ends_that()
    {
        using var game = TestGame.AtMainMenu();
        game.Play();
        game.AnswerCorrectly(times: 6);
        // Six answers at 10 points and 5 coins each; the streak does not count as a combo yet.
        Assert.Equal((60, 30, false), (Round.currentScore, Round.currentCoin, Round.IsCombo));

        Assert.Equal(4, SecondsGainedBy(game, () => game.AnswerCorrectly()));
        game.Run(1.2);
        // The seventh answer brings 20 points and 10 coins: 60 + 20 = 80, and 1000 + 30 + 10 =
        // 1.040 in the coin display. The run before this gives the displays time to catch up.
        Assert.Equal(("80", "1.040"), (game.Text("ScoreBG/Text"), game.Text("ComboBar/CoinBG/Text")));
        Assert.Equal(1, game.Find<Shape>("ComboBar/Bar").FillAmount);
        Assert.Single(game.Sounds, "Combo");

        Assert.Equal(-4, SecondsGainedBy(game, () => game.AnswerWrongly()));
        game.AnswerCorrectly();
        // After the wrong answer a right one is worth 10 again, so 80 becomes 90, while the
        // longest streak stays at 7.
        Assert.Equal((90, 7), (Round.currentScore, Round.maxSuccessiveCorrectNumber));
    }

    [Fact]
    public void A_game_that_runs_out_is_reported_with_its_coins_twice_and_celebrated()
    {
        using var game = TestGame.AtMainMenu();
        GameData.instance.isRatingRequestShown = false;
        game.Play("Tarih");
        game.AnswerCorrectly(times: 7);
        game.AnswerWrongly();
        game.FinishCategoryGame();

        var sent = Assert.Single(game.Network.SentTo("/categoryEndGame"));
        // The game earned 40 coins, which count twice at the end, so the balance sent is 1000 + 80
        // = 1080. Analytics gets the 80 alone.
        Assert.Equal(("80", "1080", "7", "1"), (sent["score"], sent["coin"], sent["correct"], sent["wrong"]));
        Assert.Equal(80L, game.Facilities.Analytics.Named("category_game_end")[0]["total_coin"]);
        // The question view is second to last because the end screen has been logged after it.
        Assert.Equal("Question_Category", game.Facilities.Analytics.Named("custom_screen_view")[^2]["path"]);
        Assert.Equal("TEBRİKLER!", game.Text("Card/Objects/Text"));
        Assert.True(game.Sees("Tarih kategorisinde\n7 doğru cevap verdin."));
        Assert.True(game.CanPress("Paylaş"));
        Assert.Equal(80, GameData.instance.currentCategoryData!.user_rank.score);

        game.WaitForPage(PageNames.LevelUp);
        Assert.Contains("Win", game.Sounds);
        Assert.False(GameData.instance.isRatingRequestShown);
    }

    [Theory]
    [InlineData("https://store.test/zembo")]
    [InlineData("")]
    public void A_good_game_announces_its_new_title_and_then_asks_for_a_review_where_there_is_a_store(string store)
    {
        using var game = TestGame.AtMainMenu(new Launch { Settings = settings => settings with { storeURL = store } });
        PlayAGameThatEarnsATitle(game);

        game.WaitForPage(PageNames.AvatarBox);
        Assert.True(game.Sees("Kâtip"));
        // The title comes first, and the review must not be marked as asked for while the title is
        // still open.
        Assert.False(GameData.instance.isRatingRequestShown);

        game.Tap(Key.Escape);
        // A fixed run is used because without a store there is nothing to wait for: the review
        // must stay away and the flag must remain unset.
        game.Run(5);
        var asked = store != "";
        Assert.Equal((asked, asked), (game.PopUp == PageNames.Review, GameData.instance.isRatingRequestShown));
    }

    [Theory]
    [InlineData("Kategoriler", PageNames.Categories)]
    [InlineData("Sıralama", PageNames.CategoryDetails)]
    [InlineData("Tekrar Oyna", PageNames.Question)]
    public void The_end_screen_leads_on(string button, string page)
    {
        using var game = TestGame.AtMainMenu();
        game.Play();
        // The joker is used up here so that a replay has to show it available again.
        game.Press("SecondChance");
        game.AnswerCorrectly();
        game.FinishCategoryGame();

        game.Press(button);

        game.WaitForPage(page);
        // Only the replay goes on to check for a fresh round: no points, the first question and 90
        // seconds.
        if (page != PageNames.Question)
            return;

        game.WaitForQuestion();
        Assert.Equal(("0", "1.", "90"), (game.Text("ScoreBG/Text"), game.Text("CategoryGameInfo/Count"), game.Text("CategoryGameInfo/Time")));
        Assert.True(game.CanPress("SecondChance"));
    }

    [Fact]
    public void A_new_level_waits_for_the_end_screen_of_the_game_that_the_player_went_straight_on_to()
    {
        using var game = TestGame.AtMainMenu();
        // From 70 points, the 20 earned by two right answers are enough for a new level.
        game.ChangePlayer("points = 70");
        game.Play("Tarih");
        game.AnswerCorrectly(times: 2);
        game.FinishCategoryGame();
        game.Press("Tekrar Oyna");
        game.WaitForQuestion();

        // The level is already earned, but it must not cover the new game's questions; eight
        // seconds without a pop-up show that it is being held back.
        game.Run(8);
        Assert.Equal(("Question", ""), (game.Page, game.PopUp));

        game.AnswerCorrectly();
        game.FinishCategoryGame();
        game.WaitForPage(PageNames.LevelUp);
    }

    [Fact]
    public void A_new_title_waits_for_the_end_of_the_game_that_the_player_went_straight_on_to()
    {
        using var game = TestGame.AtMainMenu();
        PlayAGameThatEarnsATitle(game);
        game.Press("Tekrar Oyna");
        game.WaitForQuestion();

        game.Run(6);
        Assert.Equal(("Question", ""), (game.Page, game.PopUp));
        Assert.False(GameData.instance.isRatingRequestShown);

        // The second game ends without a right answer, so the title shown next can only be the one
        // owed from the first.
        game.FinishCategoryGame();
        game.WaitForPage(PageNames.AvatarBox);
        Assert.True(game.Sees("Kâtip"));
        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.Review);
        Assert.True(GameData.instance.isRatingRequestShown);
    }

    [Fact]
    public void Leaving_between_two_questions_ends_the_game_for_good()
    {
        using var game = TestGame.AtMainMenu();
        game.Play();
        game.AnswerWrongly();
        game.Tap(Key.Escape);
        // Declining must resume the game, so another question can be answered before the real
        // attempt to leave.
        game.Press("Hayır");
        game.AnswerWrongly();

        game.Tap(Key.Escape);
        // The box stays open for longer than a moment, so the change to the next question that was
        // under way has time to take effect before the player confirms.
        game.Run(2.2);
        game.Press("Evet");
        game.WaitForPage(PageNames.SpeedyFinish);
        // Running on after the end screen would expose a question or a timer that brings the game
        // back to life.
        game.Run(2);

        Assert.False(GameController.instance.isGameRunning);
        var resign = Assert.Single(game.Facilities.Analytics.Named("game_resign"));
        // Two answers were given, yet three questions and three wrong ones are expected: the
        // question left unanswered counts as well.
        Assert.Equal([3L, 0L, 3L], [resign["question_num"], resign["correct_num"], resign["wrong_num"]]);
        Assert.Contains("Lost", game.Sounds);
        Assert.False(game.Sees("Gayret") || game.CanPress("Paylaş"));

        game.Press("Anasayfa");
        game.WaitForPage(PageNames.MainMenu);
    }

    [Fact]
    public void A_game_whose_time_is_up_cannot_be_left_and_reported_again()
    {
        using var game = TestGame.AtMainMenu();
        game.Play();
        Round.GameTime = 1;
        game.RunUntil(() => game.Sees("Süre Doldu!"));

        // Between the end of the clock and the end screen, Escape must not offer to leave, or the
        // same game could be reported twice.
        game.Tap(Key.Escape);

        Assert.Null(game.Box);
        game.WaitForPage(PageNames.SpeedyFinish);
        Assert.Single(game.Network.SentTo("/categoryEndGame"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"questions":[]}""")]
    [InlineData("""{"questions":[{"id":1}]}""")]
    public void A_batch_without_questions_holds_the_answer_until_a_retry_brings_some(string reply)
    {
        // Two faults cover the fetch set off by the answer and the first retry. The second press
        // in the loop is therefore the one that gets real questions.
        using var game = WithEmptyQueue(Fault.Reply(reply), times: 2);

        game.AnswerCorrectly();
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.WaitForBox(FetchError);
            // The answer is held back while the fetch is failing and recorded once when it
            // succeeds; recording it at each attempt would count it several times.
            Assert.Empty(Round.answerDatas);
            game.Press("Tekrar\nDene");
        }

        game.WaitForQuestion();
        Assert.Equal(0, Assert.Single(Round.answerDatas).answer);
    }

    [Fact]
    public void Retrying_a_failed_change_of_question_records_no_answer()
    {
        using var game = WithEmptyQueue(Fault.Refused, times: 1);
        var first = game.WaitForQuestion();

        game.Press("ChangeQuestion");
        game.WaitForBox(FetchError);
        game.Press("Tekrar\nDene");

        var next = game.WaitForQuestion();
        Assert.NotSame(first, next);
        Assert.True(game.Sees(next.data.question_text));
        Assert.Empty(Round.answerDatas);
        // The change costs 400 of 1000 coins, and the retry must not charge for it again.
        Assert.Equal(600, GameData.instance.currentUser!.coins);
    }

    [Fact]
    public void Closing_the_fetch_error_stores_the_game_and_shows_it_unranked()
    {
        using var game = WithEmptyQueue(Fault.ServerError, times: 1);
        // One extra question lets the first answer move on normally; the second then finds the
        // queue empty and meets the fault.
        Round.questionData.Add(GameData.instance.currentQuestion!.data);

        game.AnswerCorrectly(times: 2);
        game.Press("Kapat");
        game.WaitForPage(PageNames.SpeedyFinish);

        // Only the first answer counts, with 10 points and 5 coins, because the second was still
        // waiting for the fetch. A missing record gives zeros and fails the comparison.
        Assert.Equal((10, 5, 1), LostCategoryGame.Load() is { } lost ? (lost.score, lost.coin, lost.correctCount) : default);
        Assert.Empty(game.Network.SentTo("/categoryEndGame"));
        Assert.Equal(("0", "Biraz Daha Gayret!"), (game.Text("Objects/Rank/Index"), game.Text("Card/Objects/Text")));
    }

    [Fact]
    public void The_clock_waits_for_a_lost_network_but_not_for_a_minimised_window()
    {
        using var game = TestGame.AtMainMenu();
        game.Play();
        game.Facilities.Device.IsReachable = false;
        game.WaitForBox("İnternet bağlantınız koptu.");
        var held = Round.GameTime;
        game.Facilities.Device.IsReachable = true;
        game.Run(5);
        // The network is back, but the clock must stand still until the player presses the retry
        // button.
        Assert.Equal(held, Round.GameTime);

        game.Press("Tekrar Dene");
        game.Host.SetPaused(true);
        // A hundred seconds are more than the 90 a game starts with, so time spent minimised must
        // use up the clock almost at once on return.
        game.Run(100);
        game.Host.SetPaused(false);
        game.RunUntil(() => game.Sees("Süre Doldu!"), seconds: 2);
    }

    /// <summary>
    /// Seven right answers earn 40 coins, and 40 more at the end, on a balance of 1000; a fifty-fifty after the second costs 400.
    /// The joker's reload starts the hidden bar's countdown, and the life that then comes back reloads the player once more.
    /// </summary>
    [Theory]
    [InlineData("", 680)]
    [InlineData("the joker's charge fails", 1080)]
    [InlineData("the joker's charge arrives but its reply is lost", 680)]
    [InlineData("an earlier game that was cut short is sent", 705)]
    public void A_reload_during_a_game_leaves_the_game_its_coins(string route, int balance)
    {
        // Forty coins counted twice make 80, so 1000 + 80 - 400 = 680. If the charge never arrives
        // nothing is taken, giving 1080; a lost reply still costs the 400; the earlier game adds
        // its 25, giving 705.
        using var game = TestGame.AtMainMenu();
        game.ChangePlayer($"lives = 5, last_life_at = {Time.UnixMilliseconds}");
        if (route == "an earlier game that was cut short is sent")
        {
            Assert.True(game.Await(Data.PlayCategory(3, () => { })));
            // The earlier game needs an id the server knows, hence the PlayCategory call. Its
            // report is blocked until the network heals, so it is delivered by a reload in the
            // middle of the new game.
            new LostCategoryGame { gameId = Data.currentGameCategory!.id, score = 30, coin = 25, correctCount = 3 }.Store();
            game.Network.Fail("/categoryEndGame");
        }

        game.Play();
        game.AnswerCorrectly(times: 2);
        if (route == "the joker's charge fails")
            game.Network.Fail("/useJoker", times: 1);
        if (route == "the joker's charge arrives but its reply is lost")
            game.Network.Fail("/useJoker", Fault.ReplyLost, times: 1);
        game.Press("FiftyFifty");
        game.Run(2);
        // A box appears only on some routes, so it is closed if present.
        if (game.Box is not null)
            game.Press("Kapat");
        game.AnswerCorrectly(times: 5);

        // Healing comes before the life returns, so the reload that the life sets off can get
        // through and the stored game can be sent.
        game.Network.Heal();
        var lives = Data.currentUser!.lives;
        game.Calendar.Advance(TimeSpan.FromMinutes(20.1));
        game.RunUntil(() => Data.currentUser!.lives > lives);
        game.FinishCategoryGame();

        // The last report is the one that matters, since on one route the earlier game's report
        // precedes it; the player's own balance must then agree with it.
        Assert.Equal($"{balance}", game.Network.SentTo("/categoryEndGame")[^1]["coin"]);
        game.RunUntil(() => !game.IsLoading);
        Assert.Equal(balance, Data.currentUser!.coins);
    }

    [Fact]
    public void A_jokers_charge_answered_after_the_games_result_takes_none_of_the_games_coins()
    {
        using var game = TestGame.AtMainMenu();
        game.Play();
        game.AnswerCorrectly(times: 2);
        // The charge's reply is held back until Release, so it arrives after the game's result and
        // carries an older balance that must not replace the newer one.
        game.Network.Fail("/useJoker", Fault.SlowReply, times: 1);
        game.Press("FiftyFifty");
        game.FinishCategoryGame();
        game.RunUntil(() => !game.IsLoading);
        game.Network.Release();
        game.Run(1);
        Assert.Equal(game.Network.SentTo("/categoryEndGame")[^1]["coin"], $"{Data.currentUser!.coins}");
    }

    [Fact]
    public void A_game_cut_short_after_a_joker_keeps_for_later_only_the_coins_that_the_charge_did_not_report()
    {
        using var game = WithEmptyQueue(Fault.ServerError, times: 1);
        // Two copies allow two answers to go through normally; the third meets the fault and is
        // not counted.
        Round.questionData.AddRange([Data.currentQuestion!.data, Data.currentQuestion.data]);

        game.AnswerCorrectly();
        game.Press("FiftyFifty");
        game.AnswerCorrectly(times: 2);
        game.Press("Kapat");
        game.WaitForPage(PageNames.SpeedyFinish);
        // Two counted answers earned 10 coins. The 5 from before the joker went to the server with
        // its charge, so only the 5 earned afterwards may be stored.
        Assert.Equal(5, LostCategoryGame.Load()?.coin);

        game.Await(Data.GetUserData(true));
        // The reload also delivers the stored game: 1000 + 5 - 400 + 5 = 610. Storing all 10 coins
        // would pay the first answer twice.
        Assert.Equal(610, Data.currentUser!.coins);
    }

    /// <summary>
    /// The rows sit on the edges of each step: 3 is the last of the lowest, 4 to 6 share the next,
    /// and 11 starts the highest.
    /// </summary>
    [Theory]
    [InlineData(3, "Biraz Daha Gayret!")]
    [InlineData(4, "Çok Yaklaştın!")]
    [InlineData(6, "Çok Yaklaştın!")]
    [InlineData(10, "TEBRİKLER!")]
    [InlineData(11, "MUHTEŞEM!")]
    public void Praise_grows_with_the_right_answers(int correct, string praise) => Assert.Equal(praise, SpeedyFinish.PraiseFor(correct));

    /// <summary>
    /// The queue is cleared after Play, so the question on screen stays answerable while the next
    /// change must ask the server. The fault is set last, so the opening batch is not affected. The
    /// caller disposes the game.
    /// </summary>
    private static TestGame WithEmptyQueue(Fault fault, int times)
    {
        var game = TestGame.AtMainMenu();
        game.Play();
        Round.questionData.Clear();
        game.Network.Fail("/categoryGetNewQuestions", fault, times);
        return game;
    }

    /// <summary>
    /// The answer must take effect on the clock before the action returns, because the difference
    /// is read straight afterwards; a loss comes out negative.
    /// </summary>
    private static float SecondsGainedBy(TestGame game, Action answer)
    {
        // Just after a tick, so that none falls between the pick and its verdict.
        game.WaitForQuestion();
        var before = Round.GameTime;
        game.RunUntil(() => Round.GameTime < before);
        before = Round.GameTime;
        answer();
        return Round.GameTime - before;
    }
}
