/*
 * Shows rankings and statistics twice, first for a player without any games and then with rivals
 * and results added. Empty must therefore run before the data is written. Each helper starts from
 * the main menu and has to end there, because the next step presses one of its buttons.
 */
namespace Zembo.Tour;

/// <summary>The rankings, the statistics and the three celebrations.</summary>
internal sealed class ProfileLeg : ILeg
{
    public void Walk(Camera camera)
    {
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        Empty(game, camera);

        game.AddRivals(12);
        // Each entry is a category with its right and wrong answers. Category 3 comes three times
        // and adds up to 35 right and 6 wrong.
        foreach (var (category, correct, wrong) in
            new[] { (3, 14, 2), (3, 9, 3), (3, 12, 1), (1, 11, 4), (1, 8, 2), (2, 16, 3), (7, 7, 3), (12, 9, 5), (8, 21, 2) })
            game.RecordGame(category, correct, wrong);
        // Adds three room games with a seat for the player in each; id > 1 is false for the first
        // game and true for the other two.
        game.World.Sql($"INSERT INTO room_games VALUES (1, 2), (2, 2), (3, 2); INSERT INTO room_seats SELECT {game.UserId}, id, id > 1 FROM room_games");
        game.ChangePlayer("coins = 2150, lives = 7");

        Celebrations(game, camera);
        Rankings(game, camera);
        game.Press("İstatistik");
        game.WaitForPage(PageNames.Stats);
        // No tab is pressed before this picture: Empty left the page on Kategoriler, and Genel is
        // chosen only afterwards.
        camera.Shoot(game, "Stats_categories");
        game.Press("Genel");
        camera.Shoot(game, PageNames.Stats);
    }

    private static void Empty(TestGame game, Camera camera)
    {
        game.OpenLeaderboards();
        camera.Shoot(game, "Leaderboards_empty");
        game.Press("Geri");
        game.WaitForPage(PageNames.MainMenu);

        game.Press("İstatistik");
        game.WaitForPage(PageNames.Stats);
        camera.Shoot(game, "Stats_empty");
        game.Press("Kategoriler");
        camera.Shoot(game, "Stats_categories_empty");
        game.Press("Geri");
        game.WaitForPage(PageNames.MainMenu);
    }

    private static void Celebrations(TestGame game, Camera camera)
    {
        camera.Shoot(game, "Main Menu_profile", 2.5);
        // The check is started but not awaited, because the frames that bring up its page are run
        // by the next call.
        ProfileManager.instance.CheckNextLevel().Forget();
        camera.ShootPage(game, PageNames.LevelUp);
        game.Press("Devam Et");

        AvatarBoxController.instance.OpenAvatarBox("Tarih", "tarih_3");
        camera.ShootPage(game, PageNames.AvatarBox);
        game.Press("Kapat");

        BadgeController.instance.Show(UserAvatar.getBadgeSprite("anadolu"), $"{Longest.Of("Anadolu Uygarlıkları")} etkinlik rozeti kazandın!");
        camera.Shoot(game, "Badge", 1.2);
        // Gives the badge time to pass before the rankings are opened.
        game.Run(3);
    }

    private static void Rankings(TestGame game, Camera camera)
    {
        game.OpenLeaderboards();
        camera.ShootPage(game, PageNames.Leaderboards);
        game.Press("Kategoriler");
        game.WaitForBoard();
        camera.Shoot(game, "Leaderboards_category");
        game.Press("CategoryButton");
        camera.Shoot(game, "Leaderboards_picker");
        game.Tap(Key.Escape);
        game.Press("Geri");
        game.WaitForPage(PageNames.MainMenu);
    }
}
