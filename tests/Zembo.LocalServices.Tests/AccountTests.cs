/*
 * Tests registering, signing in and out, and the limits on password tries, by way of the game's
 * calls and the account pages. Each test has a TestServer of its own; a Device holds the sign-in,
 * and its Join gives a player session that depends on whether the device is signed in at that
 * moment. Lockouts are tested by advancing the server's clock, but the tests of hashing load
 * measure real time and need the order of flood, short delay and measured call. SQL counts and
 * restarts show what was really stored.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Text;

namespace Zembo.LocalServices.Tests;

public class AccountTests
{
    [Fact]
    public async Task A_guests_progress_moves_into_the_account_and_follows_it_to_another_device()
    {
        await using var server = await TestServer.Start();
        var (home, away) = (new Device(server, "home"), new Device(server, "away"));
        // Five right answers are worth 50 points and two are worth 20, so the totals below tell
        // the two players apart.
        await (await home.Join()).Play(category: 1, correct: 5);
        await (await away.Join()).Play(category: 1, correct: 2);

        Assert.Equal("success", await home.Register());
        await (await home.Join()).Post("/updateUser", new { username = "Kaptan", profile_picture = "2_1", profile_item = "default" });
        // What the other device finds after this must have been stored, not just held in memory.
        await server.Restart();
        // The address has spaces around it and capitals with a dotted İ, and must still match the
        // registered one.
        Assert.Equal("success", await away.Login(" DENİZ@Example.com "));

        var user = await (await away.Join()).User();
        // The points are 50 and not 70: the second device's guest progress is not added to an
        // account that already has a player.
        Assert.Equal((50, home.AccountId, Device.Email), (user.Int("points"), user.Text("qorva_id"), user.Text("email")));
        Assert.Equal("away", user.Text("device_id"));
        Assert.Equal("Kaptan", (await away.Info()).Text("name"));

        await away.Logout();
        // Signing out brings back the guest player that this device had before, with its own 20
        // points.
        Assert.Equal(20, (await (await away.Join()).User()).Int("points"));
        Assert.Equal(50, (await (await home.Join()).User()).Int("points"));
    }

    [Fact]
    public async Task An_account_id_opens_the_player_only_on_a_device_that_is_signed_in()
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        var asGuest = await device.Join();
        await asGuest.Play(category: 1, correct: 5);
        await device.Register();
        var signedIn = await device.Join();

        // Joining with somebody's account id but without their sign-in gives a player that is tied
        // to no account.
        Assert.Equal("", (await (await server.Join("thief", device.AccountId)).User()).Text("qorva_id"));

        await device.Logout();
        // The guest's progress went into the account at registration, so the signed-out device
        // starts again from zero.
        var fresh = await (await device.Join()).User();
        Assert.Equal(("", 0), (fresh.Text("qorva_id"), fresh.Int("points")));
        Assert.Equal("InvalidToken", (await device.Info()).Text("name"));
        // The logout also ends the session that was opened as a guest, since that player now
        // belongs to the account.
        Assert.Equal((401, 401), (await signedIn.Refused("/getUser"), await asGuest.Refused("/getUser")));
    }

    [Fact]
    public async Task Each_refusal_has_its_name_and_changes_nothing()
    {
        await using var server = await TestServer.Start();
        await new Device(server, "first").Register();
        var device = new Device(server, "second");

        // Differs from the registered address only in its capital letter.
        Assert.Equal("EmailTaken", await device.Register(email: "Deniz@example.com"));
        Assert.Equal("InvalidEmail", await device.Register(email: "bana yaz: ada@example.com"));
        Assert.Equal("WeakPassword", await device.Register("ada@example.com", password: "12345"));
        foreach (var name in (string[])["   ", "<b>Ada</b>", "aptal", new string('a', 41)])
            Assert.Equal("InvalidName", await device.Register("ada@example.com", name));
        Assert.Equal("InvalidCredentials", await device.Login(password: "yanlış"));
        // An unknown address gets the same name as a wrong password, so the reply does not tell
        // which addresses have an account.
        Assert.Equal("InvalidCredentials", await device.Login("ada@example.com"));

        // The single account and the single sign-in are those of the first device; no refused call
        // has left a row.
        Assert.Equal((1, 1), (server.Sql<int>("SELECT COUNT(*) FROM accounts"), server.Sql<int>("SELECT COUNT(*) FROM sign_ins")));
    }

    [Theory]
    [InlineData("login")]
    [InlineData("login of nobody")]
    [InlineData("profile page")]
    [InlineData("removal page")]
    public async Task Five_wrong_passwords_close_the_account_for_a_quarter_of_an_hour_wherever_they_are_tried(string route)
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        await device.Register();
        // The two page routes need this session for their forms. The login routes make no use of
        // it.
        await server.Enter(route == "removal page" ? "account/remove" : "profile", device.Token);

        for (var wrong = 0; wrong < PasswordLimit; wrong++)
            Assert.Equal("wrong", await Try("yanlış"));
        // Even the right password is refused while the account is closed.
        Assert.Equal("Çok fazla hatalı şifre denendi. 15 dakika sonra yeniden dene.", await Try(Device.Password));
        server.Time.Advance(TimeSpan.FromMinutes(11));
        // Eleven of the fifteen minutes have passed, so the message has to count down to four.
        Assert.Equal("Çok fazla hatalı şifre denendi. 4 dakika sonra yeniden dene.", await Try(Device.Password));

        server.Time.Advance(TimeSpan.FromMinutes(4));
        // Nobody's address has no right password, so there the sign of reopening is an ordinary
        // "wrong" in place of the message about too many tries.
        Assert.Equal(route == "login of nobody" ? "wrong" : "right", await Try(Device.Password));

        // Brings the four routes to one answer: "right", "wrong", or the text of the refusal,
        // which holds the minutes that are left.
        async Task<string> Try(string password)
        {
            if (route.StartsWith("login", StringComparison.Ordinal))
            {
                var email = route == "login" ? Device.Email : "kimse@example.com";
                var (status, reply) = await server.Stranger.Send("/user/login?consumer=game", JsonContent.Create(new { email, password }));
                return (status, status == 200 ? "" : reply.Text("name")) switch
                {
                    (200, _) => "right",
                    (401, "InvalidCredentials") => "wrong",
                    (429, "TooManyAttempts") => reply.Text("error"),
                    var other => $"{other}",
                };
            }

            // The new password equals the one being tried, so a successful change leaves the
            // account's password as it was.
            var page = route == "profile page"
                ? await server.Submit("profile", ("change", "password"), ("password", password), ("new_password", password))
                : await server.Submit("account/remove", ("confirm", "on"), ("password", password));
            var notice = page.Text.Split("role=\"alert\">", 2)[^1].Split('<')[0];
            // The full stop matters: "Şifren hatalı." is a wrong password, while the lockout
            // message has "hatalı şifre" in its middle and must be returned whole.
            return page.Status == 200 ? "right" : notice.Contains("hatalı.", StringComparison.Ordinal) ? "wrong" : notice;
        }
    }

    [Fact]
    public async Task The_right_password_forgets_the_owners_typos_before_it_but_not_the_addresss()
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        await device.Register();

        for (var round = 0; round < 3; round++)
        {
            // Four wrong tries stay one below the limit. If the login after them did not clear the
            // count, the second round would close the account with its first try.
            for (var wrong = 0; wrong < PasswordLimit - 1; wrong++)
                Assert.Equal("InvalidCredentials", await device.Login(password: "yanlış"));
            Assert.Equal("success", await device.Login());
        }

        // The address has tried twelve wrong ones, and its limit still counts them.
        for (var other = 0; other < 8; other++)
            Assert.Equal("InvalidCredentials", await device.Login($"kimse{other}@example.com", "yanlış"));
        // Twelve and eight make the twenty checks that one address is allowed, so even the right
        // password is turned away. The eight went to different emails, so no account limit plays a
        // part.
        Assert.Equal("TooManyAttempts", await device.Login());
    }

    [Fact]
    public async Task Tries_at_once_count_before_they_fail_and_an_address_has_a_limit_of_its_own()
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        await device.Register();

        var atOnce = await Task.WhenAll(Enumerable.Range(0, 40).Select(_ => device.Login(password: "yanlış")));
        // If a try counted only after its hash had failed, many more than five of these would get
        // through together.
        Assert.Equal((5, 35), (atOnce.Count(name => name == "InvalidCredentials"), atOnce.Count(name => name == "TooManyAttempts")));

        var others = await Task.WhenAll(Enumerable.Range(0, 20).Select(n => device.Login($"kimse{n}@example.com", "yanlış")));
        // The account's five checks leave fifteen of the address's twenty. The 35 tries refused
        // above have used up none of them.
        Assert.Equal((15, 5), (others.Count(name => name == "InvalidCredentials"), others.Count(name => name == "TooManyAttempts")));
        Assert.Equal("success", await device.Register("yeni@example.com"));
        // The spent limit lets a registration through but no login, not even to an account that
        // was just made.
        Assert.Equal("TooManyAttempts", await device.Login("yeni@example.com"));
    }

    [Fact]
    public async Task An_unknown_address_costs_the_same_work_and_a_flood_of_hashing_leaves_the_other_calls_alone()
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        await device.Register();

        var (known, unknown) = await Medians(() => device.Login(password: "yanlış"), () => device.Login("kimse@example.com"));
        // If an unknown address were refused without hashing a password, this ratio would fall
        // close to zero.
        Assert.InRange(unknown / known, 0.5, 2);

        // Registrations from several addresses, since the limits turn away all but a few tries from one address before they hash.
        var far = Enumerable.Range(2, 6).Select(n => TestServer.ClientFrom(IPAddress.Parse($"127.0.0.{n}"))).ToList();
        // ToList starts all 120 registrations at once; without it none would be sent before
        // WhenAll. Each has its own email and device, and no address goes beyond its twenty.
        var flood = far.SelectMany((from, each) => Enumerable.Range(0, PasswordChecksPerAddress)
            .Select(n => Register(server, from, $"oyuncu{each}-{n}@example.com", $"far-{each}-{n}"))).ToList();
        // Gives the flood time to reach the server, so that the call below is measured under load.
        await Task.Delay(100);
        var waited = Stopwatch.StartNew();
        await server.Stranger.Post("/checkUsername", new { username = "Deniz" });
        // Without a bound on the hashing at once, the check waited about 4 s here.
        Assert.InRange(waited.Elapsed.TotalSeconds, 0, 1);
        // Every registration has to succeed, which shows that the flood was worked through and not
        // simply refused.
        Assert.All(await Task.WhenAll(flood), status => Assert.Equal(200, status));
        far.ForEach(client => client.Dispose());
    }

    [Fact]
    public async Task A_flood_of_registrations_from_one_address_keeps_nobody_elses_sign_in_waiting()
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        await device.Register();
        using var far = TestServer.ClientFrom(IPAddress.Parse("127.0.0.2"));

        // As many as the address may hold connections; each works out a hash before it finds the address taken.
        var flood = Enumerable.Range(0, 120).Select(n => Register(server, far, Device.Email, $"far-{n}")).ToList();
        await Task.Delay(100);
        var waited = Stopwatch.StartNew();
        Assert.Equal("success", await device.Login());

        // Behind the whole flood it waited about 3 s here.
        Assert.InRange(waited.Elapsed.TotalSeconds, 0, 1.5);
        // Both statuses must occur and no other: some tries got as far as finding the email taken,
        // the rest met the address's limit.
        Assert.Equal([409, 429], (await Task.WhenAll(flood)).Distinct().Order());
    }

    const int PasswordLimit = 5;
    const int PasswordChecksPerAddress = 20;

    /// <returns>The status of a registration that a client of its own sends.</returns>
    static async Task<int> Register(TestServer server, HttpClient from, string email, string device)
    {
        var body = JsonContent.Create(new { name = "Deniz", email, password = Device.Password, deviceID = device });
        using var reply = await from.PostAsync(new Uri(server.Server.GameServiceUrl + "/user/register?consumer=game"), body);
        return (int)reply.StatusCode;
    }

    /// <summary>The median times of two calls, made in turn so that the load of the machine weighs on both alike.</summary>
    static async Task<(double, double)> Medians(Func<Task> first, Func<Task> second)
    {
        var (firsts, seconds) = (new List<double>(), new List<double>());
        // Stops at PasswordLimit because a sixth wrong password for the known account would be
        // refused early and distort its times.
        for (var each = 0; each < PasswordLimit; each++)
        {
            firsts.Add(await Time(first));
            seconds.Add(await Time(second));
        }

        // With five times in order, index 5 / 2 = 2 is the middle one, so a single slow call does
        // not move the result.
        return (firsts.Order().ElementAt(PasswordLimit / 2), seconds.Order().ElementAt(PasswordLimit / 2));

        static async Task<double> Time(Func<Task> call)
        {
            var started = Stopwatch.GetTimestamp();
            await call();
            return Stopwatch.GetElapsedTime(started).TotalSeconds;
        }
    }

    [Fact]
    public async Task No_secret_reaches_the_log_or_the_database_file()
    {
        var log = new RecordingLog();
        await using var server = await TestServer.Start(options => options with { LoggerFactory = log });
        var (first, second) = (new Device(server, "first"), new Device(server, "second"));
        await first.Register();
        await second.Register("ada@example.com");
        await second.Login(password: "yanlış-şifre");
        // Puts the token into a query, where a log of request addresses would show it.
        await server.Open($"profile?token={first.Token}");
        var code = await DemoProviderTests.Authorize(server, "google");
        var tokens = await DemoProviderTests.Exchange(server, code);
        var (token, id) = (tokens.Text("access_token"), tokens.Text("id_token"));

        var stored = "";
        // Joins the bytes of all the files in the server's folder. Bytes that are not valid UTF-8
        // become replacement characters, but plain text among them can still be found.
        await server.Restart(() => stored = Encoding.UTF8.GetString([.. Directory.GetFiles(server.Folder).SelectMany(File.ReadAllBytes)]));

        var logged = string.Concat(log.Lines);
        // These two must be found, or the search for secrets below could pass on empty text.
        Assert.Contains(Device.Email, stored);
        Assert.Contains("/api/user/login", logged);
        Assert.All([Device.Password, "yanlış-şifre", first.Token, code, token, id], secret => Assert.DoesNotContain(secret, stored + logged));
        // Both accounts have the same password, so two different hashes mean that each is salted
        // on its own.
        Assert.Equal(2, server.Sql<int>("SELECT COUNT(DISTINCT password_hash) FROM accounts"));
    }
}
