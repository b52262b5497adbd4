/*
 * Drives social sign-in through the headless game, with the test standing in for the provider's
 * side: pressing a provider starts an attempt, and `Facilities.Social` ends it with credentials,
 * with nothing or with a failure. What follows is checked on screen, in the requests sent and in
 * the analytics events. Most tests begin at the login page through `AtLogin`; the Google success
 * instead gets a real code from the local demo provider through `Approve`.
 */
using System.Web;

namespace Zembo.Game.Tests;

public class SocialSignInTests
{
    [Fact]
    public void Google_redeems_its_code_where_it_was_sent_registers_with_both_tokens_and_leaves_no_secret_behind()
    {
        // The game disposes only a world it made itself, so this one is the test's to dispose.
        // Being declared first, it goes after the game.
        using var world = new TestWorld();
        using var game = TestGame.AtStarter(new Launch { World = world });
        var code = Approve(game, "Özge");
        game.Press("Hesap Oluştur");
        game.Press("Google");
        game.Facilities.Social.Finish(new() { AuthorizationCode = code, RedirectUri = Redirect });
        game.WaitForPage(PageNames.MainMenu);

        Assert.Equal("Özge", GameData.instance.currentUser!.username);
        var sent = Assert.Single(game.Facilities.Analytics.Named("register"));
        Assert.Equal([1L, "google", 1L, "success"], [sent["is_social"], sent["platform"], sent["success"], sent["error_type"]]);
        // The redirect address must be the one the code was issued for, so `Approve` and `Finish`
        // share one constant.
        Assert.Equal(Redirect, Assert.Single(game.Network.SentTo("/demo/token"))["redirect_uri"]);
        var body = Json.Read<SocialBody>(Assert.Single(game.Network.SentTo("/user/registersocial")).Body)!;
        var idToken = body.authResponse["id_token"];
        Assert.NotEqual("", idToken);
        // Two different tokens must arrive, so sending the same one in both places fails here.
        Assert.NotEqual(body.token, idToken);
        var clientSecret = game.Facilities.Settings.webClientSecret;
        Secrets.AssertNowhereIn(game, [code, idToken, body.token, clientSecret, SSOData.instance.sessionToken]);
    }

    /// <summary>
    /// A null body means that no registration was sent: Google's made-up code is already refused
    /// when it is redeemed, while the other two are refused at registration.
    /// </summary>
    [Theory]
    [InlineData("Google", "invalid_grant", null)]
    [InlineData("Facebook", "InvalidToken",
        """{"token":"access","platform":"facebook","authResponse":{"consumer":"game","accessToken":"access"}}""")]
    [InlineData("Apple", "InvalidToken",
        """{"token":"id","platform":"apple","authResponse":{"consumer":"game","authorizationCode":"code"}}""")]
    public void Refused_credentials_end_in_an_error_and_the_email_form(string provider, string error, string? body)
    {
        using var game = AtLogin();
        game.Press(provider);
        // All three credentials go to every provider, so the expected bodies show which ones each
        // passes on.
        game.Facilities.Social.Finish(new() { AuthorizationCode = "code", IdToken = "id", AccessToken = "access" });
        game.RunUntil(() => game.Sees("Hata oluştu.") && game.CanPress("Şifre"));

        Assert.Equal(body, game.Network.SentTo("/user/registersocial").SingleOrDefault()?.Body);
        Assert.Equal(error, Assert.Single(game.Facilities.Analytics.Named("login"))["error_type"]);
    }

    [Fact]
    public void An_attempt_that_brings_no_credentials_returns_to_the_page()
    {
        using var game = AtLogin();
        var browser = game.Facilities.Social;
        // The attempts share one game, so each must leave the login page fit for the next. Only
        // Apple's failure shows an error; Google's returns silently.
        foreach (var (provider, end, showsError) in new (string, Action, bool)[]
        {
            ("Google", () => game.Press("Vazgeç"), false),
            ("Apple", browser.Fail, true),
            ("Apple", () => game.Tap(Key.Escape), false),
            ("Facebook", () => browser.Finish(null), false),
            ("Google", browser.Fail, false),
        })
        {
            game.Press(provider);
            end();
            game.WaitForSignInPage("Login");
            Assert.Equal((showsError, false), (game.Sees("Hata oluştu."), game.Sees("Vazgeç")));
        }

        game.Press("Facebook");
        // Credentials that are present but empty open a message box, whereas null above just
        // returns to the page.
        browser.Finish(new SocialCredentials());
        game.WaitForBox("Lütfen tekrar giriş yapmayı deneyiniz.");
        game.Press("Kapat");
        game.WaitForSignInPage("Login");
        Assert.Empty(game.Facilities.Analytics.Named("login"));
    }

    [Fact]
    public void Only_available_providers_have_a_button()
    {
        using var game = TestGame.Start(new Launch { FirstTime = true, Settings = settings => settings with { IsHuaweiBuild = true } });
        // `Start` stops at the splash, so this takes effect before the login page opens. Google's
        // button is hidden by the Huawei setting instead.
        game.Facilities.Social.Available.Remove(SocialProvider.Apple);
        game.WaitForSignInPage("Starter");
        game.Press("Giriş Yap");
        game.WaitForSignInPage("Login");

        Assert.Equal((false, true, false), (game.Sees("Google"), game.Sees("Facebook"), game.Sees("Apple")));
    }

    private const string Redirect = "http://127.0.0.1:1/back";

    private static TestGame AtLogin()
    {
        var game = TestGame.AtStarter();
        game.Press("Giriş Yap");
        return game;
    }

    /// <summary>Plays the browser on the demo provider's page, and gives the code that it is sent back with.</summary>
    private static string Approve(TestGame game, string name)
    {
        var page = $"{game.World.Server.Address}demo/google/authorize?response_type=code&state=s"
            + $"&client_id={game.Facilities.Settings.webClientId}&redirect_uri={Redirect}";
        // The code is read from the redirect's Location header, so the redirect must not be
        // followed: nothing needs to listen at that address.
        using var browser = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false });
        var form = new FormUrlEncodedContent([new("name", name)]);
        using var reply = browser.Send(new HttpRequestMessage(HttpMethod.Post, page) { Content = form });
        return HttpUtility.ParseQueryString(reply.Headers.Location!.Query)["code"]!;
    }

    private sealed record SocialBody(string token, Dictionary<string, string> authResponse);
}
