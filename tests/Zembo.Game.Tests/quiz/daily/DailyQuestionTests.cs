/*
 * Checks the daily question, which offers lives to a player who has none, from the main menu and
 * from the no-lives box. ShortOfLives prepares the player and OpenNoLivesBox reaches the box by
 * trying to play a category. The tests then let the question time out, answer it, or make its two
 * requests fail, and check the page, the lives and what was sent.
 */
namespace Zembo.Game.Tests;

public sealed class DailyQuestionTests
{
    private const string Offer = "Günün Sorusu";

    [Fact]
    public void The_no_lives_box_offers_it_once_a_day_and_a_time_out_is_sent_once()
    {
        using var game = ShortOfLives();
        OpenNoLivesBox(game);
        game.Network.Fail("/answerDailyQuestion", Fault.Hang);
        game.Press("ExtraQuestion");
        game.WaitForQuestion();
        Assert.False(NoLivesBox.instance.isOpen);

        // Nobody answers, so the time-out itself sends the request, with -1 for both answer and
        // duration. It hangs, and the pick that follows must not send a second one.
        game.RunUntil(() => game.Network.Hanging == 1, 17);
        game.Pick("A");
        game.WaitForBox("Sunucu bağlantı hatası");
        var sent = Assert.Single(game.Network.SentTo("/answerDailyQuestion"));
        Assert.Equal(("-1", "-1"), (sent["answer"], sent["duration"]));

        game.Press("Kapat");
        OpenNoLivesBox(game);
        Assert.False(game.CanPress("ExtraQuestion"));
        game.Tap(Key.Escape);
        game.Calendar.Advance(TimeSpan.FromDays(1));
        Assert.True(DailyQuestionController.IsShowDailyQuestion());
    }

    [Fact]
    public void A_wrong_answer_wins_nothing_and_ends_the_offer()
    {
        using var game = ShortOfLives();
        game.Press(Offer);
        game.AnswerWrongly();
        game.WaitForBox("Üzgünüz\nyarın tekrar dene");
        game.Press("Kapat");
        game.Run(3);
        Assert.Equal((PageNames.MainMenu, "0", false), (game.Page, game.Text("Live/Text"), game.CanPress(Offer)));
        Assert.Empty(game.Facilities.Analytics.Named("purchase_live"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    public void A_failed_question_keeps_the_offer_and_a_failed_answer_promises_no_lives(string? reply)
    {
        using var game = ShortOfLives();
        var fault = reply is null ? Fault.Refused : Fault.Reply(reply);
        // The question fails once, so the second press gets it, while the answer keeps failing
        // through any retries.
        game.Network.Fail("/getDailyQuestion", fault, times: 1);
        game.Network.Fail("/answerDailyQuestion", fault);
        game.Press(Offer);
        game.WaitForBox("Sunucu bağlantı hatası");
        game.Press("Kapat");

        game.Press(Offer);
        game.AnswerCorrectly();
        game.Run(3);
        Assert.Equal((PageNames.MainMenu, "Sunucu bağlantı hatası", "0"), (game.Page, game.Box, game.Text("Live/Text")));
    }

    private static TestGame ShortOfLives()
    {
        var game = TestGame.AtMainMenu();
        game.ChangePlayer("lives = 0");
        // The menu is entered again after the player changes, so that it shows the offer for zero
        // lives.
        game.RevisitMainMenu();
        return game;
    }

    private static void OpenNoLivesBox(TestGame game)
    {
        game.OpenCategory("Tarih");
        game.Press("CategoryDetails/Play");
        game.WaitForPage(PageNames.NoLivesBox);
    }
}
