/*
 * Walks through the test panel in one game: extra widgets first, then the console after a room run
 * and a package listing, and last the menu.
 */
namespace Zembo.Tour;

/// <summary>What only a test build shows: the test panel and the console.</summary>
internal sealed class DevToolsLeg : ILeg
{
    public void Walk(Camera camera)
    {
        using var game = TestGame.AtTestPanel();
        camera.ShootPage(game, PageNames.TestPanel);

        game.Press("100 satır ekle");
        camera.Shoot(game, "TestPanel_widgets");

        game.Press("Odaları aç");
        // The room run takes a while, so frames pass until its closing text is on screen.
        game.RunUntil(() => game.Sees("Durdu"));
        game.Press("Paketleri listele");
        camera.Shoot(game, "TestPanel_console");

        game.Tap(Key.H);
        game.Tap(Key.Escape);
        camera.Shoot(game, "Main Menu_test");
    }
}
