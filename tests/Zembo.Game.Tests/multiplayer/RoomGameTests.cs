/*
 * Plays a custom multiplayer quiz from one player's side against a scripted room and checks what
 * that player sees, hears and sends. RoomScript plays the server: its calls open questions, send
 * other seats' answers, reveal points and move on, while TestGame runs the client and reads its
 * screen. Most tests follow one path: start the room, wait for the question, pick or let time
 * pass, reveal, then look at the screen and the sent messages. Wire is used directly where a test
 * needs a message, state or close of its own making. The helpers at the end tie answer numbers to
 * option buttons and find the markers placed on them.
 */
using System.Globalization;
using System.Text.Json;
using Zembo.Rooms;

namespace Zembo.Game.Tests;

public sealed class RoomGameTests : IDisposable
{
    /// <summary>
    /// Owns the game as well: the constructor takes it from here, and Dispose ends only the room.
    /// </summary>
    private readonly RoomScript room = new();
    private readonly TestGame game;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with a fresh room that
    /// the game has already joined. The other seat is filled before the join, and the question
    /// itself starts only when a test calls Start.
    /// </summary>
    public RoomGameTests()
    {
        game = room.Game;
        room.Seat();
        game.JoinRoom();
    }

    public void Dispose() => room.Dispose();

    [Fact]
    public void An_answer_is_timed_marked_and_scored()
    {
        room.Start();
        game.WaitForQuestion();
        room.Answer(seat: 1, answer: 2);
        // Runs only what is missing to seven seconds on the question's own clock, since the wait
        // for the question has used up some of it. The rival has answered by now, but the mark
        // must stay hidden until the player picks.
        game.Run(7 - (game.Ask(() => QuestionController.instance.ElapsedMilliseconds) / 1000.0));
        Assert.Empty(Marks("Player_2"));

        room.Pick();
        game.Run(0.5);
        Assert.Equal(["""{"answerTime":10,"answer":0}"""], room.Sent(RoomMessages.AnswerQuestion));
        // The pop-up follows from the time sent: 20 - (10 - 2) = 12.
        Assert.Equal("12", game.Text("PointsPopUp/Text"));
        Assert.True(game.Sees("Rakibinin cevabı bekleniyor..."));
        Assert.Same(OptionOf(answer: 2), OptionUnder(Assert.Single(Marks("Player_2"))));
        Assert.Same(OptionOf(answer: 0), OptionUnder(Assert.Single(Marks("Mine_"))));

        // Gains go by seat, the player's first. The same 12 as the pop-up promised is given here,
        // so the text only gains its plus sign.
        room.Reveal(12, 0);
        game.Run(0.1);
        Assert.Equal(("+12", "+12"), (game.Text("PointsPopUp/Text"), game.Text("ScorePoint/Text")));
        game.Run(2.4);
        room.Next();
        game.WaitForRoomQuestion(1);
        Assert.Equal(("12", "2/7"), (game.Text("RaceScore/Text"), game.Text("CategoryGameInfo/Count")));
        // 12 points move the racer by 0.5 * 12 / 152, about 0.039, from the start at 0.2 to about
        // 0.239.
        Assert.Equal(0.2f + (0.5f * 12 / 152), game.Multi.gamePlayerDict[room.UserId(0)].currentPosition, 0.001f);
        // Marks belong to one question; any left over would sit on the next question's options.
        Assert.Empty(Marks("Player_2").Concat(Marks("Mine_")));
    }

    [Theory]
    [InlineData(new[] { 40, 90, 41, 66, 0, 12, 80, 55, 30, 20 })]
    [InlineData(new[] { 20, 20, 20, 20, 20, 20, 20, 20, 20, 20 })]
    [InlineData(new[] { 0, 1, 0, 2, 0, 3, 0, 4, 5, 6 })]
    public void Ten_racers_keep_every_face_rank_and_points_tag_in_sight(int[] gains)
    {
        // Adds to the seat filled in the constructor, so that the room matches the ten gains of
        // each case. The cases cover spread scores with near neighbours (40 and 41), a complete
        // tie, and a crowd at or just above zero.
        room.Seat(8);
        room.Start();
        game.WaitForQuestion();
        room.Reveal(gains);
        game.Run(6);

        var (track, parts) = game.Ask(() =>
        {
            var track = game.Find("RaceTrack");
            // Collects the three parts of each marker that must stay readable: its first child and
            // the boxes around the points and the rank. Inactive parts are left out, as they cover
            // nothing.
            return (track.WorldRect, Enumerable.Range(1, CustomMultiGame.MaxPlayers).Select(number =>
            {
                var marker = track.Find($"Player {number}");
                Node[] shown = [marker.Children[0], marker.Find("Points").Parent!, marker.Find("Rank").Parent!];
                return shown.Where(part => part.IsActiveInScene).Select(part => part.WorldRect).ToList();
            }).ToList());
        });
        // Only the horizontal edges are compared, so a part may reach above or below the track.
        Assert.All(parts.SelectMany(part => part), part => Assert.True(part.Min.X >= track.Min.X && part.Max.X <= track.Max.X, $"{part}"));
        // Each pair of racers is compared once, because a racer is checked only against those
        // after it. Parts of the same racer may overlap.
        Assert.All(parts.Index(), one => Assert.All(parts.Skip(one.Index + 1), other =>
            Assert.DoesNotContain(one.Item, part => other.Exists(part.Overlaps))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_questions_clock_ends_when_the_room_closes_it_however_late_it_comes_on_screen(bool announcedFirst)
    {
        room.AnnouncesFirst = announcedFirst;
        room.Start();
        ShowsTheTimeLeftUntilOpen(0, room.OpenedAt);
        room.Pick();
        room.Reveal(12, 0);
        game.Run(2.5);
        // Taken just before the room moves on, so that the delay on screen can be measured from
        // the opening and not from the moment the question appears.
        var opened = game.Ask(() => Time.Game);
        room.Next();
        ShowsTheTimeLeftUntilOpen(1, room.OpenedAt);
        game.WaitForRoomQuestion(1);
        game.Step();
        var late = game.Ask(() => Time.Game) - opened;
        // Guards the test itself: without a real delay the next check could not tell a clock
        // started at the opening from one started on show.
        Assert.InRange(late, 2, 3.5);
        // The seconds are cut, not rounded: at 2.6 seconds late, 17.4 are left and 17 is shown.
        Assert.Equal($"{(int)(20 - late)}", game.Text("CategoryGameInfo/Time"));

        // Stops 19.9 seconds after the opening, just short of the end. The 0.15 seconds below
        // carry it to 20.05, so the end sound must fall between the two.
        game.Run(19.9 - late);
        Assert.DoesNotContain("TimeEnd", game.Sounds);
        game.Run(0.15);
        Assert.Contains("TimeEnd", game.Sounds);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_next_questions_category_colour_slides_over_the_whole_top_band(int width, int height)
    {
        game.Do(() => game.Host.Screen.Resize(width, height));
        room.Start();
        game.WaitForQuestion();
        var (band, container) = (game.Find("TopBackground"), game.Find("TopBackground/Container"));
        var colours = game.Ask(() => GameData.instance.currentGameCustom!.categories.Take(2).Select(CategoryController.GetColor).ToArray());
        // Equal colours would make the slide invisible to the checks below.
        Assert.NotEqual(colours[0], colours[1]);
        Assert.Equal([colours[0]], Cover());

        room.Pick();
        room.Reveal(12, 0);
        game.Run(2.5);
        room.Next();
        // Cover also asserts that the band is filled, so the check is repeated each time this
        // condition is tried during the slide.
        game.RunUntil(() => Cover().Length == 2);
        // The new colour comes in from the left and pushes the old one out to the right.
        Assert.Equal([colours[1], colours[0]], Cover());
        Assert.InRange(container.Position.X, 0, band.Width - 1);

        game.Run(1.1);
        Assert.Equal([colours[1]], Cover());
        // Swapping width and height after the slide shows that the resting colour follows the
        // band's new size and that the old one does not come back into view.
        game.Do(() => game.Host.Screen.Resize(height, width));
        game.Step();
        Assert.Equal([colours[1]], Cover());

        // The colours of the faces that lie over the band, left to right. Between them they cover it, and never twice.
        Color[] Cover() => game.Ask(() =>
        {
            var whole = band.WorldRect;
            var parts = container.Children.OfType<Graphic>().Select(face => (face.Color, Part: face.WorldRect.Intersect(whole)))
                .Where(face => !face.Part.IsEmpty).OrderBy(face => face.Part.Min.X).ToList();
            Assert.Equal(whole.Size.X, parts.Sum(face => face.Part.Size.X), 0.5f);
            Assert.Equal(whole.Min.X, parts[0].Part.Min.X, 0.5f);
            return parts.Select(face => face.Color).ToArray();
        });
    }

    [Fact]
    public void With_two_options_any_wrong_answer_is_marked_and_spoken_as_the_wrong_one()
    {
        ScreenReader.Enabled = true;
        room.Start("doga");
        var question = game.WaitForQuestion();
        room.Pick();
        // There is no fourth option here, so answer 3 must land on the only wrong one, number 1.
        room.Answer(seat: 1, answer: 3);
        game.Run(0.5);

        Assert.Same(OptionOf(answer: 1), OptionUnder(Assert.Single(Marks("Player_2"))));
        // The letter spoken is the one the right answer does not have: if the question's answer is
        // A, the rival chose b.
        Assert.Contains($"Elif {(question.answer == "A" ? 'b' : 'a')} şıkkını seçti", game.Platform.Spoken);
    }

    [Fact]
    public void A_time_out_sends_nothing_and_shows_the_others_answers()
    {
        room.Start();
        game.WaitForQuestion();
        room.Answer(seat: 1, answer: 0);
        // One second more than the 20 a question lasts, with no pick made.
        game.Run(21);
        room.Reveal(0, 15);

        Assert.Single(Marks("Player_2"));
        Assert.Empty(room.Sent(RoomMessages.AnswerQuestion));
        Assert.Contains("Wrong", game.Sounds);
    }

    [Fact]
    public void After_the_reveal_neither_an_option_nor_a_joker_can_be_used()
    {
        room.Start();
        game.WaitForQuestion();
        room.Reveal(0, 15);

        // Clicks go to points on the screen here, one on the joker and one on the right option,
        // and neither may send anything.
        game.Click(game.Find("FiftyFifty").WorldRect.Center);
        game.Click(game.Ask(() => OptionOf(answer: 0).WorldRect.Center));
        game.Run(0.5);

        Assert.Empty(game.Network.SentTo("/useJoker"));
        Assert.Empty(room.Sent(RoomMessages.AnswerQuestion));
        Assert.False(game.CanPress("SecondChance"));
    }

    [Fact]
    public void Messages_that_overtake_the_state_leave_no_overlay_behind()
    {
        // State and messages follow each other with no run of the game asked for in between, so
        // the client has to cope with question data and an opening that arrive almost together.
        room.Wire.Set(new { currentState = RoomState.Starting, categoryOrder = "Tarih" });
        room.Wire.Send(RoomMessages.QuestionData, """{"questions":[{"question_text":"Soru","option_a":"Doğru","option_b":"Yanlış"}]}""");
        room.Wire.Set(new { currentState = RoomState.QuestionOpen });
        room.Wire.Send(RoomMessages.NewQuestion);

        game.WaitForPage(PageNames.Question);
        room.Pick();
        Assert.Single(game.Facilities.Analytics.Named("multiplayer_room_start"));
    }

    [Fact]
    public void Questions_that_do_not_come_are_asked_for_and_awaited()
    {
        room.Start(sendsBatch: false);
        game.Run(3);
        // One request in three seconds: the client asks once and then waits on the same page
        // instead of asking over and over.
        Assert.Single(room.Sent(RoomMessages.GetQuestionData));
        Assert.Equal(PageNames.CustomMultiGuest, game.Page);

        room.SendBatch();
        game.WaitForRoomQuestion(0);
    }

    [Fact]
    public void A_wait_for_questions_ends_with_its_room()
    {
        room.Start(sendsBatch: false);
        // Hands back the unfinished wait, so that the room can be closed while it is still
        // pending. The wait has to end with null; one that never ended would hold up its caller.
        var waiting = game.Ask(game.Multi.WaitForQuestionData);
        room.Wire.Close(4000);
        game.WaitForBox("Odadan ayrildiniz :4000");

        Assert.Null(game.Await(waiting));
    }

    [Fact]
    public void The_fourth_broken_batch_ends_the_game()
    {
        room.Start(sendsBatch: false);
        // Four ways to be broken: no JSON at all, an object without questions, an empty text, and
        // a list whose only question is null.
        foreach (var broken in (string[])["<html>", "{}", "", """{"questions":[null]}"""])
            room.Wire.Send(RoomMessages.QuestionData, broken);

        RoomEntryTests.ReturnsToLobby(room, "Sorular alınırken beklenmedik bir hata");
        // Gives a request still pending after the return to the lobby time to show up in the
        // counts below.
        game.Run(2);
        Assert.Equal(4, room.Sent(RoomMessages.GetQuestionData).Count);
        Assert.Equal(4, game.Facilities.Analytics.Named("multiplayer_question_error").Count);
        Assert.Equal(PageNames.Lobby, game.Page);
    }

    [Fact]
    public void Leaving_in_mid_question_resigns_and_stops_the_clock()
    {
        room.Start();
        var question = game.WaitForQuestion();
        game.Press("LeaveRealtime");
        game.Press("Evet");
        // Longer than the whole 20 seconds, so a clock still running would be heard ticking.
        game.Run(25);

        var resign = Assert.Single(game.Facilities.Analytics.Named("game_resign"));
        // The cast is needed because the logged values are compared as objects, and boxed numbers
        // are equal only when their types match.
        Assert.Equal(((long)question.data.id, "custom_room"), (resign["question_id"], resign["multiplayer_mode"]));
        Assert.Equal((PageNames.Lobby, null, false), (game.Page, game.Box, room.Wire.IsConnected));
        Assert.DoesNotContain("TimeTick", game.Sounds);
    }

    /// <param name="started">When the room says the question started, from now: a room whose clock runs ahead says later.</param>
    [Theory]
    [InlineData(-12_000, 8000)]
    [InlineData(5_000, 20_000)]
    public void A_player_who_returns_from_the_lobby_joins_the_open_question_with_the_time_it_has_left(int started, int left)
    {
        room.Start();
        game.WaitForQuestion();
        room.Wire.Close(4000);
        RoomEntryTests.ReturnsToLobby(room, "Odadan ayrildiniz :4000");
        // The room finishes the first question and opens the second while the player is away, so
        // the return has to switch questions.
        room.Reveal(0, 10);
        room.Next();

        game.Await(game.Multi.reconnectRoom());
        game.Run(0.3);
        var now = game.Ask(() => Time.UnixMilliseconds);
        room.Wire.Send(RoomMessages.Reconnected, new { switch_question = true, current_question_start_time = now + started });
        // A start in the future counts as now. With -12,000 the question has 8,000 ms left; with
        // +5,000 it has the full 20,000 and not 25,000.
        ShowsTheTimeLeftUntilOpen(1, Math.Min(now, now + started));
        game.WaitForRoomQuestion(1);
        game.Step();
        Assert.InRange(QuestionController.instance.remaining, left - 2000, left);

        // What the pop-up promises is what the room gives for the seconds sent.
        game.Run(3);
        room.Pick();
        // Reads the last answer sent. With 8,000 ms left on return, 12 seconds were gone and three
        // more pass, so the time sent is at least 2 + 12 + 3 = 17 and the pop-up then shows 20 -
        // 15 = 5. The upper bound leaves three seconds for the steps in between.
        var sent = JsonDocument.Parse(room.Sent(RoomMessages.AnswerQuestion)[^1]).RootElement.GetProperty("answerTime").GetInt32();
        Assert.Equal($"{20 - (sent - 2)}", game.Text("PointsPopUp/Text"));
        Assert.InRange(sent, 2 + ((20_000 - left) / 1000) + 3, 2 + ((20_000 - left) / 1000) + 6);
    }

    [Fact]
    public void A_return_to_a_seat_that_is_gone_ends_in_the_lobby()
    {
        room.Start();
        room.Wire.Matchmaking = () => Task.FromResult("""{"code":4212,"error":"no room"}""");
        // Not awaited, because the outcome is judged by the message and the page the player ends
        // on.
        game.Multi.reconnectRoom().Forget();

        RoomEntryTests.ReturnsToLobby(room, "Oyundan ayrıldınız.");
    }

    [Fact]
    public void Quitting_leaves_the_room_for_good()
    {
        room.Start();
        game.Host.Quit();
        // This has to be the last frame, so nothing may be sent to the room after it.
        Assert.Equal([0x0c], room.Wire.Frames[^1]);
    }

    /// <summary>Steps until the question is open, and checks the seconds shown on every frame on which its text is.</summary>
    private void ShowsTheTimeLeftUntilOpen(int index, long opened)
    {
        // Counts the frames checked, so the run cannot end before the text has been seen, and
        // checked, at least once.
        var frames = 0;
        game.RunUntil(() =>
        {
            if (game.Multi.questionsData?.questions[index].question_text is { } text && game.Sees(text))
            {
                // The game hears of the opening a frame or two after the room.
                var left = 20_000 - (Time.UnixMilliseconds - opened);
                // The display drops fractions, so it may lag by up to a second: with 17,400 ms
                // left it shows 17, and 17,000 lies between 16,400 and 17,500. The 100 ms above
                // allow for the opening being heard late.
                Assert.InRange(int.Parse(game.Text("CategoryGameInfo/Time"), CultureInfo.InvariantCulture) * 1000, left - 1000, left + 100);
                frames++;
            }

            return frames > 0 && QuestionController.instance.IsOpen;
        });
    }

    /// <summary>
    /// An answer number is not a place on the screen: the current question turns it into the key of
    /// the button that holds it. Number 0 is the right answer. A question must be current when this
    /// is called.
    /// </summary>
    private static OptionButton OptionOf(int answer) =>
        OptionsController.instance.options[GameData.instance.currentQuestion!.GetAnswerKey(answer)];

    /// <summary>A marker sits on its option's top edge.</summary>
    private static OptionButton OptionUnder(Node marker) =>
        OptionsController.instance.options.Values.MinBy(option => Math.Abs(option.WorldRect.Max.Y - marker.WorldRect.Center.Y))!;

    /// <summary>
    /// Matches the start of the name and only nodes in view. The query is lazy, so it looks at the
    /// scene when it is enumerated, not when it is called.
    /// </summary>
    private IEnumerable<Node> Marks(string name) =>
        game.Multi.race.Answers.Below<Node>().Where(node => node.IsActiveInScene && node.Name.StartsWith(name, StringComparison.Ordinal));
}
