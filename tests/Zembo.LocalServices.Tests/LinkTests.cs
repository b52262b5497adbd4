/*
 * Tests the short links for invitations, the landing page they lead to, and the rules on which
 * hosts, origins and body types a request may carry. The first tests go through the test server's
 * own callers. Those that depend on the Host or Origin header use the local Send helper, which
 * connects to the real address while naming any host. Where a public address is configured, the
 * addresses in replies are expected to start with it.
 */
using System.Net.Http.Json;
using System.Text;

namespace Zembo.LocalServices.Tests;

public class LinkTests
{
    /// <summary>
    /// The room number keeps its leading zero on the page. The two event rows show that one number
    /// brings up a title, while the long one still opens a page, with a general text.
    /// </summary>
    [Theory]
    [InlineData("roomId=042917", "&x=1", ">042917<")]
    [InlineData("eventId=1", "", "Anadolu Uygarlıkları")]
    [InlineData("eventId=1234567890", "", "Etkinliğe Katıl")]
    public async Task A_short_link_leads_to_this_servers_landing_page(string query, string rest, string shown)
    {
        await using var server = await TestServer.Start();
        var request = new { link = $"https://example.com/oyna?{query}{rest}" };
        var link = (await server.Stranger.Post("/shortLinks", request)).Text("short_link");

        // Opening the link does not follow the redirect, so its Location can be compared before
        // the page itself is opened.
        var target = (await server.Open(link)).Location!.OriginalString;

        // The target is relative to this server and keeps only the query that was understood: the
        // host example.com and the extra x=1 are dropped.
        Assert.Equal($"/oyna?{query}", target);
        Assert.Contains(shown, (await server.Open(target)).Text);
        // Asking again for the same link gives the same short link instead of a new one.
        Assert.Equal(link, (await server.Stranger.Post("/shortLinks", request)).Text("short_link"));
    }

    [Fact]
    public async Task Whatever_is_no_invitation_is_turned_away()
    {
        await using var server = await TestServer.Start();

        // These fail for different reasons: a path other than /oyna, a scheme other than the
        // web's, and a room number with characters that do not belong in one.
        foreach (var link in (string[])["https://example.com/?roomId=1", "file:///oyna?roomId=1", "https://example.com/oyna?roomId=$(x)"])
            Assert.Equal(400, await server.Stranger.Refused("/shortLinks", new { link }));
        // The page side answers 404 for an unknown short link, for no invitation at all and for a
        // room number containing markup.
        foreach (var page in (string[])["l/unknown", "oyna", "oyna?roomId=<i>"])
            Assert.Equal(404, (await server.Open(page)).Status);
    }

    [Fact]
    public async Task Every_address_handed_out_comes_from_the_public_address_whatever_the_host_named()
    {
        await using var server = await TestServer.Start(options => options with { PublicAddress = new("http://zembo.example:8080/") });
        var link = new { link = "https://example.com/oyna?roomId=123456" };

        var shortLink = (await Send(server, "api/shortLinks", "zembo.example:8080", JsonContent.Create(link))).Markup;
        var landing = await Send(server, "oyna?roomId=123456", "zembo.example:8080");
        // The session is requested under the loopback host, which differs from the public address,
        // yet the bundle address in its reply must still use the public one.
        var loopback = $"localhost:{server.Server.Address.Port}";
        var session = await Send(server, "api/startSession", loopback, JsonContent.Create(new { device_id = "d" }));

        Assert.StartsWith("""{"short_link":"http://zembo.example:8080/l/""", shortLink);
        Assert.Contains("zembo 'http://zembo.example:8080/oyna?roomId=123456'", landing.Text);
        Assert.Contains("\"http://zembo.example:8080/bundles/", session.Markup);
    }

    [Fact]
    public async Task A_request_for_another_host_from_another_site_or_not_in_json_is_turned_away()
    {
        await using var server = await TestServer.Start(options => options with { PublicAddress = new("http://zembo.example:8080/") });
        var (port, ours) = (server.Server.Address.Port, $"127.0.0.1:{server.Server.Address.Port}");

        // A row with a body is sent as POST, one without as GET. A malformed host gives 400, an
        // unknown one 403; both a name merely beginning with localhost and a loopback address with
        // the wrong port count as unknown. Pages may be opened from another site, but posts may
        // not, and the API takes only JSON. An origin must match in full, so the public name
        // without its port 8080 is refused.
        foreach (var (path, host, headers, body, status) in new (string, string, string[], HttpContent?, int)[]
        {
            ("oyna?roomId=123456", "x$(id).attacker.example:47810", [], null, 400),
            ("oyna?roomId=123456", "xid.attacker.example:47810", [], null, 403),
            ("oyna?roomId=123456", $"localhost.attacker.example:{port}", [], null, 403),
            ("oyna?roomId=123456", "127.0.0.1:1", [], null, 403),
            ("oyna?roomId=123456", "zembo.example:8080", ["Sec-Fetch-Site: cross-site"], null, 200),
            ("api/user/register", ours, [], new StringContent("""{"name":"Ada"}""", Encoding.UTF8, "text/plain"), 415),
            ("api/user/register", ours, [], new FormUrlEncodedContent([new("name", "Ada")]), 415),
            ("api/user/register", ours, ["Origin: http://evil.example"], Account(), 403),
            ("api/user/register", ours, [$"Origin: http://localhost:{port}.evil.example"], Account(), 403),
            ("api/user/register", ours, ["Origin: http://zembo.example"], Account(), 403),
            ("api/user/register", ours, ["Origin: null", "Sec-Fetch-Site: cross-site"], Account(), 403),
            ("api/user/register", ours, ["Origin: null", "Sec-Fetch-Site: same-site"], Account(), 403),
            ("api/user/register", "evil.example", [], Account(), 403),
            ("profile", ours, ["Origin: http://evil.example"], new FormUrlEncodedContent([new("change", "details")]), 403),
            ("demo/token", ours, ["Sec-Fetch-Site: cross-site"], new FormUrlEncodedContent([new("code", "x")]), 403),
        })
        {
            var reply = await Send(server, path, host, body, headers);
            // The message names the row, since a bare status would not show which of the
            // combinations failed.
            Assert.True(reply.Status == status, $"{path} for {host} with {string.Join(", ", headers)}: {reply.Status}");
        }

        // The refusals must also have had no effect: none of the register requests may have left
        // an account.
        Assert.Equal(0, server.Sql<int>("SELECT COUNT(*) FROM accounts"));
        // The counterpart to the table: a request without an origin, and origins that are the
        // server's own, are accepted. "null" passes here because Sec-Fetch-Site says same-origin,
        // while the same origin was refused above with cross-site and same-site.
        foreach (var origin in (string[])["", "null", $"http://[::1]:{port}", "http://zembo.example:8080"])
        {
            // The empty entry sends neither header, as a client that is not a browser would.
            var headers = origin == "" ? [] : new[] { $"Origin: {origin}", "Sec-Fetch-Site: same-origin" };
            // The origin's length makes each e-mail different, for example ada0 and ada4, so that
            // no registration clashes with an earlier one.
            var body = JsonContent.Create(new { name = "Ada", email = $"ada{origin.Length}@example.com", password = "gizli-şifre" });
            Assert.Equal(200, (await Send(server, "api/user/register", ours, body, headers)).Status);
        }
    }

    /// <summary>
    /// The content is built anew for each call, because disposing a request also disposes its
    /// content. The fields are valid, so a refusal can only come from the headers.
    /// </summary>
    static JsonContent Account() => JsonContent.Create(new { name = "Ada", email = "ada@example.com", password = "gizli-şifre" });

    static async Task<Browser.Page> Send(TestServer server, string path, string host, HttpContent? body = null, string[]? headers = null)
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, new Uri(server.Server.Address, path))
        {
            Content = body,
        };
        // Adding the header without validation lets malformed hosts through to the server; the
        // connection itself still goes to the address in the URI.
        request.Headers.TryAddWithoutValidation("Host", host);
        // Each entry is split at a colon followed by a space, so the colons inside an origin stay
        // intact, but a value must not contain that pair itself.
        foreach (var header in headers ?? [])
            request.Headers.TryAddWithoutValidation(header.Split(": ")[0], header.Split(": ")[1]);

        using var reply = await server.Http.SendAsync(request);
        return new((int)reply.StatusCode, await reply.Content.ReadAsStringAsync(), reply.Headers.Location);
    }
}
