/*
 * Sends push messages into a running game and checks where the player ends up. Send turns a short
 * text into key and value pairs, and the tests then wait for the page those pairs should lead to.
 * The starting point varies: main menu, sign-in screen, a game in progress or a game that is still
 * loading. A served message must leave PushController.targetPage empty, or the same target could
 * be followed again.
 */
namespace Zembo.Game.Tests;

public sealed class PushTargetTests
{
    /// <summary>
    /// Targets that cannot be resolved fall back to the matching list: event 99, a non-numeric
    /// event and event_detail without an id all reach Events. In the last row the later known page
    /// wins over the category, and the unknown page after it changes nothing.
    /// </summary>
    [Theory]
    [InlineData("action_page=categories", PageNames.Categories, "Coğrafya")]
    [InlineData("action_page=multi_game", PageNames.Lobby, "Çok Oyunculu")]
    [InlineData("action_page=events", PageNames.Events, "Anadolu Uygarlıkları")]
    [InlineData("event_id=2", PageNames.EventDetail, "Gökyüzü Kâşifleri")]
    [InlineData("event_id=99", PageNames.Events, "Anadolu Uygarlıkları")]
    [InlineData("event_id=iki", PageNames.Events, "Anadolu Uygarlıkları")]
    [InlineData("action_page=event_detail", PageNames.Events, "Anadolu Uygarlıkları")]
    [InlineData("action_page=category_detail", PageNames.Categories, "Coğrafya")]
    [InlineData("action_page=statistics", PageNames.Stats, "%83")]
    [InlineData("category_code=uzay", PageNames.CategoryDetails, "Uzay")]
    [InlineData("category_code=nowhere", PageNames.Categories, "Coğrafya")]
    [InlineData("category_code=uzay action_page=statistics action_page=unknown", PageNames.Stats, "%83")]
    public void A_message_leads_to_its_page_from_under_a_pop_up(string data, string page, string shown)
    {
        using var game = TestGame.AtMainMenu();
        // The recorded game gives the statistics rows the figures for the %83 they look for, and
        // the open settings are the pop-up that the message has to clear away.
        game.RecordGame(category: 3, correct: 5);
        game.OpenSettings();
        Send(game, data);
        game.WaitForPage(page);
        game.Run(1);

        Assert.True(game.Sees(shown));
        Assert.False(game.CanPress("Sorun Bildir"));
        Assert.Empty(PushController.targetPage);
    }

    [Theory]
    [InlineData("action_page=statistics", PageNames.Stats)]
    [InlineData("category_code=uzay", PageNames.CategoryDetails)]
    [InlineData("event_id=2", PageNames.EventDetail)]
    public void A_message_from_before_the_main_scene_is_served_when_it_is_ready(string data, string page)
    {
        // Start returns before the main menu is reached, so the message arrives too early to be
        // served and has to be kept.
        using var game = TestGame.Start();
        Send(game, data);
        game.WaitForPage(page);
    }

    [Fact]
    public void An_event_closes_the_sign_in_screen()
    {
        using var game = TestGame.AtStarter();
        Send(game, "event_id=2");
        game.WaitForPage(PageNames.EventDetail);
        game.Run(1);

        Assert.False(SSOController.isOpen);
    }

    [Fact]
    public void A_room_is_set_up_without_asking_a_guest_to_sign_in()
    {
        using var room = new RoomScript();
        var game = room.Game;
        (GameData.ssoCustomMultiGame, CustomMultiGame.gamePlayCount) = (3, 0);
        Send(game, "action_page=create_room");
        game.WaitForPage(PageNames.CustomMultiGame);

        Assert.Null(game.Box);
        Assert.Empty(PushController.targetPage);
    }

    [Fact]
    public void A_running_game_is_finished_first()
    {
        using var game = TestGame.AtMainMenu();
        game.Play();
        Send(game, "action_page=categories");
        // The message must not cut the game off: the page comes once the clock, set to its last
        // second, runs out, and the result is reported a single time.
        game.AnswerCorrectly(times: 2);
        CategoryGame.instance.GameTime = 1;
        game.WaitForPage(PageNames.Categories);

        Assert.Single(game.Network.SentTo("/categoryEndGame"));
    }

    [Fact]
    public void Only_web_addresses_are_opened_and_the_page_stays()
    {
        using var game = TestGame.AtMainMenu();
        // Three entries travel in one message: the file address must be dropped, the https one
        // opened, and the unknown page must leave the player on the main menu.
        Send(game, "open_url=file:///etc/passwd open_url=https://zembo.test/haber action_page=unknown");
        game.Run(1);

        Assert.Equal(["https://zembo.test/haber"], game.Facilities.Launcher.Opened);
        Assert.Equal(PageNames.MainMenu, game.Page);
    }

    /// <summary>
    /// Entries are split at spaces and then at the equals sign, so "event_id=2 open_url=x" becomes
    /// two pairs. A value therefore cannot contain a space, and anything after a second equals sign
    /// is lost.
    /// </summary>
    private static void Send(TestGame game, string data) =>
        game.Facilities.Push.Send([.. data.Split(' ').Select(entry => entry.Split('=')).Select(pair => (pair[0], pair[1]))]);
}
