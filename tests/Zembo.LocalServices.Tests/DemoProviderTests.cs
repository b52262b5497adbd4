using System.Net.Http.Json;
using System.Text.Json.Nodes;
using System.Web;

namespace Zembo.LocalServices.Tests;

public class DemoProviderTests
{
    const string Redirect = "http://127.0.0.1:5000/done";
    const string State = "a b&c";

    /// <summary>Signs in on the provider's page and returns the code.</summary>
    internal static async Task<string> Authorize(TestServer server, string kind, string name = "Deniz")
    {
        var back = (await server.Submit(Address(kind), ("name", name))).Location!;
        var query = HttpUtility.ParseQueryString(back.Query);
        Assert.Equal((Redirect, State), (back.GetLeftPart(UriPartial.Path), query["state"]));
        return query["code"]!;
    }

    /// <summary>Exchanges a code as the game does.</summary>
    internal static async Task<JsonNode> Exchange(
        TestServer server, string code, string client_id = "zembo", string redirect_uri = Redirect)
    {
        var body = new { client_id, client_secret = "", code, grant_type = "authorization_code", redirect_uri };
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
        await (await home.Join()).Play(category: 1, correct: 3);
        Assert.Contains("Bu bir demodur", (await server.Open(Address(kind))).Text);

        Assert.Equal("success", await SignIn(home, kind, await Exchange(server, await Authorize(server, kind))));
        var asForm = await server.Submit("demo/token", ("grant_type", "authorization_code"), ("client_id", "zembo"),
            ("redirect_uri", Redirect), ("code", await Authorize(server, kind, "deniz")));
        Assert.Equal("success", await SignIn(away, kind, JsonNode.Parse(asForm.Markup)!));

        var user = await (await away.Join()).User();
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
        foreach (var elsewhere in new[] { "", "http://localhost/", Redirect + "/" })
            Assert.Equal("invalid_grant", (await Exchange(server, code, redirect_uri: elsewhere)).Text("name"));
        var tokens = await Exchange(server, code);
        Assert.Equal("invalid_grant", (await Exchange(server, code)).Text("name"));

        var (access, id) = (tokens.Text("access_token"), tokens.Text("id_token"));
        Assert.NotEqual(access, id);
        foreach (var (platform, token, idToken) in new[] { ("email", access, id), ("google", access, ""), ("google", id, access) })
            Assert.Equal("InvalidToken", await device.Social(platform, token, new { consumer = "game", id_token = idToken }));
        Assert.Equal(("success", "InvalidToken"), (await SignIn(device, "google", tokens), await SignIn(device, "google", tokens)));

        var apple = await Authorize(server, "apple");
        var identity = (await Exchange(server, apple)).Text("id_token");
        Assert.Equal("InvalidToken", await device.Social("apple", identity, new { consumer = "game", authorizationCode = apple }));
        Assert.Equal("success", await device.Social("apple", identity, new { consumer = "game", authorizationCode = "" }));

        var late = await Authorize(server, "google");
        server.Time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal("invalid_grant", (await Exchange(server, late)).Text("name"));
    }

    [Fact]
    public async Task No_code_goes_out_to_another_machine_without_a_state_or_without_consent()
    {
        await using var server = await TestServer.Start();
        string[] foreign = ["http://example.com/", "http://127.0.0.1.example.com/", "http://127.0.0.1@example.com/", "file:///done", ""];

        foreach (var address in foreign.Select(redirect => Address("apple", redirect)).Append(Address("apple", state: "")))
            Assert.True(await server.Submit(address, ("name", "Deniz")) is { Status: 400, Location: null }, address);

        Assert.Null((await server.Open(Address("apple") + "&name=Deniz")).Location);
        Assert.DoesNotContain("<i>", (await server.Submit(Address("apple"), ("name", "\"><i>"))).Markup);
        Assert.StartsWith("?error=access_denied&state=", (await server.Submit(Address("apple"), ("cancel", "1"))).Location!.Query);
        Assert.Equal(0, server.Sql<int>("SELECT COUNT(*) FROM demo_grants"));
    }

    static string Address(string kind, string redirect = Redirect, string state = State) =>
        $"demo/{kind}/authorize?response_type=code&client_id=zembo"
        + $"&redirect_uri={Uri.EscapeDataString(redirect)}&state={Uri.EscapeDataString(state)}";
}
