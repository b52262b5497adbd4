/*
 * Shows the events pages at each stage of one event: other and archived events, a running one, its
 * info card, the finish and the completed state. Two rivals play first in the same world, so that
 * the player's pages have others to show. The player's own progress is prepared by skipping
 * questions, and only the last few are really answered.
 */
namespace Zembo.Tour;

internal sealed class EventsLeg : ILeg
{
    public void Walk(Camera camera)
    {
        using var world = new TestWorld();
        foreach (var name in (string[])["Elif", "Mert"])
        {
            // Each rival's game is closed before the next starts; the shared world outlives them.
            using var rival = TestGame.AtMainMenu(new Launch { World = world, Device = name, Account = name });
            rival.SkipEventQuestions(50);
        }

        using var game = TestGame.AtMainMenu(new Launch { World = world, Account = "Deniz" });
        game.SkipEventQuestions(17, eventId: 2);
        game.SkipEventQuestions(37);
        game.OpenEvents();
        game.OpenEvent("Gökyüzü Kâşifleri");
        camera.Shoot(game, "EventDetail_other");
        game.Press("Geri");
        game.WaitForPage(PageNames.Events);
        camera.ShootPage(game, PageNames.Events);
        game.Press("Arşiv");
        camera.Shoot(game, "Events_archive", 1);
        game.OpenEvent("İstanbul Masalı");
        camera.Shoot(game, "EventDetail_archived");
        game.Press("Geri");
        game.WaitForPage(PageNames.Events);

        game.OpenEvent();
        camera.ShootPage(game, PageNames.EventDetail);
        game.StartEvent();
        // The 2, 1, 3 and 7 answers from here on make 13, which with the 37 skipped comes to 50,
        // as many as each rival skipped; the finish page follows.
        game.AnswerWrongly(2);
        game.WaitForQuestion();
        camera.Shoot(game, "Question_Event");
        game.AnswerCorrectly();
        camera.ShootPage(game, PageNames.EventInfoCard, 1.2);
        // The card covers the game and has to go before more answers can be given.
        game.CloseInfoCard();
        game.AnswerWrongly(3);
        game.AnswerCorrectly(7);
        camera.ShootPage(game, PageNames.EventFinish, 7);
        game.Press("Yanlışlarım");
        camera.Shoot(game, "EventFinish_wrongs");
        game.Press("Geri");
        game.Run(0.6);
        game.OpenEvents();
        camera.Shoot(game, "Events_completed");
        game.OpenEvent();
        camera.Shoot(game, "EventDetail_completed");
    }
}
