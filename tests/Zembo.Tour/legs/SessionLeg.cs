/*
 * Makes the start of a game fail in three ways: no remote configuration, no connection, and a
 * version the service refuses. The first game is closed before the second one starts.
 */
namespace Zembo.Tour;

/// <summary>The splash, and what stands in the way when the service or the network does not answer.</summary>
internal sealed class SessionLeg : ILeg
{
    public void Walk(Camera camera)
    {
        using (var game = TestGame.Start())
        {
            game.Facilities.RemoteConfig.Fails = true;
            camera.Shoot(game, "Splash_error", settleSeconds: 3);
            // The fault has to be lifted before the restart, or the splash would fail again.
            game.Facilities.RemoteConfig.Fails = false;
            game.Press("Yeniden Başlat");
            game.RunUntil(() => game.Sees("Etkinlikler"));
            camera.Shoot(game, "Splash", settleSeconds: 0.4);

            game.WaitForPage(PageNames.MainMenu);
            game.Facilities.Device.IsReachable = false;
            camera.Shoot(game, "ConnectionPanel", settleSeconds: 4);
        }

        using var outdated = TestGame.Start(new Launch { Settings = settings => settings with { storeURL = "https://store.example/zembo" } });
        // The refusal must be in place before any frames run, so that the session's start meets
        // it.
        outdated.Network.Fail("/startSession", Fault.Reply("""{"wrong_version":true}"""));
        camera.Shoot(outdated, "UpdateRequired", settleSeconds: 7);
    }
}
