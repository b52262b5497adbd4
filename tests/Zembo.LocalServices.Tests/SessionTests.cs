/*
 * Covers how callers get a session and how the services start, over real connections to a server
 * that each case starts for itself. Join opens a session for a device and yields a caller with a
 * token, while server.Stranger calls without one. Tests that need a particular state on disk pass
 * an action to Restart, which runs before the services start again, and others change the options
 * before the first start. Limits that span an hour are tested by advancing server.Time instead of
 * waiting.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;

namespace Zembo.LocalServices.Tests;

public class SessionTests
{
    [Fact]
    public async Task A_device_keeps_its_own_guest_across_sessions_and_restarts()
    {
        await using var server = await TestServer.Start();
        var first = await server.Join("a");
        var guest = await first.User();
        var other = await (await server.Join("b")).User();
        Assert.Equal((10, 1000, 0, "1_0"), (guest.Int("lives"), guest.Int("coins"), guest.Int("level"), guest.Text("profile_picture")));
        Assert.NotEqual(guest.Text("username"), other.Text("username"));

        await server.Restart();

        // The device alone leads back to its guest here; the next line uses the token issued
        // before the restart, so sessions have to outlive the process too.
        Assert.Equal(guest.Int("id"), (await (await server.Join("a")).User()).Int("id"));
        Assert.Equal(guest.Int("id"), (await first.User()).Int("id"));
    }

    [Fact]
    public async Task Only_an_issued_token_reaches_a_player_and_it_is_not_stored()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        var stored = server.Sql<string>("SELECT token_hash FROM sessions");

        Assert.NotEqual(player.Token, stored);
        Assert.Equal(401, await server.Stranger.Refused("/getUser"));
        // Presenting the stored value as a token must fail, so reading the sessions table is not
        // enough to become a player.
        Assert.Equal(401, await new Caller(server, stored).Refused("/getUser"));
    }

    /// <summary>
    /// The rows go from no JSON at all, through JSON of the wrong shape, to a device_id of the
    /// wrong type. The last is an escaped lone surrogate, which is valid JSON syntax but no valid
    /// text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"device_id":{"a":1}}""")]
    [InlineData("""{"device_id":"\ud800"}""")]
    public async Task A_malformed_body_is_refused_with_a_reason(string body)
    {
        await using var server = await TestServer.Start();

        var (status, reply) = await server.Stranger.Send("/startSession", new StringContent(body, Encoding.UTF8, "application/json"));

        Assert.Equal(400, status);
        Assert.NotEmpty(reply.Text("error"));
    }

    [Fact]
    public async Task A_connection_that_stalls_or_says_nothing_is_dropped_within_seconds()
    {
        await using var server = await TestServer.Start();
        // No blank line ends this text, so sent alone it is a request whose headers never finish.
        // The third case finishes them, then sends 2 of the 100 bytes it promised.
        var start = $"POST /api/startSession HTTP/1.1\r\nHost: 127.0.0.1:{server.Server.Address.Port}\r\n";
        (string Sent, string Answer, double Seconds)[] stalls =
        [
            ("", "", 4.6),
            (start, "HTTP/1.1 408 ", 4.6),
            (start + "Content-Type: application/json\r\nContent-Length: 100\r\n\r\n{}", "HTTP/1.1 408 ", 8),
        ];

        // The cases run side by side, so the test takes as long as the slowest and not as long as
        // their sum.
        var answers = await Task.WhenAll(stalls.Select(async stall =>
        {
            using var caller = new TcpClient();
            await caller.ConnectAsync(IPAddress.Loopback, server.Server.Address.Port);
            var waited = Stopwatch.StartNew();
            await caller.GetStream().WriteAsync(Encoding.ASCII.GetBytes(stall.Sent));
            using var answer = new MemoryStream();
            // The copy ends only when the server closes the connection, so the time measured is
            // the time until the drop. The 20 seconds keep a connection that is never closed from
            // hanging the test.
            await caller.GetStream().CopyToAsync(answer).WaitAsync(TimeSpan.FromSeconds(20));
            return (Encoding.ASCII.GetString(answer.ToArray()), waited.Elapsed.TotalSeconds);
        }));

        foreach (var ((_, expected, longest), (answer, seconds)) in stalls.Zip(answers))
        {
            Assert.StartsWith(expected, answer);
            Assert.InRange(seconds, 0, longest);
        }
    }

    [Fact]
    public async Task New_guests_are_limited_per_address_but_for_callers_on_this_machine()
    {
        // Here only 127.0.0.1 is this machine, so that the other loopback addresses can stand for callers on a network.
        await using var server = await TestServer.Start(options => options with { MakesGuestsFreely = IPAddress.Loopback.Equals });
        var (far, farther) = (IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3"));
        // Twelve is more than the ten that a limited address gets below, so a limit on this
        // address would show here.
        for (var guest = 0; guest < 12; guest++)
            await server.Join($"here-{guest}");

        server.CallFrom(far);
        for (var guest = 0; guest < 10; guest++)
            await server.Join($"far-{guest}");
        Assert.Equal(429, await server.Stranger.Refused("/startSession", Session("far-10")));
        // Registering with a new device must draw on the same allowance as starting a session, so
        // it is refused once far has used up its ten.
        var registration = JsonContent.Create(new { name = "Deniz", email = "d@example.com", password = "gizli-şifre", deviceID = "far-11" });
        registration.Headers.Add("X-Device-Id", "far-11");
        Assert.Equal(429, (await server.Stranger.Send("/user/register?consumer=game", registration)).Status);
        // Both devices already have a guest, so they are let in from the exhausted address: the
        // limit is on making guests, not on sessions.
        await server.Join("far-0");
        await server.Join("here-0");

        server.CallFrom(farther);
        await server.Join("farther-0");
        server.CallFrom(far);
        server.Time.Advance(TimeSpan.FromHours(1));
        await server.Join("far-10");
        // 12 from here, 10 from far, 1 from farther and 1 after the hour make 24. The refused
        // calls and the returning devices must have added no row.
        Assert.Equal(12 + 10 + 1 + 1, server.Sql<int>("SELECT count(*) FROM players"));
    }

    static object Session(string device) => new { device_type = "Linux", device_id = device, app_version = "1", qorva_id = "" };

    [Fact]
    public async Task The_log_holds_no_address()
    {
        var log = new RecordingLog();
        await using var server = await TestServer.Start(options => options with { LoggerFactory = log });

        // The query string carries the word that is looked for, so a log line with the full
        // address would fail the test.
        await server.Http.GetStringAsync($"{server.Server.Address}documents/cerez.html?token=secret");

        Assert.DoesNotContain(log.Lines, line => line.Contains("secret"));
    }

    [Theory]
    [InlineData(5000)]
    [InlineData(0)]
    public async Task A_damaged_database_is_set_aside(int length)
    {
        var log = new RecordingLog();
        await using var server = await TestServer.Start(options => options with { LoggerFactory = log });
        // A first start in a fresh folder must not report damage, or the check after the restart
        // would prove nothing.
        Assert.Null(server.Server.DamagedDatabase);
        var damage = new string('x', length);

        await server.Restart(() => File.WriteAllText(server.Server.DatabasePath, damage));

        // A new guest's 1000 coins show that the services went on with a fresh database.
        Assert.Equal(1000, (await (await server.Join()).User()).Int("coins"));
        var aside = Assert.Single(Directory.GetFiles(server.Folder, "*.damaged-*"));
        Assert.Equal((damage, aside), (File.ReadAllText(aside), server.Server.DamagedDatabase));
        Assert.Contains(log.Lines, line => line.Contains(".damaged-"));
    }

    [Fact]
    public async Task A_new_database_cut_off_before_its_first_write_is_not_taken_for_a_damaged_one()
    {
        await using var server = await TestServer.Start();
        var path = server.Server.DatabasePath;
        // Folders where SQLite keeps its journals make the first write fail, as a kill at that moment would end it.
        string[] journals = [$"{path}-wal", $"{path}-journal"];

        await Assert.ThrowsAsync<IOException>(() => server.Restart(() =>
        {
            File.Delete(path);
            Array.ForEach(journals, journal => Directory.CreateDirectory(journal));
        }));
        // With the folders gone, this start meets whatever the failed one left at the path, and
        // has to take it for a new database.
        await server.Restart(() => Array.ForEach(journals, journal => Directory.Delete(journal)));

        Assert.Null(server.Server.DamagedDatabase);
        Assert.Empty(Directory.GetFiles(server.Folder, "*.damaged-*"));
        Assert.Equal(1000, (await (await server.Join()).User()).Int("coins"));
    }

    [Fact]
    public async Task A_taken_port_fails_the_start()
    {
        await using var server = await TestServer.Start();
        var second = new LocalServerOptions { DataFolder = server.Folder, Port = server.Server.Address.Port };

        await Assert.ThrowsAsync<IOException>(() => LocalServer.StartAsync(second));
    }
}
