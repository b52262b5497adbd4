/*
 * Checks the debug console inside a running game: the swipe that opens it, the log it shows and
 * its audit of fonts. Each test starts its own TestGame and drives it as a player would, through
 * swipes, keys and button presses.
 */
namespace Zembo.Game.Tests;

public sealed class ConsoleTests
{
    [Fact]
    public void A_swipe_opens_the_console_from_the_edge_and_over_half_the_window()
    {
        using var game = TestGame.AtMainMenu(TestGame.TestBuild);
        (int Width, int From, int To, bool Opens)[] swipes =
            [(1080, 1036, 495, true), (1080, 1036, 496, false), (1080, 1035, 0, false), (1080, 1080, 0, false), (1081, 1040, 499, true)];
        foreach (var swipe in swipes)
        {
            game.Host.Screen.Resize(swipe.Width, 1920);
            game.Swipe(swipe.From, swipe.To);
            Assert.Equal(swipe, swipe with { Opens = game.IsConsoleOpen });
            // This key puts the console away, so that the next swipe starts from a closed one.
            game.Tap(Key.H);
        }
    }

    [Fact]
    public void The_console_follows_the_log_and_outlives_a_restart()
    {
        using var game = TestGame.AtMainMenu(TestGame.TestBuild);
        Log.Info("before opening");
        game.Swipe(from: 530, to: 20);
        game.Run(0.5);
        Assert.True(game.Sees("before opening"));

        for (var line = 0; line < 500; line++)
            Log.Warning($"line {line}.");
        game.Step();
        var rows = DebugController.instance.debugManager.rows;
        Assert.Equal((true, false), (game.Sees("line 499."), game.Sees("line 0.")));
        // The newest row has to be in view, which shows that the list scrolled along with the log.
        Assert.True(rows.Content.Children[^1].WorldRect.Overlaps(rows.WorldRect));

        game.Host.Scenes.Load(GameScenes.Startup);
        game.Run(0.2);
        // Loading the startup scene again must neither add a second controller nor close the
        // console.
        Assert.Single(game.Host.Screen.Root.Below<DebugController>());
        Assert.True(game.IsConsoleOpen);
    }

    [Fact]
    public void The_font_audit_finds_only_texts_with_borrowed_letters()
    {
        using var game = TestGame.AtTestPanel();
        // The Arabic letters are missing from the game's own font and have to be borrowed from
        // another. The Turkish labels on the same page must not be listed.
        var foreign = game.Find(PageNames.TestPanel).Add(Kit.Text("Zembo مرحبا", TypeScale.Body));

        game.Press("Yazı tipleri");

        Assert.Equal([foreign], DebugController.instance.sceneTextsDifferenceFont);
    }
}
