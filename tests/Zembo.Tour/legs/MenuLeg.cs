/*
 * Visits the menu pages in one game, after rivals, past games and the player's row have been
 * written. Uzay has no recorded game and gives the empty page, while Karışık and Tarih are shown
 * with results.
 */
namespace Zembo.Tour;

/// <summary>The main menu, the category list, a category's page and the no-lives box.</summary>
internal sealed class MenuLeg : ILeg
{
    public void Walk(Camera camera)
    {
        using var game = TestGame.AtMainMenu();
        game.AddRivals(5);
        game.RecordGame(category: 8, correct: 12);
        game.RecordGame(category: 3, correct: 48, wrong: 9);
        game.ChangePlayer($"username = '{Longest.Player("Deniz")}', coins = 2150, lives = 7");
        camera.ShootPage(game, PageNames.MainMenu, 3.4);

        game.OpenCategory("Uzay");
        game.Press("Favorite");
        camera.Shoot(game, "CategoryDetails_empty");
        game.Press("Geri");
        camera.ShootPage(game, PageNames.Categories);
        game.Press("HowTo");
        camera.ShootPage(game, PageNames.CategoryHowTo);
        game.Press("Anladım");

        game.OpenCategory("Karışık");
        camera.Shoot(game, "CategoryDetails_ranked");
        game.Press("Geri");
        game.WaitForPage(PageNames.Categories);
        game.OpenCategory("Tarih");
        camera.ShootPage(game, PageNames.CategoryDetails);

        // Lives drop to zero only now, with the Tarih page still open, so that its Play button
        // brings up the no-lives box.
        game.ChangePlayer("lives = 0");
        game.Press("CategoryDetails/Play");
        camera.ShootPage(game, PageNames.NoLivesBox);
    }
}
