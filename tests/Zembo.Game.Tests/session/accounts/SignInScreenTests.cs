/*
 * Drives the sign-in screen as a player would, by button, keyboard and Escape, through its pages
 * Starter, Register and Login. The tests wait for a page by name and then check which texts are
 * seen and which buttons can be pressed, since pages slide and one on its way out can still be
 * called back. Where a form needs an existing account, a second game on the device "owner"
 * provides it in the same world. The last tests cover the prompt that leads to the screen and the
 * gates that keep guests out.
 */
namespace Zembo.Game.Tests;

public class SignInScreenTests
{
    [Fact]
    public void Escape_walks_back_through_the_pages_and_then_skips_for_good()
    {
        using var world = new TestWorld();
        using (var game = TestGame.AtStarter(new Launch { World = world }))
        {
            game.Press("Giriş Yap");
            // Left half typed on purpose: coming back from Register must show an empty form.
            game.Type("E-posta", "yarım");
            game.Press("Şifre");
            game.Press("Hesabın yok mu? Hemen oluştur");
            game.WaitForSignInPage("Register");

            game.Tap(Key.Escape);
            game.WaitForSignInPage("Login");
            Assert.False(game.Sees("yarım") || game.CanPress("Şifre"));

            game.Press("Geri");
            game.WaitForSignInPage("Starter");
            Assert.False(game.CanPress("Geri"));

            // Starter has no page behind it, so Escape here skips signing in and goes on to the
            // main menu.
            game.Tap(Key.Escape);
            game.WaitForPage(PageNames.MainMenu);
            Assert.Null(game.Box);
            Assert.Single(game.Facilities.Analytics.Named("skip_sso"));
        }

        // FirstTime is set again, yet this launch must reach the main menu, because the skip is
        // remembered in the same world.
        using var again = TestGame.AtMainMenu(new Launch { World = world, FirstTime = true });
        Assert.Empty(again.Network.SentTo("/user/info"));
    }

    [Fact]
    public void A_page_called_back_while_it_still_slides_out_stays()
    {
        using var game = TestGame.AtStarter();
        game.Press("Giriş Yap");
        // Short enough that Starter is still sliding out when Escape calls it back.
        game.Run(0.2);
        game.Tap(Key.Escape);
        game.WaitForSignInPage("Starter");
        // Lets the interrupted slide run past its end, which must not hide the page after all.
        game.Run(1);

        Assert.True(game.CanPress("Giriş Yap"));
        Assert.False(game.CanPress("Geri"));
    }

    [Fact]
    public void The_forms_name_what_is_wrong()
    {
        using var world = new TestWorld();
        using var owner = TestGame.Start(new Launch { World = world, Device = "owner", Account = "Deniz" });
        using var game = TestGame.AtStarter(new Launch { World = world });
        // The bad-word answer is given once and has to meet the "Kaba" row. The two rows before it
        // must therefore fail on the address and the empty name without asking the server.
        game.Network.Fail("/checkUsername", Fault.Reply("""{"hasBadWord":true}"""), times: 1);
        game.Press("Hesap Oluştur");
        // The order of the checks shows in the rows: "Kaba" also lacks a password, but the name is
        // reported first. Each row expects another message than the one before, so a message left
        // standing cannot pass for the new one.
        foreach (var (name, email, password, error) in new[]
        {
            ("Ece", "ece@ornek", "123456", "Lütfen bir e-posta adresi girin"),
            ("", "ece@ornek.com", "123456", "Lütfen isminizi girin"),
            ("Kaba", "ece@ornek.com", "", "Lütfen isminizi özel karakterler ve yasaklı kelimeler kullanmadan giriniz."),
            ("Ece", "ece@ornek.com", "", "Lütfen şifre girin"),
            ("Ece", "ece@ornek.com", "12345", "Şifreniz en az 6 karakter olmalıdır."),
            ("Ece", owner.Email, "123456", "Bu bilgilerle kayıtlı kullanıcı mevcut."),
            ("Ece <3", "ece@ornek.com", "123456", "Kullanıcı ismi özel karakter içeremez!"),
        })
        {
            game.SubmitRegistration(name, email, password);
            game.RunUntil(() => game.Sees(error), what: error);
        }

        game.Press("Zaten hesabın var mı? Giriş yap");
        foreach (var (email, password, error) in new[]
        {
            ("deniz", "x", "Lütfen bir e-posta adresi girin"),
            (owner.Email, "", "Lütfen şifrenizi girin"),
            (owner.Email, "x", "E-Posta veya şifre hatalı."),
        })
        {
            game.SubmitLogin(email, password);
            game.RunUntil(() => game.Sees(error), what: error);
        }

        // Only the last two rows get far enough to be logged; mistakes found earlier in the form
        // leave no event. The same holds for the login, where just the wrong password is counted.
        Assert.Equal(["EmailTaken", "InvalidName"], game.Facilities.Analytics.Named("register").Select(sent => sent["error_type"]));
        Assert.Equal("InvalidCredentials", Assert.Single(game.Facilities.Analytics.Named("login"))["error_type"]);
    }

    [Fact]
    public void After_too_many_wrong_passwords_the_login_says_when_to_try_again()
    {
        using var world = new TestWorld();
        using var owner = TestGame.Start(new Launch { World = world, Device = "owner", Account = "Deniz" });
        using var game = TestGame.AtStarter(new Launch { World = world });
        game.Press("Giriş Yap");
        for (var wrong = 1; wrong <= 5; wrong++)
        {
            game.SubmitLogin(owner.Email, "yanlış");
            // The same message stays on screen from one try to the next, so the growing number of
            // events tells that this try has been answered.
            game.RunUntil(() => game.Facilities.Analytics.Named("login").Count == wrong, what: $"wrong password {wrong}");
        }

        // The password is right this time, and the limit must turn it down all the same.
        game.SubmitLogin(owner.Email, TestGame.Password);
        game.RunUntil(() => game.Sees("Çok fazla hatalı şifre denendi. 15 dakika sonra yeniden dene."), what: "the limit");

        Assert.Equal("TooManyAttempts", game.Facilities.Analytics.Named("login")[^1]["error_type"]);
        Assert.False(SSOData.instance.IsLoggedIn);
    }

    [Fact]
    public void A_player_can_register_by_keyboard_alone()
    {
        using var game = TestGame.AtStarter();
        game.Tap(Key.Tab);
        game.Tap(Key.Enter);
        game.WaitForSignInPage("Register");
        foreach (var text in new[] { "Çağrı Işık", game.Email, TestGame.Password })
        {
            // Each Tab moves on by one field, so the texts must come in the form's order: name,
            // address, password.
            game.Tap(Key.Tab);
            game.Host.Input.TextTyped(text);
        }

        game.Tap(Key.Tab);
        // Pressing the control after the password must not make the password readable. Shift and
        // Tab then step back, so that Enter submits from the password field.
        game.Tap(Key.Space);
        Assert.False(game.Sees(TestGame.Password));
        game.Tap(Key.Shift, Key.Tab);
        game.Tap(Key.Enter);
        game.WaitForPage(PageNames.MainMenu);

        Assert.Equal("Çağrı Işık", GameData.instance.currentUser!.username);
        // Only the end of the body is compared, because the address before it comes from the test
        // game.
        Assert.EndsWith("""
            "deviceID":"device-1","iys":{"state":true,"source":"Qorva Zembo App"}}
            """, Assert.Single(game.Network.SentTo("/user/register")).Body);
    }

    [Fact]
    public void The_password_can_be_reached_by_Tab_while_the_login_form_still_grows()
    {
        using var world = new TestWorld();
        using var owner = TestGame.Start(new Launch { World = world, Device = "owner", Account = "Deniz" });
        using var game = TestGame.AtStarter(new Launch { World = world });
        game.Press("Giriş Yap");
        game.WaitForSignInPage("Login");
        // No pause between the two fields: the second Tab must find the password although the form
        // has not reached its full size.
        foreach (var text in new[] { owner.Email, TestGame.Password })
        {
            game.Tap(Key.Tab);
            game.Host.Input.TextTyped(text);
        }

        game.Tap(Key.Enter);
        game.WaitForPage(PageNames.MainMenu);
        Assert.True(SSOData.instance.activeAndLoggedIn);
    }

    [Fact]
    public void A_prompt_leads_to_the_screen_and_a_link_closes_it_from_any_page()
    {
        using var game = TestGame.AtMainMenu();
        SignInPrompt.Show("Önce giriş yap.", [PageNames.MainMenu]);
        // This button belongs to the prompt and opens the screen at Starter, where the next press
        // finds its button.
        game.Press("Giriş Yap");
        game.Press("Hesap Oluştur");
        game.WaitForSignInPage("Register");

        // Showing the screen again must go back to Starter from whichever page is open.
        SSOController.instance.ShowSSO();
        game.WaitForSignInPage("Starter");
        Assert.False(game.Sees("Kayıt Ol"));

        game.Press("Hesap Oluştur");
        // Called straight after the press, without waiting for Register, so the change of page is
        // cut short; no page may stay active behind the menu.
        SSOController.instance.HideSSO(PageNames.MainMenu);
        game.WaitForPage(PageNames.MainMenu);
        Assert.DoesNotContain(game.Find("SSO").Children, node => node.Active);
    }

    [Fact]
    public void Gates_close_on_guests_only()
    {
        using var game = TestGame.AtStarter();
        // Lists the gates of levels 0 to 3 after the given number of plays.
        SignInGate[] GatesAfter(int plays) => [.. Enumerable.Range(0, 4).Select(level => SignInPrompt.GateAt(level, plays))];

        // After three plays only level 3 is closed. The fourth play closes level 2 as well and
        // makes level 1 skippable, while level 0 stays open.
        Assert.Equal([SignInGate.Open, SignInGate.Open, SignInGate.Open, SignInGate.Closed], GatesAfter(3));
        Assert.Equal([SignInGate.Open, SignInGate.Skippable, SignInGate.Closed, SignInGate.Closed], GatesAfter(4));
        // The same levels and plays are asked again, so only the new account can have opened the
        // gates.
        game.Register();
        Assert.All(GatesAfter(4), gate => Assert.Equal(SignInGate.Open, gate));
    }
}
