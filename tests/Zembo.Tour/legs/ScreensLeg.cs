/*
 * Photographs the message box that Escape opens on the main menu, dismisses it, and then shows the
 * loading screen.
 */
namespace Zembo.Tour;

internal sealed class ScreensLeg : ILeg
{
    public void Walk(Camera camera)
    {
        using var game = TestGame.AtMainMenu();
        game.Tap(Key.Escape);
        camera.ShootPage(game, PageNames.MessageBox);
        game.Press("Hayır");

        Loading.Show();
        camera.Shoot(game, "Loading", settleSeconds: 0.9);
    }
}
