/*
 * Follows the tutorials for the menu, the category game, the friends' room and the events, and the
 * separate tutorial scene. The static Is...Shown flags decide whether one opens by itself, so
 * tests clear the flag they need before taking the step that reads it. ReadTutorial then goes
 * through a given number of steps, and the tests check that the player ends on the right page with
 * its buttons usable. Where a tutorial stands before a game, they also check when that game is
 * requested from the network.
 */
namespace Zembo.Game.Tests;

public sealed class TutorialTests
{
    [Fact]
    public void Enter_and_the_lit_control_lead_on_and_Escape_closes_only_the_tutorial()
    {
        // Starts without waiting for the menu, so that the flag can be cleared before the menu
        // decides whether to show its tutorial.
        using var game = TestGame.Start();
        InGameTutorial.IsMainMenuTutorialShown = false;
        game.Click(game.WaitForTip(1).Lit.Center);
        game.WaitForTip(2);
        game.Tap(Key.Enter);
        game.Tap(Key.Enter);
        game.WaitForTip(3);
        game.Tap(Key.Escape);
        // The second Escape arrives when the tutorial is already closing. It must not reach the
        // menu, where it could open a box or leave the page.
        game.Tap(Key.Escape);
        game.RunUntil(() => game.CanPress("Play Button"));
        Assert.Equal((PageNames.MainMenu, null), (game.Page, game.Box));
        Assert.Equal("homepage", Assert.Single(game.Facilities.Analytics.Named("watch_tutorial"))["tutorial_type"]);
    }

    [Fact]
    public void The_help_button_starts_no_game_and_can_be_left_at_any_moment()
    {
        using var game = BeforeFirstGame();
        game.Press("CategoryDetails/Help");
        // Escape comes straight after the press, without waiting for the first tip, to cover
        // leaving while the tutorial is still opening.
        game.Tap(Key.Escape);
        game.Press("CategoryDetails/Help");
        game.WaitForTip(1);
        // Jumps ahead to step 4, from where three steps remain to be read.
        InGameTutorial.instance.SwitchToCategoryStep(4);
        game.ReadTutorial(steps: 3);
        game.RunUntil(() => game.CanPress("CategoryDetails/Play"));
        Assert.Empty(game.Network.SentTo("/categoryNewGame"));

        // The flag was false at the outset, yet this press reaches a question with no tutorial to
        // skip.
        game.Press("CategoryDetails/Play");
        game.WaitForQuestion();
    }

    [Fact]
    public void A_first_game_that_fails_to_start_frees_the_page()
    {
        using var game = BeforeFirstGame();
        game.Network.Fail("/categoryNewGame", Fault.Hang, times: 1);
        game.Press("CategoryDetails/Play");
        game.Press("Atla");
        game.Run(2);
        // While the request hangs, the tutorial does not yet count as shown and Play stays
        // blocked. The next press can only succeed once the failed start has released the page.
        Assert.False(InGameTutorial.IsCategoryGameTutorialShown || game.CanPress("CategoryDetails/Play"));

        game.Press("CategoryDetails/Play");
        game.WaitForQuestion();
    }

    [Fact]
    public void With_the_screen_reader_the_first_game_starts_at_once()
    {
        using var game = BeforeFirstGame();
        ScreenReader.Enabled = true;
        game.Press("CategoryDetails/Play");
        game.WaitForQuestion();
        Assert.False(InGameTutorial.IsCategoryGameTutorialShown);

        // A second activation while the start is on its way would cost a second life.
        game.Press("LeaveCategoryGame");
        game.Press("Evet");
        game.WaitForPage(PageNames.SpeedyFinish);
        // Both calls are made within one Ask, so the second comes before the first has got its
        // game.
        game.Ask(() =>
        {
            CategoryController.instance.PlayCategory().Forget();
            CategoryController.instance.PlayCategory().Forget();
            return 0;
        });
        game.WaitForQuestion();
        // One request belongs to the first game and one to the replay; a third would mean that the
        // double start went through.
        Assert.Equal(2, game.Network.SentTo("/categoryNewGame").Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_friends_room_is_created_when_its_tutorial_closes(bool screenReader)
    {
        using var room = new RoomScript();
        var game = room.Game;
        (InGameTutorial.IsCustomGameTutorialShown, ScreenReader.Enabled) = (false, screenReader);
        game.Press("Oda Kur");
        // With the screen reader there is nothing to read and the room is created directly.
        // Otherwise the player must stay in the lobby through all five steps.
        game.ReadTutorial(steps: screenReader ? 0 : 5, _ => Assert.Equal(PageNames.Lobby, game.Page));
        game.WaitForPage(PageNames.CustomMultiGame);
        Assert.True(InGameTutorial.IsCustomGameTutorialShown);
    }

    [Theory]
    [InlineData("Etkinlikler", PageNames.Events, 6)]
    [InlineData("Çok Oyunculu", PageNames.Lobby, 5)]
    public void A_pages_help_button_explains_it_and_leaves_the_player_there(string entry, string page, int steps)
    {
        using var game = TestGame.AtMainMenu();
        game.Press(entry);
        game.WaitForPage(page);
        game.Press("Help");
        game.ReadTutorial(steps);
        // Two more seconds give a page change or a box triggered by the closing tutorial time to
        // appear.
        game.Run(2);
        Assert.Equal((page, null, true), (game.Page, game.Box, game.CanPress("Help")));
    }

    [Fact]
    public void The_first_visit_to_the_events_explains_them_once()
    {
        using var game = TestGame.AtMainMenu();
        InGameTutorial.IsEventGameTutorialShown = false;
        game.Press("Etkinlikler");
        game.WaitForPage(PageNames.Events);
        game.ReadTutorial(steps: 6);
        game.Press("Geri");
        game.WaitForPage(PageNames.MainMenu);
        game.Press("Etkinlikler");
        game.WaitForPage(PageNames.Events);
        game.Run(2);
        // One analytics entry after two visits shows that the second visit opened no tutorial.
        Assert.Equal((true, 1), (InGameTutorial.IsEventGameTutorialShown, game.Facilities.Analytics.Named("watch_tutorial").Count()));
        Assert.True(game.CanPress("Help"));
    }

    [Fact]
    public void The_tutorial_scene_returns_to_a_main_scene_that_plays()
    {
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        game.OpenSettings();
        game.Press("Nasıl Oynanır");
        // Runs at each step, proving that the tutorial really plays in its own scene and not over
        // the main one.
        game.ReadTutorial(steps: 6, _ => Assert.Equal(GameScenes.Tutorial, game.Host.Scenes.ActiveNumber));
        game.WaitForPage(PageNames.MainMenu);
        // Name and coins must both be back on screen, as the main scene is built again after the
        // tutorial.
        game.RunUntil(() => game.Sees("Deniz") && game.Sees("1.000"));
        game.Play("Tarih");
        game.AnswerCorrectly();
    }

    /// <summary>
    /// Leaves the player on the category page with the tutorial still due, so the next Play counts
    /// as the first. The caller disposes the game.
    /// </summary>
    private static TestGame BeforeFirstGame()
    {
        var game = TestGame.AtMainMenu();
        InGameTutorial.IsCategoryGameTutorialShown = false;
        game.OpenCategory("Tarih");
        return game;
    }
}
