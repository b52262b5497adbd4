/*
 * Walks through the sign-in of the demo provider: its page gives a code, the code is exchanged for
 * tokens, and the account service accepts the tokens. Authorize, Exchange and SignIn are these
 * three steps, and most tests chain them and then spoil one link, such as the client, the
 * redirect, the verifier or the time. Codes and tokens are spent by a successful use, so the order
 * of the calls within a test matters.
 */
using System.Buffers.Text;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using System.Web;

namespace Zembo.LocalServices.Tests;

public class DemoProviderTests
{
    const string Redirect = "http://127.0.0.1:5000/done";
    const string State = "a b&c";

    /// <summary>Signs in on the provider's page and returns the code.</summary>
    internal static async Task<string> Authorize(
        TestServer server, string kind, string name = "Deniz", string more = "", string client = "zembo")
    {
        // The submitted form is answered with a redirect, whose address carries the code. The text
        // in more is appended to the query as it stands, so it must start with & and be escaped
        // already.
        var back = (await server.Submit(Address(kind, client: client) + more, ("name", name))).Location!;
        var query = HttpUtility.ParseQueryString(back.Query);
        // The state holds a space and an ampersand, so it comes back whole only if it is escaped
        // on the way out and on the way back.
        Assert.Equal((Redirect, State), (back.GetLeftPart(UriPartial.Path), query["state"]));
        return query["code"]!;
    }

    /// <summary>Exchanges a code as the game does.</summary>
    internal static async Task<JsonNode> Exchange(
        TestServer server, string code, string client_id = "zembo", string redirect_uri = Redirect, string code_verifier = "")
    {
        // The property names are the field names of the request, which is why the parameters have
        // underscores. The status is not checked after the call, so that a refusal comes back as
        // JSON for the tests to read.
        var body = new { client_id, client_secret = "", code, grant_type = "authorization_code", redirect_uri, code_verifier };
        using var response = await server.Http.PostAsJsonAsync(new Uri(server.Server.Address, "demo/token"), body);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }

    /// <summary>Hands the tokens of an exchange to the account service as the game does for each provider.</summary>
    internal static Task<string> SignIn(Device device, string kind, JsonNode tokens) => kind switch
    {
        "google" => device.Social(kind, tokens.Text("access_token"), new { consumer = "game", id_token = tokens.Text("id_token") }),
        "apple" => device.Social(kind, tokens.Text("id_token")),
        _ => device.Social(kind, tokens.Text("access_token")),
    };

    [Theory]
    [InlineData("google")]
    [InlineData("facebook")]
    [InlineData("apple")]
    public async Task The_flow_makes_an_account_of_the_guest_and_finds_it_again(string kind)
    {
        await using var server = await TestServer.Start();
        var (home, away) = (new Device(server, "home"), new Device(server, "away"));
        // The guest plays before signing in, so that there are points for the new account to take
        // over: three right answers, 30 points.
        await (await home.Join()).Play(category: 1, correct: 3);
        Assert.Contains("Bu bir demodur", (await server.Open(Address(kind))).Text);

        Assert.Equal("success", await SignIn(home, kind, await Exchange(server, await Authorize(server, kind))));
        // The same exchange is sent as a form here and as JSON above, and the endpoint must take
        // both. The name is now in lower case, yet it has to lead to the same account.
        var asForm = await server.Submit("demo/token", ("grant_type", "authorization_code"), ("client_id", "zembo"),
            ("redirect_uri", Redirect), ("code", await Authorize(server, kind, "deniz")));
        Assert.Equal("success", await SignIn(away, kind, JsonNode.Parse(asForm.Markup)!));

        var user = await (await away.Join()).User();
        // The second device sees the first one's spelling of the name and its 30 points, so it was
        // given the existing account and not a new one.
        Assert.Equal(("Deniz", 30), (user.Text("username"), user.Int("points")));
    }

    [Fact]
    public async Task Codes_and_tokens_work_once_in_time_and_for_their_own_client()
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        var code = await Authorize(server, "google");

        Assert.Equal("InvalidToken", await device.Social("google", code));
        Assert.Equal("invalid_grant", (await Exchange(server, code, client_id: "other")).Text("name"));
        // The redirect has to match exactly: even a slash added to the end is refused. None of
        // these refusals spends the code, since the exchange that follows still has to deliver
        // tokens.
        foreach (var elsewhere in new[] { "", "http://localhost/", Redirect + "/" })
            Assert.Equal("invalid_grant", (await Exchange(server, code, redirect_uri: elsewhere)).Text("name"));
        var tokens = await Exchange(server, code);
        Assert.Equal("invalid_grant", (await Exchange(server, code)).Text("name"));

        var (access, id) = (tokens.Text("access_token"), tokens.Text("id_token"));
        Assert.NotEqual(access, id);
        // Valid tokens are refused for the wrong platform, without the ID token, and when the two
        // are swapped. The tokens survive this and work in the next step.
        foreach (var (platform, token, idToken) in new[] { ("email", access, id), ("google", access, ""), ("google", id, access) })
            Assert.Equal("InvalidToken", await device.Social(platform, token, new { consumer = "game", id_token = idToken }));
        // The tuple is evaluated from left to right, so the first sign-in succeeds and the second,
        // with the same tokens, fails.
        Assert.Equal(("success", "InvalidToken"), (await SignIn(device, "google", tokens), await SignIn(device, "google", tokens)));

        var apple = await Authorize(server, "apple");
        var identity = (await Exchange(server, apple)).Text("id_token");
        // The code was spent by the exchange and is refused beside a valid ID token. That refusal
        // leaves the ID token usable, as the next call without a code shows.
        Assert.Equal("InvalidToken", await device.Social("apple", identity, new { consumer = "game", authorizationCode = apple }));
        Assert.Equal("success", await device.Social("apple", identity, new { consumer = "game", authorizationCode = "" }));

        var late = await Authorize(server, "google");
        // Five minutes is already too late, so the limit itself no longer counts as in time.
        server.Time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal("invalid_grant", (await Exchange(server, late)).Text("name"));
    }

    [Fact]
    public async Task A_code_asked_for_with_a_challenge_is_redeemed_only_with_its_verifier()
    {
        await using var server = await TestServer.Start();
        var verifier = new string('v', 64);
        // The S256 method of PKCE: the challenge is the SHA-256 hash of the verifier's ASCII bytes
        // in unpadded Base64Url.
        var challenge = Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(verifier)));
        var withChallenge = $"&code_challenge={challenge}&code_challenge_method=S256";

        // Besides a missing or wrong verifier, the challenge itself is tried as one, since it is
        // visible in the page's address. The last case shows that a verifier is refused when no
        // challenge was given.
        foreach (var (asked, given, redeemed) in new[]
        {
            (withChallenge, verifier, true),
            (withChallenge, "", false),
            (withChallenge, "WRONG", false),
            (withChallenge, challenge, false),
            ("", "", true),
            ("", verifier, false),
        })
        {
            var tokens = await Exchange(server, await Authorize(server, "facebook", more: asked), code_verifier: given);
            // "is not null" binds tighter than ==, so this compares the expected outcome with
            // whether an access token came back.
            Assert.True(redeemed == tokens["access_token"] is not null, $"{asked} {given}: {tokens.ToJsonString()}");
        }

        // Nor is it spent without the verifier where the game hands an Apple code on beside the ID token.
        var identity = (await Exchange(server, await Authorize(server, "apple"))).Text("id_token");
        var code = await Authorize(server, "apple", more: withChallenge);
        // The ID token comes from a separate sign-in without a challenge and is good by itself, so
        // the refusal can only be due to the code beside it.
        Assert.Equal("InvalidToken", await new Device(server, "home").Social("apple", identity, new { consumer = "game", authorizationCode = code }));

        foreach (var method in (string[])["plain", ""])
        {
            // A challenge with the method plain or an empty one is turned down on the page
            // already: the browser goes back with an error in place of a code.
            var asked = $"&code_challenge={challenge}&code_challenge_method={method}";
            var back = await server.Submit(Address("apple") + asked, ("name", "Deniz"));
            Assert.StartsWith("?error=invalid_request&", back.Location!.Query);
        }
    }

    [Theory]
    [InlineData("google")]
    [InlineData("facebook")]
    [InlineData("apple")]
    public async Task A_token_that_another_client_was_given_signs_nobody_in(string kind)
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        var code = await Authorize(server, kind, client: "another-game");

        var tokens = await Exchange(server, code, client_id: "another-game");
        // The other client does get its tokens, so the refusal below concerns whom they were
        // issued to and not a failed exchange.
        Assert.NotNull(tokens["access_token"]);

        Assert.Equal("InvalidToken", await SignIn(device, kind, tokens));
        // The reverse mix: the ID token belongs to the game, but the code beside it was given to
        // another client.
        var apple = await Authorize(server, "apple", client: "another-game");
        var identity = (await Exchange(server, await Authorize(server, "apple"))).Text("id_token");
        Assert.Equal("InvalidToken", await device.Social("apple", identity, new { consumer = "game", authorizationCode = apple }));
        Assert.Equal(0, server.Sql<int>("SELECT COUNT(*) FROM accounts"));
    }

    [Fact]
    public async Task No_code_goes_out_to_another_machine_without_a_state_or_without_consent()
    {
        await using var server = await TestServer.Start();
        string[] foreign = ["http://example.com/", "http://127.0.0.1.example.com/", "http://127.0.0.1@example.com/", "file:///done", ""];

        // A refused address gets a plain 400 without a Location, because sending the error there
        // would already be a redirect to the foreign machine. The address serves as the message of
        // a failed assertion.
        foreach (var address in foreign.Select(redirect => Address("apple", redirect)).Append(Address("apple", state: "")))
            Assert.True(await server.Submit(address, ("name", "Deniz")) is { Status: 400, Location: null }, address);

        // Opening the page with a name in the query is not consent; a code takes a submitted form.
        Assert.Null((await server.Open(Address("apple") + "&name=Deniz")).Location);
        Assert.DoesNotContain("<i>", (await server.Submit(Address("apple"), ("name", "\"><i>"))).Markup);
        Assert.StartsWith("?error=access_denied&state=", (await server.Submit(Address("apple"), ("cancel", "1"))).Location!.Query);
        // No grant was stored by anything above, which also covers the name with markup in it.
        Assert.Equal(0, server.Sql<int>("SELECT COUNT(*) FROM demo_grants"));
    }

    /// <summary>
    /// Builds the page's address relative to the server's root. The redirect and the state are
    /// escaped here, so callers pass them plain; the kind and the client go in unchanged.
    /// </summary>
    static string Address(string kind, string redirect = Redirect, string state = State, string client = "zembo") =>
        $"demo/{kind}/authorize?response_type=code&client_id={client}"
        + $"&redirect_uri={Uri.EscapeDataString(redirect)}&state={Uri.EscapeDataString(state)}";
}
