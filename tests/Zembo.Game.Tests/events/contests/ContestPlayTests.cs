/*
 * Plays contests through to their finish page and checks scores, attempts left, time limits,
 * refused starts and failing ends. Tests that need to change the start reply begin with Ready or
 * WithOneQuestion, which stop short of the start button; the others begin inside a running play.
 * Play answers the 50 questions at a steady pace, and Result and Table then read the finish page.
 * Whether a play counts as finished or abandoned is told apart by the analytics, which log an end
 * or a resignation.
 */
namespace Zembo.Game.Tests;

public sealed class ContestPlayTests
{
    private const string Start = "/rewarded_game/startGame";

    [Fact]
    public void Three_plays_are_judged_and_the_cup_goes_to_the_best()
    {
        using var game = TestGame.InContest();

        // Each pick comes in the question's second second: 20 points, and 18 for its speed.
        Play(game, correct: 10);
        // Ten correct answers at 38 points make 380; the plays below make 40 × 38 = 1520 and 20 ×
        // 38 = 760.
        Assert.Equal(("380", "10", "2,0 sn"), Result(game));
        Assert.True(game.Sees("Sıralaman yarışma sonunda açıklanacak."));
        Assert.Contains("Win", game.Sounds);

        game.Press("Paylaş");
        game.WaitForPage(PageNames.ShareSheet);
        var name = RewardedGameController.instance.currentEvent.name;
        Assert.Equal($"{name} etkinliğini tamamladın.", game.Text("Event Share/Text"));
        Assert.Equal("380", game.Text("Event Share/Rank/Points"));
        game.Tap(Key.Escape);

        game.StartContest("Tekrar Oyna");
        Play(game, correct: 40);
        Assert.True(game.Sees("En yüksek puanını geliştirdin."));

        game.StartContest("Tekrar Oyna");
        Play(game, correct: 20);
        Assert.True(game.Sees("Önceki en yüksek puanın baz alınacak."));
        // Rows stay in the order played, and the cup stays with the second although a weaker play
        // followed.
        Assert.Equal(["380", "1520 cup", "760"], Table(game));
        Assert.False(game.CanPress("Tekrar Oyna"));
        Assert.Equal([1L, 2L, 3L], game.Facilities.Analytics.Named("rewarded_game_end").Select(end => end["game_number"]));

        game.OpenContests();
        Assert.True(game.Sees("Sıralamaya girdin"));
        // With no plays left, opening the contest leads straight to the finish page, which shows
        // the best play and not the latest.
        game.OpenContest(PageNames.RewardedGameFinish);
        Assert.True(game.Sees("En Yüksek Puan"));
        Assert.Equal(("1520", "40", "2,0 sn"), Result(game));
    }

    [Fact]
    public void Leaving_costs_the_play_and_leaves_an_earlier_best_alone()
    {
        using var game = TestGame.InContest();
        // This row goes in while the new play is already under way, with an id of -1, and the
        // tables below must list it first.
        game.World.Sql($"""
            INSERT INTO contest_plays (id, player_id, contest_id, score, question_index, correct_count)
            VALUES (-1, {GameData.userId}, 1, 900, 50, 30)
            """);
        game.Tap(Key.Escape);
        // Declining the question must leave the play running, or the wrong answer that follows
        // could not be given.
        game.Press("Hayır");
        game.AnswerWrongly();
        game.LeaveContest();

        Assert.True(game.Sees("Oyun terkedildi.") && game.Sees("Oyun tamamlanmadı") && game.Sees("Kalan Hak: 1"));
        Assert.False(game.CanPress("Paylaş"));
        Assert.Equal(["900 cup", "unfinished", "-"], Table(game));
        // Just one question was answered, yet 50 are logged as wrong: those never reached count as
        // wrong too.
        Assert.Equal(50L, game.Facilities.Analytics.Named("rewarded_game_resign").Single()["wrong_num"]);
        Assert.Empty(game.Facilities.Analytics.Named("rewarded_game_end"));

        game.Press("Geri");
        game.WaitForPage(PageNames.RewardedGameDetail);
        Assert.Equal(["900 cup", "unfinished", "-"], Table(game));
    }

    [Fact]
    public void A_leave_question_asked_as_the_last_answer_goes_in_does_not_stay_over_the_result()
    {
        using var game = TestGame.InContest();
        Play(game, correct: 50, leaveAtLast: true);
        // Gives a leave question that survived the page change time to show itself before the box
        // is checked.
        game.Run(2);
        Assert.Equal((PageNames.RewardedGameFinish, null), (game.Page, game.Box));
        Assert.Empty(game.Facilities.Analytics.Named("rewarded_game_resign"));
    }

    [Fact]
    public void A_question_that_runs_out_is_sent_empty_but_a_last_moment_pick_counts()
    {
        using var game = TestGame.InContest();
        // The first question is left alone until its time-out sound; the second is then answered
        // just before its own time ends.
        game.RunUntil(() => game.Sounds.Contains("TimeEnd"));
        game.WaitForQuestion();
        game.RunUntil(() => QuestionController.instance.remaining < 400);
        game.AnswerCorrectly();
        game.WaitForQuestion();

        var sent = game.Network.SentTo("/rewarded_game/answerQuestion");
        Assert.Equal([(true, "20"), (false, "21")], sent.Select(answer => (answer["given_answer"] == "", answer["answer_time"])));
        // The late pick goes out with a time of 21, where 40 minus 21 would give 19. The score of
        // 20 shows that the speed part does not drop below zero.
        Assert.Equal(("3/50", "20"), (game.Text("CountRewardedText"), game.Text("ContestScore")));
        Assert.Equal(("1", "1"), (game.Text("Correct/Text"), game.Text("Wrong/Text")));
    }

    /// <summary>
    /// The status may hold several words, and its key may come in capitals. A "success" that brings
    /// no questions is an error like a reply that cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("""{"status":{"status":"completed, upcoming"}}""", "Yarışma henüz başlamadı")]
    [InlineData("""{"STATUS":{"status":"max_play_count_reached"}}""", "Hakkınız bulunmamaktadır.")]
    [InlineData("""{"status":{"status":"success"}}""", "Sorular alınırken beklenmedik bir hata oluştu.")]
    [InlineData("<html>", "Sorular alınırken beklenmedik bir hata oluştu.")]
    public void A_start_that_is_refused_says_why_and_ends_on_the_main_menu(string reply, string text)
    {
        using var game = Ready();
        game.Network.Fail(Start, Fault.Reply(reply));
        game.Press("Yarışmaya Başla");
        game.WaitForBox(text);
        game.Press("Tamam");
        game.WaitForPage(PageNames.MainMenu);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_queue_that_runs_empty_ends_the_play(int questions)
    {
        using var game = Ready();
        game.Network.Edit(Start, reply =>
        {
            var start = System.Text.Json.Nodes.JsonNode.Parse(reply)!;
            // Keeps the first questions and drops the rest of the 50: for 2, it removes 48 from
            // index 2. For 0 the play must end without an answer being given.
            start["questions"]!.AsArray().RemoveRange(questions, 50 - questions);
            return start.ToJsonString();
        });
        game.Press("Yarışmaya Başla");
        game.AnswerCorrectly(questions);
        game.WaitForPage(PageNames.RewardedGameFinish);
        Assert.Equal($"{questions}", game.Text("CorrectText"));
    }

    [Theory]
    [InlineData("/rewarded_game/endGame")]
    [InlineData("/rewarded_game/checkStatus")]
    public void An_end_that_fails_can_be_tried_again(string path)
    {
        using var game = TestGame.InContest();
        game.Network.Fail(path, Fault.ServerError, times: 1);
        game.Tap(Key.Escape);
        game.Press("Evet");
        game.WaitForBox("Bağlantı sorunu oluştu");
        game.Press("Tekrar\nDene");
        game.WaitForPage(PageNames.RewardedGameFinish);
        // Two end requests are expected even when it was the status check that failed, so a retry
        // repeats the whole ending and not just the failed step.
        Assert.Equal(2, game.Network.SentTo("/rewarded_game/endGame").Count);
    }

    [Fact]
    public void A_play_answered_to_its_end_whose_end_hangs_is_tried_again_and_not_taken_as_left()
    {
        using var game = WithOneQuestion();
        game.Network.Fail("/rewarded_game/endGame", Fault.Hang, times: 1);
        game.Press("Yarışmaya Başla");
        game.AnswerCorrectly();
        game.WaitForBox("Bağlantı sorunu oluştu");
        game.Press("Tekrar\nDene");
        // Escape is pressed while the second try is under way; with the questions all answered, it
        // must not turn the play into a resignation.
        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.RewardedGameFinish);
        Assert.Equal((null, "1"), (game.Box, game.Text("CorrectText")));
        Assert.Empty(game.Facilities.Analytics.Named("rewarded_game_resign"));
    }

    [Fact]
    public void Leaving_between_the_last_answer_and_the_finish_is_no_resignation()
    {
        using var game = WithOneQuestion();
        game.Press("Yarışmaya Başla");
        game.AnswerCorrectly();
        game.Tap(Key.Escape);
        // The leave question may or may not have come up in this short gap. Both ways are
        // accepted, as long as one end is sent and no resignation is logged.
        if (game.Box is not null)
            game.Press("Evet");
        game.WaitForPage(PageNames.RewardedGameFinish);
        Assert.Single(game.Network.SentTo("/rewarded_game/endGame"));
        Assert.Empty(game.Facilities.Analytics.Named("rewarded_game_resign"));
    }

    [Fact]
    public void An_answer_after_the_contests_end_is_still_sent_and_the_box_ends_the_play()
    {
        using var game = TestGame.InContest();
        // Changes the end time held by the game alone, after the play has begun, so the service
        // still takes the answer and the result shows it as correct.
        RewardedGameController.instance.currentEvent.end_time = $"{Time.Now.AddSeconds(-1):s}";
        game.AnswerCorrectly();
        game.WaitForBox("Üzgünüm, Yarışmanın süresi bitti");
        game.Press("Tamam");
        game.WaitForPage(PageNames.RewardedGameFinish);
        Assert.Equal("1", game.Text("CorrectText"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("yarın akşam")]
    public void An_end_time_that_does_not_read_has_not_passed(string endTime)
    {
        using var game = TestGame.InContest();
        RewardedGameController.instance.currentEvent.end_time = endTime;

        // As on a real clock, no two reads of the time are the same.
        game.Calendar.AutoAdvanceAmount = TimeSpan.FromMilliseconds(1);
        game.AnswerCorrectly();
        game.WaitForQuestion();
        game.Run(2);
        Assert.Equal((null, "2/50"), (game.Box, game.Text("CountRewardedText")));
    }

    /// <summary>
    /// Returns a game with the code accepted but the contest not started, so a caller can still
    /// change the start reply. The caller owns the game and must dispose it.
    /// </summary>
    private static TestGame Ready()
    {
        var game = TestGame.AtContests();
        game.OpenContest();
        game.EnterContestCode();
        return game;
    }

    private static TestGame WithOneQuestion()
    {
        var game = Ready();
        game.Network.Edit(Start, reply =>
        {
            var start = System.Text.Json.Nodes.JsonNode.Parse(reply)!;
            // Removes the 49 questions after the first, so a single answer completes the play.
            start["questions"]!.AsArray().RemoveRange(1, 49);
            return start.ToJsonString();
        });
        return game;
    }

    /// <summary>
    /// Needs a play that has just started, and leaves the game on the finish page. Correct answers
    /// come first and wrong ones fill up the 50.
    /// </summary>
    private static void Play(TestGame game, int correct, bool leaveAtLast = false)
    {
        for (var answered = 0; answered < 50; answered++)
        {
            game.WaitForQuestion();
            // Waiting to the same point in each question gives the picks equal answer times; the
            // exact totals the callers expect rest on that.
            game.RunUntil(() => QuestionController.instance.ElapsedMilliseconds > 700);
            if (answered < correct)
                game.AnswerCorrectly();
            else
                game.AnswerWrongly();
        }

        // Escape has to come right behind the last answer, before the finish page replaces the
        // question.
        if (leaveAtLast)
            game.Tap(Key.Escape);
        game.WaitForPage(PageNames.RewardedGameFinish);
    }

    private static (string, string, string) Result(TestGame game) =>
        (game.Text("PointText"), game.Text("CorrectText"), game.Text("TimeText"));

    /// <summary>
    /// Gives one text per row, top to bottom. A row marked as not finished reads "unfinished"
    /// whatever score it holds; otherwise it is the score, with " cup" added where the cup is
    /// shown.
    /// </summary>
    private static IEnumerable<string> Table(TestGame game) => game.Find("Plays").Children.Select(row =>
        row.Find("GameNotFinished").Active ? "unfinished" : row.Find<Label>("Score").Text + (row.Find("CupImage").Active ? " cup" : ""));
}
