/*
 * Walks one game session through the settings and photographs each stop with the camera. Walk
 * seeds an account with recorded games and coins, then hands the same running game to Editor, Help
 * and Sharing in turn. Each helper starts on the page the previous one left open, so their order
 * and the Escape taps between them matter. Sharing plays a real category game first, then calls
 * some controllers directly instead of pressing buttons.
 */
namespace Zembo.Tour;

/// <summary>The settings with the profile editor and the help pages, sharing and the review prompt.</summary>
internal sealed class SettingsLeg : ILeg
{
    public void Walk(Camera camera)
    {
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        game.RecordGame(category: 1, correct: 120);
        game.RecordGame(category: 2, correct: 30);
        game.ChangePlayer("coins = 2150");

        game.OpenSettings();
        camera.ShootPage(game, PageNames.Settings);
        game.Press("Hesabım");
        camera.Shoot(game, "Settings_account");
        game.Tap(Key.Escape);
        Editor(game, camera);
        Help(game, camera);
        game.Tap(Key.Escape);
        Sharing(game, camera);
    }

    private static void Editor(TestGame game, Camera camera)
    {
        game.Press("Profilini düzenle");
        camera.Shoot(game, "Settings_profile");
        game.Press("Resimler");
        game.Press("Kadın 2");
        camera.Shoot(game, "Settings_pictures");
        game.Press("Unvanlar");
        game.Press("Kâşif");
        camera.Shoot(game, "Settings_titles");
        game.Press("Rozetler");
        camera.Shoot(game, "Settings_badges_empty", 1.5);

        // The badges tab was already shot empty, so the reply is swapped only now. It holds four
        // entries but three distinct badges, as "Gökyüzü Kâşifi" comes twice.
        game.Network.Edit("/events/badges", _ => """
            { "event_badges": [{ "name": "Anadolu Uygarlıkları", "icon": "anadolu" }, { "name": "Gökyüzü Kâşifi", "icon": "gokyuzu" },
              { "name": "Mavi Derinlikler", "icon": "denizler" }, { "name": "Gökyüzü Kâşifi", "icon": "gokyuzu" }] }
            """);
        // Set before the tab is pressed again, so that the second visit picks up the edited reply.
        UserAvatar.instance.refreshBadgesData = true;
        game.Press("Rozetler");
        camera.Shoot(game, "Settings_badges", 1.5);
        game.Press("Kaydet");
    }

    private static void Help(TestGame game, Camera camera)
    {
        game.Press("S.S.S.");
        game.Press("Canlarım nasıl dolar?");
        camera.ShootPage(game, PageNames.Faq);
        game.Tap(Key.Escape);

        game.Press("Gizlilik");
        camera.Shoot(game, "Settings_legal");
        foreach (var document in LegalDocument.All)
        {
            game.Press(document.Title);
            camera.ShootPage(game, document.Page);
            game.Tap(Key.Escape);
        }

        // The loop closes each document it opens; this tap leaves the list of documents itself.
        game.Tap(Key.Escape);
        game.Press("Sorun Bildir");
        game.Type("E-posta adresin", "deniz@ornek");
        game.Type("Ne oldu? Kısaca anlat.", "Tarih kategorisindeki bir soruda yazım hatası var.");
        camera.ShootPage(game, PageNames.FeedBack);
        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.Settings);
    }

    private static void Sharing(TestGame game, Camera camera)
    {
        game.Play("Tarih");
        game.AnswerCorrectly(times: 7);
        game.FinishCategoryGame();
        game.Press("Paylaş");
        camera.ShootPage(game, PageNames.ShareSheet);
        // Single throws unless exactly one picture file exists, so this also checks that sharing
        // wrote one.
        camera.Keep("Share_category", game.Facilities.Pictures.Files.Values.Single());
        game.Press("Vazgeç");
        game.Run(0.5);

        // Needs the category game played above, since the rank comes from its data.
        var rank = GameData.instance.currentCategoryData!.user_rank;
        ShareController.instance.ShareEventGame(Longest.Of("Anadolu Uygarlıkları"), UserAvatar.getBadgeSprite("anadolu"), rank);
        game.WaitForPage(PageNames.ShareSheet);
        // Again exactly one file must exist, so the picture from the category share may not remain
        // beside this one.
        camera.Keep("Share_event", game.Facilities.Pictures.Files.Values.Single());

        ShareSheet.instance.Share(new ShareRequest("Qorva Zembo", "Odama gel, birlikte yarışalım!\nhttp://127.0.0.1:47810/l/k3Xp9"));
        camera.Shoot(game, "ShareSheet_text");
        PagesController.instance.ExitPopUps();

        InAppReviewController.instance.InAppReview().Forget();
        camera.ShootPage(game, PageNames.Review);
    }
}
