/*
 * Fails the replies to contest answers and follows what the player is shown: a waiting text, then
 * boxes whose retry button sends the answer again, then a last box that can only be left. Each
 * test opens a TestGame inside a contest, sets the fault on the answer request, and steps the game
 * until the next box or page. NextBox pairs the box's text with the number of requests sent so
 * far, which is how a rung is told from the one before. Some tests also count what the service
 * recorded, since a lost reply does not mean a lost answer.
 */
namespace Zembo.Game.Tests;

public sealed class ContestLadderTests
{
    private const string Answers = "/rewarded_game/answerQuestion";
    private const string Trouble = "Bir baglanti sorunu olustu ";

    private const string LastRung = "Üzgünüz!, Bağlantınız sağlıklı değil gibi, Bir çok denemenin ardından yanıt alamadık, "
        + "Lütfen oyundan ayrılıp bir süre sonra tekrar deneyiniz.. ";

    [Theory]
    [InlineData("hang", "ConnectionError")]
    [InlineData("lost", "ConnectionError")]
    [InlineData("error", "ProtocolError")]
    [InlineData("{}", "Success")]
    [InlineData("""{"is_correct":true}""", "Success")]
    public void Every_rung_appears_in_turn_and_the_last_only_lets_the_player_leave(string fault, string status)
    {
        using var game = TestGame.InContest();
        // With no count given, the fault holds for the whole ladder. The last two cases are bodies
        // that arrive with status Success and still must climb it like a broken connection.
        game.Network.Fail(Answers, fault switch
        {
            "hang" => Fault.Hang,
            "lost" => Fault.ReplyLost,
            "error" => Fault.ServerError,
            _ => Fault.Reply(fault),
        });
        game.AnswerCorrectly();
        game.RunUntil(() => game.Sees("Cevabınız işleniyor"));
        game.RunUntil(() => game.Sees("Sunucudan yanıt bekleniyor"));
        game.Run(0.9);
        Assert.True(game.Sees("Sunucudan yanıt bekleniyor"));

        // The first box comes after two requests, so one resend happens silently behind the
        // waiting text.
        Assert.Equal((Trouble + status, 2), NextBox(game));
        Assert.False(game.Sees("Oyunu Bitir"));
        game.Press("Tekrar Dene");
        game.Run(0.9);
        // The retry is not sent at once: 0.9 seconds after the press the count is still 2, and the
        // third request has gone by the next box.
        Assert.Equal((true, 2), (game.Sees("Sunucudan yanıt bekleniyor"), game.Network.SentTo(Answers).Count));
        Assert.Equal((Trouble + status, 3), NextBox(game));
        game.RunUntil(() => game.CanPress("Oyunu Bitir"));
        game.Press("Tekrar Dene");
        var (last, attempts) = NextBox(game);
        Assert.Equal(LastRung + status, last);
        Assert.Equal(4, attempts);
        game.RunUntil(() => game.Sees("Sunucudan yanıt alınamıyor"));

        game.Press("Oyundan Çık");
        game.WaitForPage(PageNames.RewardedGames);
        Assert.Single(game.Network.SentTo(Answers).DistinctBy(sent => sent.Body));
        // With "lost" the service has handled the answer, so its index is 1 although four requests
        // arrived; with the other faults it stays 0.
        Assert.Equal(fault == "lost" ? 1 : 0, RewardedGameController.events!.actives[0].game_status.games.Single().question_index);
        Assert.Empty(game.Network.SentTo("/rewarded_game/endGame"));
        Assert.Equal([-1L, -1L, -1L, -1L], game.Facilities.Analytics.Named("answer_question_rewarded").Select(log => log["is_correct"]));
    }

    [Fact]
    public void An_answer_whose_replies_are_lost_counts_once_and_the_play_goes_on()
    {
        using var game = TestGame.InContest();
        // Three lost replies cover both attempts before the first box and the one after it, so the
        // retry at the second box gets through.
        game.Network.Fail(Answers, Fault.ReplyLost, times: 3);
        game.AnswerCorrectly();
        for (var box = 0; box < 2; box++)
        {
            NextBox(game);
            game.Press("Tekrar Dene");
        }

        game.WaitForQuestion();
        // A correct answer earns 40 minus its answer time: a time of 2 gives 38. The first request
        // is read, as resending must not change the time.
        var points = 40 - int.Parse(game.Network.SentTo(Answers)[0]["answer_time"], null);
        game.Run(1);
        Assert.Equal(("2/50", $"{points}"), (game.Text("CountRewardedText"), game.Text("ContestScore")));

        // The next answer starts at the bottom of the ladder again.
        game.Network.Fail(Answers, Fault.Hang, times: 1);
        game.AnswerWrongly();
        game.LeaveContest();
        var play = RewardedGameController.instance.currentGameStatus.games.Single();
        Assert.Equal((2, 1, points), (play.question_index, play.correct_count, play.score));
    }

    [Theory]
    [InlineData(false, 2, "Sunucuyla olan bağlantı zaman aşımına uğradı.")]
    [InlineData(true, 3, "Oturumunuz zaman aşımına uğradı.")]
    public void Waiting_out_the_answer_window_at_a_box_ends_the_play(bool timesOut, int silentAttempts, string text)
    {
        using var game = TestGame.InContest();
        game.Network.Fail(Answers);
        if (!timesOut)
            game.AnswerCorrectly();
        // A picked answer brings the box after two requests, a question left to run out after
        // three.
        Assert.Equal(silentAttempts, NextBox(game).Attempts);

        game.Run(30);
        // The network works again before the retry, so only the elapsed time can end the play.
        game.Network.Heal();
        game.Press("Tekrar Dene");
        game.WaitForBox(text);
        game.Press("Kapat");
        game.WaitForPage(PageNames.RewardedGameFinish);
        Assert.Equal(timesOut ? 1 : 0, RewardedGameController.instance.currentGameStatus.games.Single().question_index);
    }

    [Fact]
    public void Coming_back_after_the_window_ends_the_play()
    {
        using var game = TestGame.InContest();
        game.Host.SetFocused(false);
        game.Calendar.Advance(TimeSpan.FromSeconds(31));
        game.Host.SetFocused(true);
        game.WaitForBox("Oturumunuz zaman aşımına uğradı.");
        game.Press("Kapat");
        game.WaitForPage(PageNames.RewardedGameFinish);
        Assert.Empty(game.Network.SentTo(Answers));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_while_an_answer_is_under_way_stops_the_questions_and_the_ladder(bool hangs)
    {
        using var game = TestGame.InContest();
        if (hangs)
            game.Network.Fail(Answers, Fault.Hang);
        game.AnswerCorrectly();
        game.Tap(Key.Escape);
        game.Press("Evet");
        game.WaitForPage(PageNames.RewardedGameFinish);

        // Forty seconds is as long as NextBox waits for a box, so a ladder still running would
        // show itself here by a box or a second request.
        game.Run(40);
        Assert.Null(game.Box);
        Assert.Single(game.Network.SentTo(Answers));
        Assert.False(GameController.instance.isGameRunning);
    }

    private static (string Text, int Attempts) NextBox(TestGame game)
    {
        // A box that is already open satisfies this at once, so the caller must press its button
        // first or the same rung is returned twice.
        game.RunUntil(() => game.Box is not null, seconds: 40);
        return (game.Box!, game.Network.SentTo(Answers).Count);
    }
}
