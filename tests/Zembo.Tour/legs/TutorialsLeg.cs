/*
 * Takes a newly registered player through the tutorials in one session, photographing the steps of
 * each. Every tutorial is reached from where the last one ended, so the presses and page waits
 * between them must keep their order.
 */
namespace Zembo.Tour;

/// <summary>Every step of the four tutorials and of the tutorial scene.</summary>
internal sealed class TutorialsLeg : ILeg
{
    public void Walk(Camera camera)
    {
        using var game = TestGame.AtStarter(new Launch { FirstTime = true });
        game.Register();
        Read("MainMenu", steps: 4);

        game.OpenSettings();
        game.Press("Nasıl Oynanır");
        Read("Scene", steps: 6);
        game.WaitForPage(PageNames.MainMenu);

        game.Press("Etkinlikler");
        game.WaitForPage(PageNames.Events);
        // The first visit explains the events by itself.
        Read("Event", steps: 6);
        game.Press("Geri");

        game.WaitForPage(PageNames.MainMenu);
        game.OpenCategory("Coğrafya");
        game.Press("CategoryDetails/Help");
        Read("Category", steps: 3);

        game.Press("Geri");
        game.WaitForPage(PageNames.Categories);
        game.Press("Geri");
        game.Press("Çok Oyunculu");
        game.Press("Oda Kur");
        Read("Room", steps: 5);

        // Captures the game and camera; ReadTutorial supplies the number, so step 2 of "Room" is
        // saved as Tutorial_Room_2.
        void Read(string name, int steps) => game.ReadTutorial(steps, number => camera.Shoot(game, $"Tutorial_{name}_{number}"));
    }
}
