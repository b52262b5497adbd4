/*
 * Drives the profile and account removal pages of a local server as a browser would, and checks
 * both the page that comes back and what the server has kept. Each test starts a TestServer and
 * signs a Device in, then hands the device's token to server.Enter. The later Submit and Open
 * calls name no token, so they depend on that Enter having come first. Effects are read back by
 * another route, such as the player's calls, the device's info or SQL, so that a page which merely
 * reports success is not enough.
 */
using System.Net;
using System.Text;

namespace Zembo.LocalServices.Tests;

public class AccountPageTests
{
    [Fact]
    public async Task The_profile_page_escapes_what_it_shows_and_saves_the_details()
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        await device.Register("<i>@example.com");
        var player = await device.Join();
        // This name would close a quoted attribute and open a tag if it were written into the form
        // unescaped.
        await player.Post("/updateUser", new { username = "\"><i>", profile_picture = "1_0", profile_item = "default" });

        var page = await server.Enter("profile", device.Token);
        // Text has the entities decoded and Markup does not, so the same tag must be found in the
        // one and be absent from the other.
        Assert.Contains("<i>@example.com", page.Text);
        Assert.Contains(" checked", page.Markup);
        Assert.DoesNotContain("<i>", page.Markup);

        Assert.Equal(400, (await Save("aptal")).Status);
        // The form sends a name but no picture, so the choice that was checked above is gone from
        // the reply.
        Assert.DoesNotContain(" checked", (await Save("Çağrı")).Markup);
        Assert.Equal("Çağrı", (await player.User()).Text("username"));

        Task<Browser.Page> Save(string name) => server.Submit("profile", ("change", "details"), ("name", name));
    }

    [Fact]
    public async Task A_new_password_needs_the_old_one_and_signs_other_devices_out()
    {
        await using var server = await TestServer.Start();
        // Both devices use the default email and password, so they are signed in to one account.
        var (home, away) = (new Device(server, "home"), new Device(server, "away"));
        await home.Register();
        await away.Login();
        var elsewhere = await away.Join();
        await server.Enter("profile", home.Token);

        // The first try has a wrong old password, the second a new one of only four letters. The
        // next line still succeeds with the old password, which shows that neither try changed it.
        Assert.Equal((400, 400), (await Change("yanlış", "yepyeni"), await Change(Device.Password, "kısa")));
        Assert.Equal(200, await Change(Device.Password, "yepyeni"));

        // The player that joined on the other device is cut off, while the device that made the
        // change keeps its sign-in.
        Assert.Equal(401, await elsewhere.Refused("/getUser"));
        Assert.Equal(home.AccountId, (await home.Info()).Text("_id"));
        Assert.Equal(("InvalidCredentials", "success"), (await away.Login(), await away.Login(password: "yepyeni")));

        async Task<int> Change(string old, string next) =>
            (await server.Submit("profile", ("change", "password"), ("password", old), ("new_password", next))).Status;
    }

    [Fact]
    public async Task The_token_leaves_the_address_at_once_and_never_acts_on_its_own()
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        await device.Register();

        // The attack of a link or a page that knows the token: it only opens the page.
        using var posted = new FormUrlEncodedContent(new Dictionary<string, string> { ["confirm"] = "on" });
        using var reply = await server.Http.PostAsync(new Uri(server.Server.Address, $"account/remove?token={device.Token}"), posted);
        // The redirect names the path without its query, which takes the token out of the address.
        // The confirm field that was posted has no effect.
        Assert.Equal((303, "/account/remove"), ((int)reply.StatusCode, reply.Headers.Location?.OriginalString));
        var cookie = Assert.Single(reply.Headers.GetValues("Set-Cookie"));
        Assert.Contains("httponly", cookie, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("samesite=strict", cookie, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(device.Token, (await server.Open("account/remove")).Markup);
        Assert.Equal(1, server.Sql<int>("SELECT COUNT(*) FROM accounts"));

        // Another browser has no session; a page session ends with the sign-in, and lasts a quarter of an hour unused.
        using var stranger = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // The new handler has a cookie container of its own, so nothing of the first client's
        // session goes with this request.
        Assert.Equal(HttpStatusCode.Unauthorized, (await stranger.GetAsync(new Uri(server.Server.Address, "profile"))).StatusCode);
        // Fourteen minutes are just inside the limit. The sixteen that follow are past it even
        // when counted from the page opened in between.
        server.Time.Advance(TimeSpan.FromMinutes(14));
        Assert.Equal(200, (await server.Open("profile")).Status);
        server.Time.Advance(TimeSpan.FromMinutes(16));
        Assert.Equal(401, (await server.Open("profile")).Status);
        // The session has just run out, so a new one is needed here; otherwise the 401 after the
        // logout would prove nothing.
        await server.Enter("profile", device.Token);
        await device.Logout();
        Assert.Equal(401, (await server.Open("profile")).Status);
    }

    [Theory]
    [InlineData("email")]
    [InlineData("apple")]
    public async Task Only_the_password_or_the_typed_name_removes_the_account_and_its_player(string kind)
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        // An account with a password is proved by the password, one from a provider by its typed
        // name. The right name has spaces around it and is in capitals with the dotted İ, and must
        // still be accepted.
        var (proof, right, wrong, refusal) = kind == "email"
            ? ("password", Device.Password, "yanlış", "Şifren hatalı.")
            : ("name", " DENİZ ", "Deniz2", "Yazdığın isim hesabının ismi değil.");
        var tokens = kind == "email" ? null : await DemoProviderTests.Exchange(server, await DemoProviderTests.Authorize(server, kind));
        Assert.Equal("success", tokens is null ? await device.Register() : await DemoProviderTests.SignIn(device, kind, tokens));
        var player = await device.Join();
        // Leaves a row in category_games, so that the removal has something of the player's to
        // delete.
        await player.Play(category: 1, correct: 5);
        await server.Enter("account/remove", device.Token);

        // The cases are no proof, a wrong proof, and the right proof without the confirmation. At
        // most two of them can count as wrong passwords, which stays below the limit of five.
        foreach (var (fields, shown) in new ((string, string)[], string)[]
        {
            ([("confirm", "on")], refusal),
            ([("confirm", "on"), (proof, wrong)], refusal),
            ([(proof, right)], "Silmeden önce bunun geri alınamayacağını onayla."),
        })
        {
            var page = await server.Submit("account/remove", fields);
            Assert.Equal((400, true), (page.Status, page.Text.Contains(shown, StringComparison.Ordinal)));
        }

        Assert.Equal(1, server.Sql<int>("SELECT COUNT(*) FROM category_games"));
        // Read before the removal, because the player's session does not outlive the account.
        var id = (await player.User()).Int("id");

        Assert.Contains("Hesabın silindi", (await server.Submit("account/remove", ("confirm", "on"), (proof, right))).Text);

        Assert.Equal(0, server.Sql<int>("SELECT COUNT(*) FROM category_games"));
        Assert.Equal(401, (await server.Open("profile")).Status);
        Assert.Equal("InvalidToken", (await device.Info()).Text("name"));
        // The same device can join again, but as a new player with another id.
        Assert.NotEqual(id, (await (await device.Join()).User()).Int("id"));
    }

    [Fact]
    public async Task A_form_that_does_not_read_is_told_so_and_changes_nothing()
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        await device.Register();
        var token = $"token={Uri.EscapeDataString(device.Token)}";
        // The closing boundary is left out on purpose, so the multipart body ends in the middle of
        // its only field.
        var unfinished = new StringContent($"--edge\r\nContent-Disposition: form-data; name=\"token\"\r\n\r\n{device.Token}");
        unfinished.Headers.ContentType = new("multipart/form-data") { Parameters = { new("boundary", "edge") } };

        // The long form is just past the limit, so that it is sent whole before the server closes and the answer is not lost.
        foreach (var (page, body, status) in new (string, HttpContent, int)[]
        {
            ("profile", Form($"{token}&change=details&name=Ada%00"), 400),
            ("account/remove", Form($"{token}&confirm=on&pad={new string('a', 300 << 10)}"), 413),
            ("account/remove", unfinished, 400),
        })
        {
            using var reply = await server.Http.PostAsync(new Uri(server.Server.Address, page), body);
            Assert.Equal(status, (int)reply.StatusCode);
            Assert.Contains("<h1>Form okunamadı</h1>", await reply.Content.ReadAsStringAsync());
        }

        // The name from the registration is still there, so neither the new name was saved nor the
        // account removed.
        Assert.Equal("Deniz Işık", (await device.Info()).Text("name"));

        // Takes text that is encoded already. FormUrlEncodedContent would turn the %00 into %2500,
        // and the server would never see the null character.
        static StringContent Form(string text) => new(text, Encoding.UTF8, "application/x-www-form-urlencoded");
    }
}
