/*
 * Runs sign-ins and short links against a real local server on a free port, with an HTTP client
 * doing what a browser would. A sign-in opens its page through the fake launcher, and the tests
 * read the last opened address both to submit the page's form and to find where the game waits for
 * the return. Game work is awaited through `Frames`, which each test creates before it starts
 * anything. The server, the settings that point to it and the profile folder are set up anew for
 * each test.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using System.Web;
using Zembo.LocalServices;

namespace Zembo.Desktop.Tests;

/// <summary>Sign-in and links against the local services, with the test as the browser.</summary>
public sealed class BrowserTests : IAsyncLifetime
{
    private readonly Desk desk = new();
    private readonly FakeLauncher launcher = new();
    private readonly HttpClient http = Network.NewClient(_ => Task.CompletedTask);
    private LocalServer server = null!;
    private Settings settings = null!;

    /// <summary>
    /// Taken from the query of the address opened last, so it belongs to the latest sign-in and
    /// throws when none has been opened yet.
    /// </summary>
    private string Redirect => HttpUtility.ParseQueryString(new Uri(launcher.Opened[^1]).Query)["redirect_uri"]!;

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port, so the settings can only be built once the
        // server has started and its address is known.
        server = await LocalServer.StartAsync(new LocalServerOptions { DataFolder = desk.Profile.Folder, Port = 0 });
        settings = new Settings(CommandLine.Parse()).WithLocalServices(new ServicePorts(server.Address.Port));
    }

    public async Task DisposeAsync()
    {
        // The server keeps its data in the desk's profile folder, so it stops before the desk is
        // disposed.
        await server.DisposeAsync();
        http.Dispose();
        desk.Dispose();
    }

    [Theory]
    [InlineData(SocialProvider.Google)]
    [InlineData(SocialProvider.Facebook)]
    [InlineData(SocialProvider.Apple)]
    public void A_sign_in_ignores_a_forged_return_and_gives_what_the_account_service_accepts(SocialProvider provider)
    {
        using var frames = new Frames(desk);
        var attempt = SignIn(provider);
        // The forged return is refused without ending the attempt: the same task still yields
        // credentials after the real form is submitted below.
        Assert.Equal(HttpStatusCode.BadRequest, frames.Await(http.GetAsync($"{Redirect}?code=forged&state=guess")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, frames.Await(Submit("name", "Deniz")).StatusCode);

        // What the game then sends, each code redeemed once: Google's by the game, with the address that it came back to.
        var credentials = frames.Await(attempt)!;
        var (code, redirect) = (credentials.AuthorizationCode, credentials.RedirectUri);
        // Each provider proves the player with something else: Google with tokens redeemed here
        // for the code, Facebook with an access token, Apple with an id token beside the code.
        var (token, authResponse) = provider switch
        {
            SocialProvider.Google => Redeem(),
            SocialProvider.Facebook => (credentials.AccessToken, (object)new { consumer = "game", accessToken = credentials.AccessToken }),
            _ => (credentials.IdToken, new { consumer = "game", authorizationCode = code }),
        };
        var platform = $"{provider}".ToLowerInvariant();
        var reply = Post($"{settings.Game.prodURL}api/user/registersocial", new { token, platform, authResponse });
        Assert.NotNull(reply["session"]);

        (string, object) Redeem()
        {
            // The local is named as the field is on the wire, since the anonymous object below
            // takes its property name from it.
            var client_id = settings.Game.webClientId;
            var tokens = Post(settings.Game.tokenURL, new { grant_type = "authorization_code", code, client_id, redirect_uri = redirect });
            return ($"{tokens["access_token"]}", new { consumer = "game", id_token = $"{tokens["id_token"]}" });
        }

        JsonObject Post(string address, object body) => frames.Await(Network.Exchange(http, "A test", address, JsonContent.Create(body)));
    }

    [Fact]
    public void A_declined_or_cancelled_sign_in_gives_nothing_and_closes_its_port()
    {
        using var frames = new Frames(desk);
        var declined = SignIn(SocialProvider.Apple);
        frames.Await(Submit("cancel", "1"));
        // Declining on the page ends the attempt with null rather than an exception, and so does
        // the cancellation below.
        Assert.Null(frames.Await(declined));

        using var cancel = new CancellationTokenSource();
        var abandoned = SignIn(SocialProvider.Google, cancel.Token);
        cancel.Cancel();
        Assert.Null(frames.Await(abandoned));
        // The address is that of the Google attempt, the last one opened. A refused connection
        // shows that nothing listens there once the attempt has been given up.
        Assert.Throws<HttpRequestException>(() => frames.Await(http.GetAsync(Redirect)));
    }

    [Fact]
    public void A_short_link_arrives_long_even_when_the_game_listens_late()
    {
        using var frames = new Frames(desk);
        // This client leaves redirects alone, so that the long address can be read from the short
        // link's reply instead of being visited.
        using var direct = Network.NewClient(_ => Task.CompletedTask, followRedirects: false);
        var links = new ShortLinks(settings.Desktop.shortenerURL, direct);
        var link = frames.Await(links.Shorten(new ShortLinkRequest($"{settings.Game.landingPageURL}/oyna?roomId=123456")));
        Assert.Throws<FacilityException>(() => frames.Await(links.Shorten(new ShortLinkRequest("no link"))));

        // Neither call throws. The unknown link only leaves a line in the log, and the good one is
        // held until a handler is attached below, so exactly one address arrives.
        frames.Await(links.Follow(new Uri(server.Address, "l/unknown")));
        frames.Await(links.Follow(new Uri(link.Address)));
        var received = new List<Uri>();
        links.LinkReceived += received.Add;
        frames.RunUntil(() => received.Count > 0);
        Assert.Equal("?roomId=123456", Assert.Single(received).Query);
        Assert.Contains("could not be followed", desk.Logged);
    }

    private Task<SocialCredentials?> SignIn(SocialProvider provider, CancellationToken cancel = default) =>
        new BrowserSignIn(OAuthClient.AllIn(settings), launcher, http).SignIn(provider, cancel);

    private Task<HttpResponseMessage> Submit(string field, string value) =>
        http.PostAsync(launcher.Opened[^1], new FormUrlEncodedContent([new(field, value)]));
}
