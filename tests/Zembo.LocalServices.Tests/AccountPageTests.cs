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
        await player.Post("/updateUser", new { username = "\"><i>", profile_picture = "1_0", profile_item = "default" });

        var page = await server.Open($"profile?iys_source=game_app&token={device.Token}");
        Assert.Contains("<i>@example.com", page.Text);
        Assert.Contains(" checked", page.Markup);
        Assert.DoesNotContain("<i>", page.Markup);

        Assert.Equal(400, (await Save("aptal")).Status);
        Assert.DoesNotContain(" checked", (await Save("Çağrı")).Markup);
        Assert.Equal("Çağrı", (await player.User()).Text("username"));

        Task<Browser.Page> Save(string name) => server.Submit("profile", ("token", device.Token), ("change", "details"), ("name", name));
    }

    [Fact]
    public async Task A_new_password_needs_the_old_one_and_signs_other_devices_out()
    {
        await using var server = await TestServer.Start();
        var (home, away) = (new Device(server, "home"), new Device(server, "away"));
        await home.Register();
        await away.Login();
        var elsewhere = await away.Join();

        Assert.Equal((400, 400), (await Change("yanlış", "yepyeni"), await Change(Device.Password, "kısa")));
        Assert.Equal(200, await Change(Device.Password, "yepyeni"));

        Assert.Equal(401, await elsewhere.Refused("/getUser"));
        Assert.Equal(home.AccountId, (await home.Info()).Text("_id"));
        Assert.Equal(("InvalidCredentials", "success"), (await away.Login(), await away.Login(password: "yepyeni")));

        async Task<int> Change(string old, string next) => (await server.Submit(
            "profile", ("token", home.Token), ("change", "password"), ("password", old), ("new_password", next))).Status;
    }

    [Fact]
    public async Task Only_a_confirmed_form_with_the_token_removes_the_account_and_its_player()
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        await device.Register();
        var player = await device.Join();
        await player.Play(category: 1, correct: 5);

        Assert.Equal(200, (await server.Open($"account/remove?token={device.Token}&confirm=on")).Status);
        Assert.Equal(200, (await server.Submit("account/remove", ("token", device.Token))).Status);
        Assert.Equal(401, (await server.Submit("account/remove", ("token", device.AccountId), ("confirm", "on"))).Status);
        var id = (await player.User()).Int("id");

        await server.Submit("account/remove", ("token", device.Token), ("confirm", "on"));

        Assert.Equal(0, server.Sql<int>("SELECT COUNT(*) FROM category_games"));
        Assert.Equal(401, (await server.Open($"profile?token={device.Token}")).Status);
        Assert.Equal("InvalidCredentials", await device.Login());
        Assert.NotEqual(id, (await (await device.Join()).User()).Int("id"));
        Assert.Equal("success", await device.Register());
    }

    [Fact]
    public async Task A_form_that_does_not_read_is_told_so_and_changes_nothing()
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        await device.Register();
        var token = $"token={Uri.EscapeDataString(device.Token)}";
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

        Assert.Equal("Deniz Işık", (await device.Info()).Text("name"));

        static StringContent Form(string text) => new(text, Encoding.UTF8, "application/x-www-form-urlencoded");
    }
}
