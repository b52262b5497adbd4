/*
 * Plays events through to the finish page and checks what is counted, sent, shown and logged on
 * the way, also when the player leaves or a request fails. The helpers build on each other: one
 * opens the event's page with a number of questions already answered, the next starts the run from
 * there, and a third plays a stretch of questions and reads the info cards between them. A run has
 * 50 questions with a card after every tenth, so starting at 49 puts a test one answer before the
 * finish.
 */
namespace Zembo.Game.Tests;

public sealed class EventRunTests
{
    private const string Answers = "/events/answerQuestion";

    /// <summary>
    /// Looked up afresh at each use, so it follows the event that is open at that moment.
    /// </summary>
    private static Progress Progress => EventController.instance.currentEvent.progress;

    [Fact]
    public void A_run_is_left_resumed_after_a_restart_and_finished_with_its_cards_badge_and_wrong_answers()
    {
        using var world = new TestWorld();
        List<string> missed = [];
        using (var first = AtQuestion(0, new Launch { World = world }))
        {
            Play(first, 1, 23, missed);
            first.WaitForQuestion();
            Leave(first);
            // Leaving sends -1 for the open question, which does not count as answered: 23 of 50
            // gives the 46 per cent below, and the next game resumes at question 24.
            Assert.Equal("-1", first.Network.SentTo(Answers)[^1]["given_answer"]);
            Assert.Equal("%46", first.Text("Featured/Progress/Text"));
        }

        using var game = AtQuestion(0, new Launch { World = world });
        Assert.True(game.Sees("Soru 24") && game.Sees("23/30"));
        Play(game, 24, 50, missed);
        game.WaitForPage(PageNames.EventFinish);
        // Every seventh question is missed, which makes 7 of 50; the other 43 give the 430 points.
        Assert.Equal(("430", "1.000"), (game.Text("Point"), game.Text("Coin")));
        Assert.Equal("1", game.Text("Rank/Index"));
        game.RunUntil(() => game.Sees($"{TestGame.FeaturedEvent} etkinlik rozeti kazandın!"));
        Assert.NotNull(GameData.badgesBundle!.LoadSprite("anadolu"));
        Assert.Same(GameData.badgesBundle.LoadSprite("anadolu"), BadgeController.instance.badgeImage.Sprite);
        Assert.Equal(7L, Assert.Single(game.Facilities.Analytics.Named("event_game_end"))["wrong_num"]);

        game.Run(5);
        // The fifth card belongs to question 50, which leads straight to the finish, so it was not
        // read during play and is opened from here.
        game.Press("5. bilgi kartı");
        ReadCard(game, 5);
        game.Press("Yanlışlarım");
        game.Run(0.6);
        List<string> reviewed = [];
        // Eight presses for seven rows. One of them must land on something other than a row, which
        // is skipped, or the lists would differ; the comparison therefore also catches a row that
        // is passed over, repeated or out of order.
        for (var press = 0; press <= missed.Count; press++)
        {
            game.Tap(Key.Down);
            game.Run(0.5);
            if (game.Host.Focus.Current is WrongQuestionPanel row)
                reviewed.Add(row.questionText.Text);
        }

        Assert.Equal(missed, reviewed);
    }

    [Fact]
    public void The_finish_page_leads_to_the_badges_and_back_to_the_events()
    {
        using var game = AtQuestion(49, new Launch { Account = "Deniz" });
        game.AnswerCorrectly();
        game.WaitForPage(PageNames.EventFinish);
        game.Run(7);
        game.Press("Rozetlerim");
        game.RunUntil(() => game.Sees("Anadolu Bilgesi"));
        PagesController.instance.ExitPopUps();

        game.Press("Yanlışlarım");
        game.RunUntil(() => game.Sees("Hiç yanlışın yok"));
        // The first Escape closes the window of wrong answers, the second leaves the page, which
        // is logged as the third action.
        game.Tap(Key.Escape);
        game.Run(0.6);
        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.Events);
        var actions = game.Facilities.Analytics.Named("event_game_end_actions_screen").Select(logged => logged["action_type"]);
        Assert.Equal(["Rozetlerim", "Yanlışlarım", "Etkinlikler"], actions);
    }

    [Fact]
    public void The_finish_page_leads_back_to_the_events_own_page()
    {
        using var game = AtQuestion(49);
        game.AnswerCorrectly();
        game.WaitForPage(PageNames.EventFinish);
        game.Press("Geri");
        game.WaitForPage(PageNames.EventDetail);
        Assert.True(game.Sees("Bu etkinliği tamamladın!") && game.Sees("50/50 soru"));
        Assert.False(game.Sees("Henüz sıralamaya giren yok."));
        Assert.Equal("1", game.Find("Leaderboard").Below<PlayerRow>().First(row => row.IsActiveInScene).Index.Text);
    }

    /// <summary>
    /// Escape comes right after the answer, with no time in between. The extra three seconds at the
    /// finish would bring out a late question box or page change.
    /// </summary>
    [Fact]
    public void Asking_to_leave_as_the_last_answer_goes_in_does_not_take_the_player_off_the_finish_page()
    {
        using var game = AtQuestion(49);
        game.AnswerCorrectly();
        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.EventFinish);
        game.Run(3);
        Assert.Equal((PageNames.EventFinish, null), (game.Page, game.Box));
        Assert.Empty(game.Facilities.Analytics.Named("game_resign"));
    }

    [Fact]
    public void Leaving_between_the_last_answer_and_the_finish_is_no_resignation()
    {
        using var game = AtQuestion(49);
        game.AnswerCorrectly();
        game.Tap(Key.Escape);
        // Whether the box has come up by now is left open. Confirmed or not, the run must end in
        // one finish request and no resignation.
        if (game.Box is not null)
            game.Press("Evet");
        game.WaitForPage(PageNames.EventFinish);
        Assert.Single(game.Network.SentTo("/events/endGame"));
        Assert.Empty(game.Facilities.Analytics.Named("game_resign"));
    }

    [Fact]
    public void A_finish_page_left_at_once_keeps_its_badge_to_itself()
    {
        using var game = AtQuestion(49);
        game.AnswerCorrectly();
        game.WaitForPage(PageNames.EventFinish);
        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.Events);
        // Gives a badge window that was still due the time to appear over the events page, where
        // it must not.
        game.Run(1.5);
        Assert.False(game.Sees("etkinlik rozeti kazandın!"));
        Assert.DoesNotContain("PopupOpen", game.Sounds);
    }

    /// <summary>
    /// An empty reply counts as a connection error, while a reply that reads but brings too few
    /// questions gets a message of its own.
    /// </summary>
    [Theory]
    [InlineData("", "Sunucu bağlantı hatası")]
    [InlineData("{}", "soruları yüklenemedi")]
    [InlineData("""{"questions_data":[{"id":1}]}""", "soruları yüklenemedi")]
    public void A_start_without_enough_questions_stays_on_the_detail_page(string reply, string box)
    {
        using var game = AtDetail(0);
        game.Network.Fail("/events/startGame", Fault.Reply(reply));
        game.Press("Start");
        game.WaitForBox(box);
        game.Run(2);
        Assert.Equal((PageNames.EventDetail, false), (game.Page, game.IsLoading));
    }

    /// <summary>
    /// Nine answered plus one makes ten, which brings up the first info card, so the leave box
    /// opens on top of a card.
    /// </summary>
    [Fact]
    public void A_run_left_under_an_info_card_does_not_pause_the_next()
    {
        using var game = AtQuestion(9);
        game.AnswerCorrectly();
        game.Press("LeaveEvent");
        game.RunUntil(() => EventGame.instance.isPaused);
        var paused = Progress.total_time;
        game.Run(3);
        // The run's clock must stand still while the box is open, and in the next run move again
        // by exactly the seconds that pass.
        Assert.Equal(paused, Progress.total_time);

        game.Press("Evet");
        game.WaitForPage(PageNames.Events);
        game.OpenEvent();
        game.StartEvent();
        var resumed = Progress.total_time;
        game.Run(3);
        Assert.Equal(resumed + 3, Progress.total_time);
    }

    [Fact]
    public void An_answer_that_fails_still_counts()
    {
        using var game = AtQuestion(0);
        // Only the first request fails. The answer is not taken back: question index and correct
        // count both move on.
        game.Network.Fail(Answers, times: 1);
        game.AnswerCorrectly();
        game.WaitForBox("Sunucu bağlantı hatası");
        game.WaitForQuestion();
        Assert.Equal((1, 1), (Progress.question_index, Progress.correct_count));
    }

    /// <summary>
    /// A single failure is cured by the retry, and a request that hangs is treated like one
    /// refused. When every try fails, the second box offers the way to the events. In each case two
    /// finish requests go out, but the last answer is sent just once.
    /// </summary>
    [Theory]
    [InlineData("refused", 1, PageNames.EventFinish)]
    [InlineData("hang", 1, PageNames.EventFinish)]
    [InlineData("refused", int.MaxValue, PageNames.Events)]
    public void A_finish_that_fails_is_a_finish_still_and_leads_on_without_a_resignation(string fault, int times, string page)
    {
        using var game = AtQuestion(49);
        game.Network.Fail("/events/endGame", fault == "hang" ? Fault.Hang : Fault.Refused, times);
        game.AnswerCorrectly();
        game.WaitForBox("Sonucun kaydedilemedi");
        Assert.Equal(PageNames.Question, game.Page);

        // Escape must neither close the box nor count as leaving: the retry button is still needed
        // next, and no resignation may be logged.
        game.Tap(Key.Escape);
        game.Press("Tekrar\nDene");
        if (page == PageNames.Events)
        {
            game.WaitForBox("Sonucun kaydedilemedi");
            game.Press("Etkinlikler");
        }

        game.WaitForPage(page);
        Assert.Equal(2, game.Network.SentTo("/events/endGame").Count);
        Assert.Equal("0", Assert.Single(game.Network.SentTo(Answers))["given_answer"]);
        Assert.Empty(game.Facilities.Analytics.Named("game_resign"));
    }

    [Fact]
    public void A_finish_whose_wrong_answers_do_not_come_still_opens_its_page()
    {
        using var game = AtQuestion(49);
        game.Network.Fail("/events/getWrongs");
        game.AnswerWrongly();
        game.WaitForBox("Sunucu bağlantı hatası");
        game.Press("Kapat");
        game.WaitForPage(PageNames.EventFinish);
        Assert.Single(game.Facilities.Analytics.Named("event_game_end"));

        // A list that did not come is not a run without mistakes.
        game.Run(7);
        game.Press("Yanlışlarım");
        game.RunUntil(() => game.Sees("Yanlış cevapların şu an getirilemedi."));
        Assert.False(game.Sees("Hiç yanlışın yok. Harikasın!"));
        game.Tap(Key.Escape);
        game.Run(0.6);

        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.Events);
        Assert.Empty(game.Facilities.Analytics.Named("game_resign"));
    }

    /// <summary>
    /// After 25 answers the cards for 10 and 20 are unlocked, while the third needs 30. The second
    /// press on it follows at once and must not sound the error again.
    /// </summary>
    [Fact]
    public void Before_any_run_an_unlocked_card_shows_its_own_text_and_a_locked_one_shakes_once()
    {
        using var game = AtDetail(25);
        game.Press("3. bilgi kartı");
        game.Press("3. bilgi kartı");
        Assert.Equal((1, ""), (game.Sounds.Count(sound => sound == "Error SFX"), game.PopUp));

        // Read in descending order, so a page that kept the text of the card before it would be
        // caught.
        foreach (var number in (int[])[2, 1])
        {
            game.Press($"{number}. bilgi kartı");
            ReadCard(game, number);
            game.Run(1);
        }

        // Card 1 was read last, so this is its colour.
        Assert.Equal(Color.Rgb(0x5A1E2E), EventInfoCardDetailPanel.instance.background.Gradient!.Value.From);
    }

    private static TestGame AtDetail(int answered, Launch? launch = null)
    {
        var game = TestGame.AtMainMenu(launch);
        // Progress is set before the pages open, so that they show it from the start.
        game.SkipEventQuestions(answered);
        game.OpenEvents();
        game.OpenEvent();
        return game;
    }

    private static TestGame AtQuestion(int answered, Launch? launch = null)
    {
        var game = AtDetail(answered, launch);
        game.StartEvent();
        return game;
    }

    /// <summary>Misses every seventh question and reads the cards on the way.</summary>
    private static void Play(TestGame game, int first, int last, List<string> missed)
    {
        // Numbers run from 1 through the whole event, not from the start of this stretch, so the
        // first must be the question that is open now. Otherwise misses and cards fall in the
        // wrong places.
        for (var number = first; number <= last; number++)
        {
            if (number % 7 == 0)
            {
                // Taken before the answer goes in, while the question is still the current one.
                missed.Add(game.WaitForQuestion().data.question_text);
                game.AnswerWrongly();
            }
            else
            {
                game.AnswerCorrectly();
            }

            // Question 50 is left out because the finish page follows it instead of a card.
            if (number % 10 == 0 && number < 50)
                ReadCard(game, number / 10);
        }
    }

    private static void ReadCard(TestGame game, int number)
    {
        game.WaitForPage(PageNames.EventInfoCard);
        // Cards are numbered from 1, the list from 0.
        Assert.Equal(EventController.instance.currentEventDetailData.info_cards[number - 1].text, game.Text("EventInfoCard/Card/Info"));
        game.CloseInfoCard();
    }

    private static void Leave(TestGame game)
    {
        game.Tap(Key.Escape);
        game.Press("Evet");
        game.WaitForPage(PageNames.Events);
    }
}
