/*
 * Checks that Escape on the main menu opens a question, and that the game quits on Evet but not on
 * Hayır.
 */
namespace Zembo.Game.Tests;

public sealed class QuitTests
{
    [Fact]
    public void Escape_on_the_main_menu_asks_before_it_quits()
    {
        using var game = TestGame.AtMainMenu();

        game.Tap(Key.Escape);
        game.WaitForBox("Oyundan çıkmak istediğine emin misin?");
        game.Press("Hayır");
        Assert.False(game.Host.HasQuit);

        game.Tap(Key.Escape);
        game.Press("Evet");
        Assert.True(game.Host.HasQuit);
    }
}
