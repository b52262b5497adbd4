/*
 * Takes accounts through registering, signing in, signing out and restarting, with a healthy
 * account service and a failing one. SSOData holds the account's side and GameData the player's,
 * and the tests check that the two change together: a confirmed sign-in brings the account's
 * player, while a failed one leaves the guest as it was. Launch.Account starts a game that already
 * has an account, and a second device in the same world shows what is kept on the server and not
 * in a profile.
 */
using System.Net;

namespace Zembo.Game.Tests;

public class AccountTests
{
    [Fact]
    public void A_guests_progress_goes_into_the_account_and_follows_it_across_runs_and_devices()
    {
        using var world = new TestWorld();
        string email;
        using (var game = TestGame.AtStarter(new Launch { World = world }))
        {
            // An unusual number of coins, set while the player is still a guest, shows later that
            // the account took over this player and did not begin a new one.
            world.Sql("UPDATE players SET coins = 4321");
            game.Register("Gökçe");
            email = game.Email;
        }

        using (var restarted = TestGame.AtMainMenu(new Launch { World = world }))
        {
            AssertPlaysAsTheAccount();
            Assert.Equal(SSOData.qorvaId, restarted.Facilities.Analytics.UserId);
        }

        // The second device has a profile of its own, so the name and the coins can only come from
        // the server.
        using var elsewhere = TestGame.AtStarter(new Launch { World = world, Device = "device-2" });
        elsewhere.SignIn(email);
        AssertPlaysAsTheAccount();

        // Reads the shared instances and so judges whichever game runs at the moment; the earlier
        // game must be closed before the next one starts.
        static void AssertPlaysAsTheAccount()
        {
            Assert.True(SSOData.instance.activeAndLoggedIn);
            Assert.Equal(("Gökçe", 4321), (GameData.instance.currentUser!.username, GameData.instance.currentUser.coins));
        }
    }

    /// <summary>
    /// Damage to either file alone is enough to lose the sign-in, so both are tried.
    /// </summary>
    [Theory]
    [InlineData("settings.json")]
    [InlineData("secrets.bin")]
    public void A_sign_in_lost_to_a_damaged_file_comes_back_whole_by_signing_in_again(string file)
    {
        using var world = new TestWorld();
        // Only the account's player gets the coins, so a guest's player could not pass the last
        // check. The game is closed before its file is overwritten.
        using (TestGame.AtMainMenu(new Launch { World = world, Account = "Deniz" }))
            world.Sql("UPDATE players SET coins = 4321 WHERE account_id IS NOT NULL");
        File.WriteAllText(Path.Combine(world.ProfileOf("device-1"), file), "{ damaged");

        using var game = TestGame.AtStarter(new Launch { World = world });
        Assert.False(SSOData.instance.activeAndLoggedIn);
        game.SignIn();
        Assert.True(SSOData.instance.activeAndLoggedIn);
        Assert.Equal(4321, GameData.instance.currentUser!.coins);
    }

    [Fact]
    public void Signing_out_makes_a_guest_even_when_the_account_service_is_down()
    {
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        // The player's id is kept for comparison, and the addresses below are built now because
        // signing out empties the session token.
        var (account, player) = (SSOData.instance, GameData.userId);
        OpenSSOSettings.OpenSSOPage();
        OpenSSOSettings.OpenSSODeletePage();
        var query = $"?iys_source=game_app&token={account.sessionToken}";
        string[] pages = [$"{game.World.Server.Address}profile{query}", $"{game.World.Server.Address}account/remove{query}"];

        game.Network.Fail("/user/logout");
        account.logout();
        // Nothing here awaits the logout, so the change of player marks its end.
        game.RunUntil(() => GameData.userId != player);
        // Without an account this call must open nothing; the launcher still holds just the two
        // earlier pages.
        OpenSSOSettings.OpenSSOPage();

        Assert.Equal(("", null), (account.sessionToken, SSOData.qorvaId));
        Assert.NotEqual(player, GameData.userId);
        Assert.Equal(pages, game.Facilities.Launcher.Opened);
    }

    [Fact]
    public void A_stored_account_that_is_not_confirmed_is_dropped_before_the_game_session_starts()
    {
        using var game = TestGame.Start(new Launch { Account = "Deniz" });
        game.Network.Fail("/user/info");
        game.WaitForPage(PageNames.MainMenu);

        Assert.False(SSOData.instance.activeAndLoggedIn || SSOData.instance.IsLoggedIn);
        // An empty qorva_id in the very first session request shows that the account was dropped
        // before it, not after.
        Assert.Equal("", game.Network.SentTo("/startSession")[0]["qorva_id"]);
    }

    [Fact]
    public void A_sign_in_without_a_usable_answer_or_confirmation_is_no_success()
    {
        using var world = new TestWorld();
        // Runs on another device only so that the account exists, with an address that can be used
        // for signing in.
        using var owner = TestGame.Start(new Launch { World = world, Device = "owner", Account = "Deniz" });
        using var game = TestGame.AtStarter(new Launch { World = world });
        // The last one pairs an error status with a body that speaks of success: the status has to
        // decide.
        Fault[] faults =
        [
            Fault.Refused, Fault.Hang, Fault.ServerError, Fault.Reply("null"), Fault.Reply("{}"), Fault.Reply("<html>"),
            new(HttpStatusCode.BadGateway, "<html>"), new(HttpStatusCode.BadRequest, """{"name":"success"}"""),
        ];
        (string, Fault)[] unconfirmed = [("/user/info", Fault.Refused), ("/user/info", Fault.Reply("{}"))];
        game.Press("Giriş Yap");
        // Ten rounds: eight where the login itself fails, then two where it succeeds but
        // /user/info does not confirm it.
        foreach (var (path, fault) in faults.Select(fault => ("/user/login", fault)).Concat(unconfirmed))
        {
            game.Network.Fail(path, fault, times: 1);
            game.SubmitLogin(owner.Email, TestGame.Password);
            // The longer limit leaves room for the hanging request, which ends only when the game
            // gives up waiting.
            game.RunUntil(() => game.Sees("E-Posta veya şifre hatalı."), seconds: 40);

            Assert.Equal("undefined", game.Facilities.Analytics.Named("login")[^1]["error_type"]);
            Assert.False(SSOData.instance.IsLoggedIn);
        }

        Assert.Empty(game.Network.SentTo("/updateUser"));
    }

    [Fact]
    public void The_guest_is_not_renamed_when_the_accounts_game_session_does_not_open()
    {
        using var game = TestGame.AtStarter();
        // Set after the guest's own session has opened, so only the session that follows the
        // registration fails.
        game.Network.Fail("/startSession");
        game.Register();

        Assert.Equal("Sunucu bağlantı hatası", game.Box);
        Assert.Empty(game.Network.SentTo("/updateUser"));
    }

    [Fact]
    public void A_failed_name_check_stops_the_registration_whatever_its_body_and_escape_leaves_the_form_alone_meanwhile()
    {
        using var game = TestGame.AtStarter();
        // While the check hangs, the first Escape must not leave the form; the second comes while
        // the error box is open. The later press on the form's own button shows that it is still
        // there.
        game.Network.Fail("/checkUsername", Fault.Hang, times: 1);
        game.Press("Hesap Oluştur");
        game.SubmitRegistration("Deniz", game.Email, TestGame.Password);
        game.Tap(Key.Escape);
        game.WaitForBox("Sunucu bağlantı hatası");
        game.Tap(Key.Escape);
        game.Press("Kapat");

        // Readable JSON under an error status must not pass for an approved name. The fault lasts
        // for one check, so the final press goes through.
        game.Network.Fail("/checkUsername", new Fault(HttpStatusCode.InternalServerError, """{"error":"down"}"""), times: 1);
        game.Press("Kayıt Ol");
        game.WaitForBox("Sunucu bağlantı hatası");
        game.Press("Kapat");
        game.WaitForSignInPage("Register");
        Assert.Empty(game.Network.SentTo("/user/register"));

        game.Press("Kayıt Ol");
        game.WaitForPage(PageNames.MainMenu);
    }

    [Fact]
    public void No_password_or_token_is_left_in_the_clear()
    {
        using var world = new TestWorld();
        using var game = TestGame.AtStarter(new Launch { World = world });
        game.Register();
        // The tokens are noted now because signing in again below replaces the session token; the
        // new one is added to the list at the end.
        List<string> secrets = [TestGame.Password, SSOData.instance.sessionToken, WebRequestEncypted.token];

        // Their addresses carry the token.
        OpenSSOSettings.OpenSSOPage();
        OpenSSOSettings.OpenSSODeletePage();
        Assert.Equal(2, game.Facilities.Launcher.Opened.Count);

        // A reply that only half reads still holds its token.
        game.Network.Fail("/user/login", Fault.Reply("""{"session":{"sessionToken":"half-read-token" """), times: 1);
        game.Await(SSOData.instance.login(game.Email, TestGame.Password));
        // The first login used up the broken reply, so this one gets a real answer and a fresh
        // token.
        game.Await(SSOData.instance.login(game.Email, TestGame.Password));

        Secrets.AssertNowhereIn(game, [.. secrets, "half-read-token", SSOData.instance.sessionToken]);
    }
}
