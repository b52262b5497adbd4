/*
 * Follows a scripted game from its last question to the finish page, the payment, and the rematch
 * or new search after it. The constructor seats one opponent, so a duel needs no more, and tests
 * with more players add seats before joining. PlayOut plays the game to its end with one final
 * score per seat, the player's first. The end report sent to the service is then compared with the
 * page and the player's coins, often with the service made to fail, hang or lose its reply.
 * Rematches are driven by OfferRematch and by changes to the room state.
 */
using Zembo.Rooms;
using Zembo.Rooms.Tests;

namespace Zembo.Game.Tests;

public sealed class RoomFinishTests : IDisposable
{
    private const string EndReport = "/customMultiGameEnd";
    private const string RematchOffer = "Elif'in oyununu tekrar oynamak ister misin?";

    private readonly RoomScript room = new();
    private readonly TestGame game;

    public RoomFinishTests()
    {
        game = room.Game;
        room.Seat();
    }

    public void Dispose() => room.Dispose();

    /// <summary>The player sits first in the room, where a tie used to rank them.</summary>
    [Theory]
    [InlineData(120, 100, "Kazandın!", "120 100", 50, "Win")]
    [InlineData(101, 100, "Kazandın!", "101 100", 50, "Win")]
    [InlineData(100, 100, "Berabere", "100 100", 0, "Lost")]
    [InlineData(80, 100, "Kaybettin", "80 100", 0, "Lost")]
    public void A_duel_pays_what_its_finish_page_shows(int own, int other, string verdict, string scores, int coins, string sound)
    {
        // At 40 seconds a room score counts half, so 101 is reported as 50, while the duel page
        // goes on showing 101. A tie pays no coins and sounds like a loss.
        room.Wire.Set(new { questionTime = 40 });
        game.JoinRoom();
        var (coinsBefore, pointsBefore) = game.Ask(() => (GameData.instance.currentUser!.coins, GameData.instance.currentUser!.points));
        room.PlayOut(own, other);
        // PlayOut has already ended the game. Going back to the reveal and ending again checks
        // that a repeated end sends no second report.
        room.MoveTo(RoomState.AnswerReveal);
        room.End();
        game.WaitForPage(PageNames.PvpFinish);
        game.Run(2);

        var report = Assert.Single(game.Network.SentTo(EndReport));
        Assert.Equal(($"{own / 2}", $"{coins}"), (report["score"], report["coin"]));
        Assert.Equal(scores, $"{game.Text("Me/Score")} {game.Text("Opponent/Score")}");
        Assert.True(game.Sees(verdict));
        Assert.Equal(coins > 0, game.Sees("altın"));
        if (coins > 0)
            Assert.Equal(($"{own / 2}", $"{coins}"), (game.Text("Prizes/Score BG/Text"), game.Text("Prizes/Coin BG/Text")));
        Assert.Contains(sound, game.Sounds);
        // The player joined as a guest, and the replay button is for the host.
        Assert.False(game.CanPress("Replay"));

        // The service paid the same, and the bar shows it whatever the result.
        game.Run(2);
        var user = game.Ask(() => GameData.instance.currentUser!);
        Assert.Equal((coinsBefore + coins, pointsBefore + (own / 2)), (user.coins, user.points));
        Assert.Equal(user.coins.Grouped(), game.Text("Profile/coinBG/Text"));
    }

    [Fact]
    public void Equal_scores_share_a_rank_on_the_podium_in_the_list_and_in_the_coins()
    {
        // Eight more seats make ten players with the opponent and the player.
        room.Seat(8);
        game.JoinRoom();
        var coinsBefore = game.Ask(() => GameData.instance.currentUser!.coins);
        // Equal scores take the best rank among them and the next rank skips ahead: 1 1 3 3 5 5 5
        // 5 9 10. The player beats eight, which at 50 each makes 400 coins; the tie for first
        // place adds nothing.
        room.PlayOut(90, 90, 80, 80, 60, 60, 60, 60, 10, 0);
        game.WaitForPage(PageNames.CustomGameFinish);
        game.Run(6);

        // Seat 1 shares the first place with the player, and seats 2 and 3 the third.
        Assert.Equal(["medal_gold", "medal_gold", "medal_bronze"], Enumerable.Range(1, 3).Select(place => Medal($"Rank {place}")));
        Assert.Equal([true, true, false], Enumerable.Range(1, 3).Select(place => Crowned($"Rank {place}")));
        Assert.Equal("3 5 5 5 5 9 10", string.Join(' ', Enumerable.Range(4, 7).Select(place => game.Text($"Rank {place}/Index"))));
        Assert.Equal(("1. oldun", "400", "90"), (game.Text("Headline"), game.Text("CoinPrize/Text"), game.Text("ScorePrize/Text")));
        Assert.Equal("400", Assert.Single(game.Network.SentTo(EndReport))["coin"]);
        var coins = game.Ask(() => GameData.instance.currentUser!.coins);
        Assert.Equal((coinsBefore + 400, coins.Grouped()), (coins, game.Text("Profile/coinBG/Text")));

        string? Medal(string row) => game.Ask(() => game.Find(row).Below<Image>()
            .FirstOrDefault(image => image.Sprite?.Name.StartsWith("medal_", StringComparison.Ordinal) == true)?.Sprite?.Name);
        // A crown that is present but hidden does not count, so the image must be active as well.
        bool Crowned(string row) =>
            game.Ask(() => game.Find(row).Below<Image>().Any(image => image.IsActiveInScene && image.Sprite?.Name == "crown"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_result_that_the_service_does_not_pay_is_told_and_shows_no_prize(bool isDuel)
    {
        // The seat from the constructor is enough for the duel; three more make the five-player
        // game.
        room.Seat(isDuel ? 0 : 3);
        room.RecordsEnds = false;
        game.JoinRoom();
        var coinsBefore = game.Ask(() => GameData.instance.currentUser!.coins);
        room.PlayOut(isDuel ? [120, 10] : [120, 10, 10, 10, 10]);
        game.WaitForBox(GameData.ResultNotRecorded);
        game.Press("Kapat");
        game.WaitForPage(isDuel ? PageNames.PvpFinish : PageNames.CustomGameFinish);
        game.Run(6);

        Assert.True(game.Sees("Kazandın!"));
        // The duel page leaves the prize out altogether, while the podium keeps its fields and
        // fills them with 0.
        if (isDuel)
            Assert.False(game.Sees("altın"));
        else
            Assert.Equal(("0", "0"), (game.Text("CoinPrize/Text"), game.Text("ScorePrize/Text")));
        var coins = game.Ask(() => GameData.instance.currentUser!.coins);
        Assert.Equal((coinsBefore, coins.Grouped()), (coins, game.Text("Profile/coinBG/Text")));
    }

    [Fact]
    public void A_result_whose_reply_was_lost_shows_what_the_service_paid()
    {
        game.JoinRoom();
        var coinsBefore = game.Ask(() => GameData.instance.currentUser!.coins);
        // The service handles the first report and only its answer is lost, so the game has to
        // send the report again.
        game.Network.Fail(EndReport, Fault.ReplyLost, times: 1);
        room.PlayOut(120, 10);
        game.WaitForPage(PageNames.PvpFinish);
        game.Run(4);

        Assert.Equal(2, game.Network.SentTo(EndReport).Count);
        Assert.False(game.Ask(() => MessageBox.instance.isOpen));
        Assert.Equal(("120", "50"), (game.Text("Prizes/Score BG/Text"), game.Text("Prizes/Coin BG/Text")));
        var coins = game.Ask(() => GameData.instance.currentUser!.coins);
        // Two reports arrived but the coins rise by 50, not 100: the repeat must not be paid a
        // second time.
        Assert.Equal((coinsBefore + 50, coins.Grouped()), (coins, game.Text("Profile/coinBG/Text")));
    }

    [Fact]
    public void A_room_that_kept_an_old_seat_of_the_player_is_played_from_this_sessions_seat()
    {
        room.SeatAgain();
        game.JoinRoom();
        room.Start();
        game.WaitForQuestion();
        game.AnswerCorrectly();
        // The session's own seat gets 19 points, while the reveal below gives 0 to the player and
        // 10 to the opponent. Reading the old seat would turn this win into a loss.
        room.Wire.SetPlayer(ScriptedRoom.SessionId, new { currentAnswer = 0, score = 19 });
        room.Reveal(0, 10);
        Assert.Contains("Correct", game.Sounds);

        room.End();
        game.WaitForPage(PageNames.PvpFinish);
        Assert.True(game.Sees("Kazandın!"));
        var report = Assert.Single(game.Network.SentTo(EndReport));
        Assert.Equal(("19", "50"), (report["score"], report["coin"]));
    }

    [Fact]
    public void An_opponent_who_came_back_by_code_counts_once_by_the_new_seat()
    {
        game.JoinRoom();
        var oldSeat = room.SeatAgain(seat: 1);
        game.Run(1.5);
        // Three seats are taken in the room, but two of them belong to the same opponent, who must
        // be counted once.
        Assert.True(game.Sees("2/10") && !game.Sees("3/10"));

        room.Start();
        game.WaitForQuestion();
        // Only the abandoned seat gets an answer here. No player marker may appear on the answers
        // because of it.
        room.Wire.SetPlayer(oldSeat, new { currentAnswer = 2 });
        room.Pick();
        Assert.DoesNotContain(game.Multi.race.Answers.Below<Node>(), node => node.IsActiveInScene && node.Name.StartsWith("Player_"));

        room.Reveal(19, 10);
        room.End();
        game.WaitForPage(PageNames.PvpFinish);
        var report = Assert.Single(game.Network.SentTo(EndReport));
        Assert.Equal(("19", "50", "10"), (report["score"], report["coin"], game.Text("Opponent/Score")));
        var (start, end) = (game.Facilities.Analytics.Named("multiplayer_room_start")[0], game.Facilities.Analytics.Named("multiplayer_room_end")[0]);
        // The analytics must count people, not seats, both at the start and at the end, and name
        // the opponent by user id.
        Assert.Equal((2L, 2L, $"{room.UserId(1)}"), (start["player_count"], end["player_count_left"], $"{end["user_id_opponent"]}"));
    }

    [Fact]
    public void A_quick_play_of_five_ends_on_the_podium_and_leads_to_a_new_search()
    {
        room.Seat(3);
        game.QuickPlay(players: 5);
        // The report fails for good here, so the player is told first, and the podium then appears
        // with a coin prize of 0.
        game.Network.Fail(EndReport, Fault.ServerError);
        room.PlayOut(70, 30, 90, 10, 50);
        game.WaitForBox("Sunucu bağlantı hatası");
        game.Press("Kapat");
        game.WaitForPage(PageNames.CustomGameFinish);

        Assert.Equal(["90", "70", "50", "30", "10"], Enumerable.Range(1, 5).Select(rank => game.Text($"Rank {rank}/Score")));
        Assert.Equal(("Mert", "0"), (game.Text("Rank 1/Username"), game.Text("CoinPrize/Text")));
        // The player's 70 is second to Mert's 90, so the row kept for the player's id has to be
        // the second one.
        Assert.Same(game.Find("Rank 2"), game.Multi.postPlayerDict[room.UserId(0)]);

        game.Press("Yeni Oyun");
        // The first request was the original search, and the second shows that the new one has
        // gone out.
        game.RunUntil(() => room.Wire.Requests.Count == 2);
        var action = Assert.Single(game.Facilities.Analytics.Named("multiplayer_room_end_actions_screen"));
        Assert.Equal(("new_opponent", "quick_play_5"), (action["action_type"], action["multiplayer_mode"]));
        Assert.Equal((PageNames.FindOpponentN, null), (game.Page, game.Box));
    }

    [Fact]
    public void A_new_search_waits_for_its_leave_and_is_dropped_once_the_player_has_gone_on()
    {
        game.QuickPlay(players: 2);
        room.PlayOut(120, 10);
        game.WaitForPage(PageNames.PvpFinish);
        (room.Wire.ConfirmsLeave, game.RoomsHang) = (false, true);
        // The new search has to wait for the old room to confirm the leave, which it does not do
        // here. Meanwhile the player goes back to the lobby and starts a game alone.
        game.Press("Yeni Oyun");
        game.Press("Lobiye Dön");
        game.WaitForPage(PageNames.Lobby);
        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.MainMenu);
        game.Play("Tarih");
        game.WaitForRoom(() => !room.Wire.IsConnected);
        game.Run(4);

        Assert.Equal((PageNames.Question, GameType.Category, null), (game.Page, game.Ask(() => GameController.instance.gameType), game.Box));
        // Once the leave is through, the waiting search must be dropped: the only request is the
        // one from the first quick play.
        Assert.Single(room.Wire.Requests);
    }

    [Theory]
    [InlineData(2, PageNames.PvpFinish, PageNames.FindOpponent1)]
    [InlineData(5, PageNames.CustomGameFinish, PageNames.FindOpponentN)]
    public void A_win_left_at_once_for_a_new_search_keeps_its_cheers_off_the_search_page(int players, string finish, string search)
    {
        // One opponent is seated already and the player needs a seat too, hence two fewer.
        room.Seat(players - 2);
        game.QuickPlay(players);
        room.PlayOut([120, .. Enumerable.Repeat(10, players - 1)]);
        game.WaitForPage(finish);
        game.Press("Yeni Oyun");
        game.RunUntil(() => !room.Wire.IsConnected);
        // The scripted room is still in the state of the finished game, and the new search must
        // find one that waits for players.
        room.Wire.Set(new { currentState = RoomState.Waiting });
        // Sounds played before the leave do not matter; only what is heard from here on can
        // intrude on the search page.
        game.Sounds.Clear();
        game.Run(6);

        Assert.Equal((search, ""), (game.Page, game.PopUp));
        Assert.DoesNotContain("Win", game.Sounds);
        Assert.DoesNotContain("CollectCoin", game.Sounds);
    }

    [Fact]
    public void A_rematch_offered_during_the_end_report_is_kept_and_so_are_the_scores()
    {
        game.JoinRoom();
        // With the report hanging, the finish page cannot appear yet, so the rematch offer arrives
        // between the end of the game and its result.
        game.Network.Fail(EndReport, Fault.Hang);
        room.PlayOut(30, 45);
        room.OfferRematch(hostSeat: 1);
        game.WaitForBox(RematchOffer);
        Assert.Equal(("30", "45"), (game.Text("Me/Score"), game.Text("Opponent/Score")));

        // Accepted before the finish screen was due, which must then stay away.
        game.Press("Evet");
        game.Run(5);
        Assert.Equal(PageNames.CustomMultiGuest, game.Page);
        Assert.Single(room.Sent(RoomMessages.ReplayAccepted));

        room.Wire.SetPlayer(RoomScript.Key(0), new { rematchAccepted = true });
        // The room sends no questions with this start, so the guest has to ask for them, and
        // exactly once.
        room.Start(sendsBatch: false);
        Assert.Single(room.Sent(RoomMessages.GetQuestionData));
    }

    [Fact]
    public void A_guest_whose_rematch_the_room_tells_of_before_its_flag_is_listed_for_the_host()
    {
        game.HostRoom();
        room.PlayOut(45, 30);
        game.WaitForPage(PageNames.PvpFinish);
        game.Press("Replay");
        room.OfferRematch(hostSeat: 0);
        game.WaitForPage(PageNames.CustomMultiGame);
        game.Run(1);
        // The host is back in the room, but the guest has not accepted yet and must not be listed.
        Assert.False(game.Sees("Elif"));

        room.Wire.Send(RoomMessages.RematchAccepted);
        game.Run(1);
        // The message came a second before the flag. No further message follows, so the list must
        // pick up the changed flag by itself.
        room.Wire.SetPlayer(RoomScript.Key(1), new { rematchAccepted = true });
        game.Run(0.6);
        Assert.True(game.Sees("Elif") && game.CanPress("GameStartButton"));
    }

    [Fact]
    public void A_long_host_name_is_cut_so_that_the_rematch_question_reads_whole()
    {
        room.Wire.Set(new { hostName = "ElifĞÜŞİÖÇWMWMĞÜŞİÖÇWMWMĞÜŞİÖÇWMWMĞÜŞİÖÇ" });
        game.JoinRoom();
        room.PlayOut(30, 45);
        room.OfferRematch(hostSeat: 1);
        // The name is cut to its first twelve characters, followed by three dots, and the rest of
        // the question stays complete.
        game.WaitForBox("ElifĞÜŞİÖÇWM...'in oyununu tekrar oynamak ister misin?");
        Assert.False(game.Ask(() => MessageBox.instance.text.IsTruncated));
    }

    [Fact]
    public void A_guest_who_lets_a_rematch_start_without_them_is_taken_to_the_lobby()
    {
        // The guest bears the host's name, and sits first.
        room.Wire.SetPlayer(RoomScript.Key(0), new { username = "Elif" });
        game.JoinRoom();
        room.PlayOut(30, 45);
        game.WaitForPage(PageNames.PvpFinish);
        room.OfferRematch(hostSeat: 1);
        game.WaitForBox(RematchOffer);
        // Two players are called Elif, so a search by name would find the guest first. The picture
        // must be that of the host's seat.
        Assert.Equal(game.Ask(() => UserAvatar.instance.GetAvatar("2_1").Name), game.Ask(() => MessageBox.instance.image.Sprite?.Name));

        // The room starts while the offer is still unanswered. The guest is not part of that game,
        // so the box has to close and the connection end.
        room.MoveTo(RoomState.Starting);
        game.WaitForPage(PageNames.Lobby);
        Assert.Equal((null, false), (game.Box, room.Wire.IsConnected));
    }

    [Fact]
    public void Leaving_before_the_finish_screen_keeps_it_away()
    {
        game.JoinRoom();
        room.PlayOut(30, 45);
        game.Tap(Key.Escape);
        game.Press("Evet");
        // Five seconds leave room for a finish page that was already scheduled when the player
        // left; it must not replace the lobby.
        game.Run(5);

        Assert.Equal(PageNames.Lobby, game.Page);
    }
}
