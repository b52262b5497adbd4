/*
 * Drives the settings page and what hangs off it as a player would, by pressing labels and waiting
 * for pages and boxes. It covers sound, legal texts, the account, the cache, the questions and
 * answers, and the problem report. Most tests start at the main menu and open the settings; those
 * about lasting state share a TestWorld or compare objects from before and after a restart. Short
 * runs between steps give pages and boxes time to move before the next check.
 */
using System.Numerics;

namespace Zembo.Game.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void Muting_lasts_over_a_restart()
    {
        // The world outlives both games, so the second one can find what the first stored. The
        // first is disposed at the end of its block, before the second starts.
        using var world = new TestWorld();
        using (var first = TestGame.AtMainMenu(new Launch { World = world }))
        {
            first.OpenSettings();
            first.Press("Ses");
            Assert.Equal(0, first.Host.Audio.MasterVolume);
            Assert.Equal("audio_off", first.Facilities.Analytics.Named("click_action_in_settings")[0]["action_type"]);
        }

        using var game = TestGame.AtMainMenu(new Launch { World = world });
        Assert.Equal(0, game.Host.Audio.MasterVolume);
        game.OpenSettings();
        game.Press("Ses");
        Assert.Equal(1, game.Host.Audio.MasterVolume);
    }

    [Fact]
    public void Escape_goes_back_one_step_at_a_time()
    {
        using var game = TestGame.AtMainMenu();
        game.OpenSettings();
        game.Press("Gizlilik");
        game.Press("Aydınlatma Metni");
        game.WaitForPage(PageNames.Aydinlatma);
        Assert.True(game.Sees("zembo.db"));

        // Every label belongs to the level one step further out: the list of legal texts, then the
        // settings, then the main menu. A step that closed two levels at once would miss its
        // label.
        foreach (var next in new[] { "Aydınlatma Metni", "Sorun Bildir", "Ayarlar" })
        {
            game.Tap(Key.Escape);
            game.Run(1);
            Assert.True(game.CanPress(next), next);
        }

        // The last Escape must stop at the main menu without raising a box.
        Assert.Null(game.Box);
    }

    /// <summary>
    /// The pattern demands non-empty text without leading spaces and with exactly one plain space
    /// between words, so a line break or indentation left over from the markup inside a block
    /// fails.
    /// </summary>
    [Fact]
    public void A_legal_text_reads_as_a_browser_spaces_it() => Assert.All(
        LegalDocument.All.SelectMany(document => document.Blocks()),
        block => Assert.Matches(@"^\S+( \S+)*$", block.Text));

    [Fact]
    public void Documents_open_in_the_browser_when_the_remote_setting_says_so()
    {
        using var game = TestGame.Start(new Launch { Settings = settings => settings with { accountSiteURL = "https://site.test" } });
        // The remote value is set before the main menu is reached, so that it is in place by the
        // time the documents are pressed.
        game.Facilities.RemoteConfig.Values["documents_in_game"] = "false";
        game.WaitForPage(PageNames.MainMenu);
        game.OpenSettings();
        game.Press("Gizlilik");
        foreach (var document in LegalDocument.All)
            game.Press(document.Title);

        var documents = $"{game.World.Server.Address}documents";
        // The order follows LegalDocument.All. Two documents come from the game server's documents
        // folder and two from the account site given in the launch settings.
        Assert.Equal(
            [
                $"{documents}/cerez.html", "https://site.test/gizlilik-politikasi",
                $"{documents}/acikriza.html", "https://site.test/kullanim-sartlari/app?consumer=game",
            ],
            game.Facilities.Launcher.Opened);
    }

    [Fact]
    public void A_guest_who_wants_to_edit_the_profile_is_led_to_sign_in()
    {
        using var game = TestGame.AtMainMenu();
        game.OpenSettings();
        // A guest has no account to leave, so signing out must not be offered.
        Assert.False(game.CanPress("Çıkış Yap"));
        game.Press("Account");
        game.WaitForBox("Profilini düzenleyebilmek için giriş yapmalısın.");
        game.Press("Giriş Yap");
        game.WaitForSignInPage("Starter");
        game.Register("Deniz");

        game.OpenSettings();
        Assert.True(game.Sees("Profilini düzenle"));
    }

    [Fact]
    public void Signing_out_ends_at_the_sign_in_screen()
    {
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        game.OpenSettings();
        game.Press("Çıkış Yap");
        game.WaitForBox("Çıkış yapmak istediğine emin misin?");
        // The button in the settings and the one in the box carry the same words, so this pause
        // separates the box's arrival from the press meant for it.
        game.Run(0.5);
        game.Press("Çıkış Yap");
        game.WaitForBox("Çıkış Yapıldı.");
        game.Press("Tamam");

        game.WaitForSignInPage("Starter");
        Assert.False(SSOData.instance.activeAndLoggedIn);
        // Being signed out is not enough: the current user must have been replaced as well.
        Assert.NotEqual("Deniz", GameData.instance.currentUser!.username);
    }

    [Fact]
    public void Clearing_the_cache_starts_afresh_and_downloads_the_pictures_again()
    {
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        // Keeping the old bundle makes it possible to tell a fresh download from the same object
        // being reused.
        var bundle = GameData.badgesBundle;
        game.OpenSettings();
        game.Press("Önbelleği Temizle");
        // Waiting for the startup scene proves a real restart, not just a return to the menu.
        game.RunUntil(() => game.Host.Scenes.ActiveNumber == GameScenes.Startup);
        game.WaitForPage(PageNames.MainMenu);

        Assert.NotSame(bundle, GameData.badgesBundle);
        Assert.NotNull(GameData.badgesBundle!.LoadSprite("anadolu"));
        // The account must survive the clearing, and a game must still be playable with the newly
        // loaded data.
        game.RunUntil(() => game.Sees("Deniz"));
        game.Play();
    }

    [Fact]
    public void An_answer_folds_and_unfolds_even_after_a_double_tap()
    {
        using var game = TestGame.AtMainMenu();
        game.OpenSettings();
        game.Press("S.S.S.");
        var (_, question, answer) = Faq.Entries[0];
        // A plain toggle would end closed after two quick taps. The first pair demands that the
        // double tap leaves the answer open, and the single taps then close and reopen it.
        foreach (var (taps, isOpen) in new[] { (2, true), (1, false), (1, true) })
        {
            for (var i = 0; i < taps; i++)
                game.Press(question);
            game.Run(0.6);
            Assert.Equal(isOpen, game.Sees(answer));
        }
    }

    [Fact]
    public void The_questions_open_at_the_top_again()
    {
        using var game = TestGame.AtMainMenu();
        game.OpenSettings();
        game.Press("S.S.S.");
        game.Run(1);
        var list = game.Find(PageNames.Faq).Below<ScrollView>().Single();
        var size = game.Host.Screen.Root.Size;
        game.Drag(size * new Vector2(0.5f, 0.3f), size * new Vector2(0.5f, 0.8f));
        game.Run(1);
        // The list must really have moved, or the zero after reopening would prove nothing.
        Assert.True(list.Offset > 0);

        game.Tap(Key.Escape);
        game.Run(1);
        game.Press("S.S.S.");
        game.Run(1);
        Assert.Equal(0, list.Offset);
    }

    [Fact]
    public void A_report_is_checked_kept_after_a_failure_and_then_sent()
    {
        using var game = TestGame.AtMainMenu();
        game.OpenSettings();
        game.Press("Sorun Bildir");
        // Both fields are still empty here, and the address is complained about first. The message
        // is checked once the address is valid, and neither refusal may reach the server.
        game.Press("Gönder");
        Assert.True(game.Sees("E-Posta hatalı !"));
        game.Type("E-posta adresin", "deniz@ornek.com");
        game.Press("Gönder");
        Assert.True(game.Sees("Boş mesaj gönderilemez !"));
        Assert.Empty(game.Network.SentTo("/feedback"));

        game.Type("Ne oldu? Kısaca anlat.", new string('a', 481));
        // The counter shows what is left of 500 characters: 500 - 481 = 19, drawn in red.
        Assert.Equal(("19", Palette.Red), (game.Text("Counter"), game.Find<Label>("Counter").Color));
        // A server error and an unreadable reply share one box, while a well-formed refusal gets
        // another. Each fault lasts for one request, so the press after the loop goes through.
        foreach (var (reply, box, button) in new[]
        {
            (Fault.ServerError, "Sunucu bağlantı hatası", "Kapat"),
            (Fault.Reply("<html>"), "Sunucu bağlantı hatası", "Kapat"),
            (Fault.Reply("""{"success":false}"""), "tekrar deneyiniz", "Tamam"),
        })
        {
            game.Network.Fail("/feedback", reply, times: 1);
            game.Press("Gönder");
            game.WaitForBox(box);
            game.Press(button);
        }

        game.Press("Gönder");
        game.WaitForBox("Sorununuz iletilmiştir.");
        // The full length in the last request shows that the text survived three failures without
        // being typed again; after success the counter is back at 500.
        Assert.Equal(481, game.Network.SentTo("/feedback")[^1]["text"].Length);
        game.Press("Tamam");
        game.Press("Sorun Bildir");
        Assert.Equal("500", game.Text("Counter"));
    }
}
