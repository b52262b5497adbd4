/*
 * Exercises how game windows share one set of local services: the first to join starts them, later
 * ones visit, and a visitor takes over when the first closes. Other tests cover strangers on the
 * ports, failed starts, damaged or unwritable databases and joining a room. Each desk is one
 * window with its own profile and log, and canned servers play the foreign programs. Requests go
 * through a `Network` that asks the services for readiness first, so a test may send at once.
 * Progress in the background is followed by waiting for lines in a desk's log.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zembo.Rooms;

namespace Zembo.Desktop.Tests;

public sealed class LocalServicesTests
{
    [Fact]
    public async Task A_second_window_visits_the_first_and_carries_its_session_on_when_that_one_closes()
    {
        using Desk first = new(), second = new();
        // Holds the port that both windows ask for. The first has to move on to other ports, and
        // the second has to find it there from the same starting point.
        using var stranger = new CannedServer("someone else's page");
        SharedServices visitor;
        string token;
        using (var server = first.Join(stranger.Ports.Http))
        {
            // Sent at once: the request itself waits for the services.
            token = $"{(await Post(server, "startSession"))["token"]}";
            Assert.Contains("is taken", first.Logged);

            visitor = second.Join(stranger.Ports.Http);
            Assert.Equal(server.Ports, visitor.Ports);
            await visitor.Ready;
            // The first window closes at the end of this block. Waiting until its room server
            // listens makes sure that there is one to stop, which the log is checked for below.
            Desk.WaitUntil(() => first.Logged.Contains("Room server: listening"));
        }

        Desk.WaitUntil(() => first.Logged.Contains("The local services have stopped"));
        Assert.Contains("The room server has stopped", first.Logged);
        using (visitor)
        {
            Desk.WaitUntil(() => second.Logged.Contains("Room server: listening"));
            // The token was issued by the first window's services, so this answer shows that the
            // second carries on with the same data. It keeps none in its own profile, as the next
            // line checks.
            Assert.Equal("device", $"{(await Post(visitor, "getUser", token))["device_id"]}");
            Assert.False(Directory.Exists(second.Profile.PathOf("services")));
        }

        Assert.True(ServicePorts.IsFree(visitor.Ports.Rooms));
    }

    [Fact]
    public async Task A_window_that_takes_over_services_it_cannot_start_tells_the_player_why()
    {
        using Desk first = new(), second = new();
        var database = first.Profile.PathOf("services/zembo.db");
        SharedServices visitor;
        using (var server = first.Join(ServicePorts.AnyFree().Http))
        {
            await Post(server, "startSession");
            visitor = second.Join(server.Ports.Http);
            await visitor.Ready;
            // The second window must have settled as a visitor before the file is locked, so that
            // the failure comes from taking over and not from joining.
            Desk.WaitUntil(() => second.Logged.Contains("Using the local services that already run"));
            File.SetAttributes(database, FileAttributes.ReadOnly);
        }

        using (visitor)
        {
            Desk.WaitUntil(() => second.Logged.Contains("The local services cannot start"));
            // The notice names the first window's database, since that is the one the visitor
            // tried to go on with.
            Assert.Contains($"The database {database} is read-only.", Assert.Single(second.Notices.Take()));
        }
    }

    [Fact]
    public async Task A_stranger_that_answers_like_the_services_is_told_apart_and_passed_over()
    {
        using var desk = new Desk();
        using var impostor = new CannedServer("""{"hasBadWord":false,"success":true}""");
        using var services = desk.Join(impostor.Ports.Http);
        Assert.NotEqual(impostor.Ports, services.Ports);
        // The reply looks right but does not make the impostor one of the services, so the desk
        // starts its own on other ports.
        Assert.Contains($"Port {impostor.Ports.Http} or the next is taken by another program", desk.Logged);

        await services.Ready;
        // A search from the impostor's port passes over it too and ends at the services just
        // started.
        Assert.Equal(services.Ports, ServicePorts.Find(impostor.Ports.Http));
    }

    [Fact]
    public async Task A_stranger_that_takes_the_port_after_the_services_stop_gets_no_request()
    {
        using Desk first = new(), second = new();
        // Not held by a `using`, as it has to end halfway through the test to free its ports for
        // the impostor.
        var server = first.Join(ServicePorts.AnyFree().Http);
        await server.Ready;
        using var visitor = second.Join(server.Ports.Http);
        await Post(visitor, "startSession");

        server.Dispose();
        using var impostor = new CannedServer("""{"hasBadWord":false,"token":"theirs"}""", ports: visitor.Ports);
        // The visitor notices the change by itself. Only after that is a request sent, which must
        // fail on this side, and the impostor's count of zero shows that neither the request nor
        // its token got there.
        Desk.WaitUntil(() => second.Logged.Contains($"Another program took port {visitor.Ports.Http}"));
        await Assert.ThrowsAsync<HttpRequestException>(() => Post(visitor, "startSession"));
        Assert.Equal(0, impostor.Requests);
    }

    [Fact]
    public async Task A_room_join_goes_through_the_network_that_guards_the_services_ports()
    {
        using var desk = new Desk();
        using var services = desk.Join(ServicePorts.AnyFree().Http);
        var token = $"{(await Post(services, "startSession"))["token"]}";
        var id = (int)(await Post(services, "getUser", token))["id"]!;
        // `Ready` does not cover the room server, which reports in the log when it listens.
        Desk.WaitUntil(() => desk.Logged.Contains("Room server: listening"));

        using var network = new Network(services.ReadyFor);
        IRoomTransport rooms = new WebRoomTransport(network);
        var root = $"127.0.0.1:{services.Ports.Rooms}";
        var options = JsonSerializer.Serialize(new { user_id = id, token });
        var seat = JsonNode.Parse(await rooms.Post(new Uri($"http://{root}/matchmake/create/GameRoom"), options, default))!;
        // The reply to the reservation names the process, the room and the session, and the
        // socket's address is put together from these three.
        var address = new Uri($"ws://{root}/{seat["room"]!["processId"]}/{seat["room"]!["roomId"]}?sessionId={seat["sessionId"]}");
        using var socket = await rooms.Connect(address, default);
        // Completed by the first byte of the first frame, or failed when the socket closes before
        // that. The `Try` forms let later frames and the final close pass without an exception.
        var joined = new TaskCompletionSource<byte>();
        socket.Listen(frame => joined.TrySetResult(frame[0]), (code, _) => joined.TrySetException(new IOException($"closed {code}")));
        const byte Joined = 10;
        Assert.Equal(Joined, await joined.Task.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void A_port_is_the_services_only_while_no_other_users_program_listens_on_it()
    {
        // Port 47811 as the system's socket tables list it: local address and port, remote, state (0A listens), and the owner's uid.
        static string Row(string local, string state, int uid) =>
            $"   3: {local}:BAC3 00000000:0000 {state} 00000000:00000000 00:00000000 00000000 {uid,5}        0 81243 1 0000 100 0 0 10 0";
        // 47811 is BAC3 in hexadecimal. In the fourth case another user's listener on IPv6
        // outweighs our own on IPv4. In the last, that user's row is not in the listening state
        // and our listener is one port further, so nothing listens on the port and it counts as
        // ours.
        const string V4 = "0100007F", V6 = "00000000000000000000000000000000";
        (string[] Table, bool Ours)[] cases =
        [
            ([], true),
            ([Row(V4, "0A", 1000)], true),
            ([Row(V4, "0A", 1001)], false),
            ([Row(V4, "0A", 1000), Row(V6, "0A", 1001)], false),
            ([Row(V4, "01", 1001), Row(V4, "0A", 1000).Replace(":BAC3", ":BAC4", StringComparison.Ordinal)], true),
        ];
        foreach (var (table, ours) in cases)
            Assert.Equal(ours, PortOwner.IsOurs(47811, ["  sl  local_address rem_address   st tx_queue rx_queue", .. table], "1000"));

        // The same check against the system's real tables, for a port that this very process
        // listens on. It must be started first, since port 0 becomes a real number only then.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using (listener)
            Assert.True(PortOwner.IsOurs(((IPEndPoint)listener.LocalEndpoint).Port));
    }

    [Fact]
    public async Task Services_that_cannot_start_say_why_and_keep_no_request_waiting()
    {
        using var desk = new Desk();

        // In the way of the new database that is built beside its place, which nothing looks for before the start.
        Directory.CreateDirectory(desk.Profile.PathOf("services/zembo.db.new"));
        using var services = desk.Join(port: 0);
        // The request must end in an exception once the start has failed. Without that it would
        // wait for services that never come.
        await Assert.ThrowsAsync<HttpRequestException>(() => Post(services, "startSession"));
        Assert.Contains("The local services cannot start", desk.Logged);
    }

    [Theory]
    [InlineData("false", HttpStatusCode.Forbidden)]
    [InlineData("true", HttpStatusCode.OK)]
    public async Task Only_the_services_of_a_test_build_answer_its_controls(string isTestBuild, HttpStatusCode status)
    {
        using var desk = new Desk();
        using var services = desk.Join(port: 0, "--isTestBuild", isTestBuild);
        var token = $"{(await Post(services, "startSession"))["token"]}";

        using var reply = await Send(services, "events/increaseIndex", token, new { event_id = "1" });
        Assert.Equal(status, reply.StatusCode);
    }

    [Theory]
    [InlineData("zembo.db", "Puanlarının ve oyunlarının kayıtlı olduğu dosya bozulmuştu")]
    [InlineData("zembo.db-wal", "yanındaki günlük dosyası bozulmuştu")]
    public async Task A_damaged_database_or_journal_is_told_to_the_player_with_where_it_is_kept(string damaged, string told)
    {
        using var desk = new Desk();
        Directory.CreateDirectory(desk.Profile.PathOf("services"));
        // A journal only matters beside a database, so the services run once to make one and are
        // closed before the journal is overwritten. For the database itself an empty file is
        // damage enough.
        if (damaged is "zembo.db-wal")
        {
            using (var services = desk.Join(port: 0))
                await Post(services, "startSession");
            File.WriteAllText(desk.Profile.PathOf("services/zembo.db-wal"), "not a journal, but longer than a journal's header");
        }
        else
        {
            File.WriteAllText(desk.Profile.PathOf("services/zembo.db"), "");
        }

        using (var services = desk.Join(port: 0))
            await services.Ready;

        var notice = Assert.Single(desk.Notices.Take());
        Assert.Contains(told, notice);
        // Exactly one file has been set aside, and the notice gives its full path. Taking the
        // notices empties them, which the last line relies on.
        Assert.Contains(Assert.Single(Directory.GetFiles(desk.Profile.PathOf("services"), $"{damaged}.damaged-*")), notice);
        Assert.Empty(desk.Notices.Take());
    }

    [Theory]
    [InlineData("zembo.db", "is a folder, where the local services' database belongs")]
    [InlineData("read-only", "is read-only")]
    public void A_database_that_cannot_be_written_is_named_before_any_service_starts(string damage, string told)
    {
        using var desk = new Desk();
        var (folder, database) = (desk.Profile.PathOf("elsewhere"), desk.Profile.PathOf("elsewhere/zembo.db"));
        Directory.CreateDirectory(folder);
        if (damage is "read-only")
        {
            File.WriteAllText(database, "");
            File.SetAttributes(database, FileAttributes.ReadOnly);
        }
        else
        {
            Directory.CreateDirectory(database);
        }

        string[] given = ["--profile", desk.Profile.Folder, "--servicesData", folder, "--servicesPort", "0"];
        // Both ways to start are tried on the same folder, the game's own and the `serve` command.
        // Each must throw while it starts, not later through `Ready`.
        Action[] starts = [() => desk.Join(port: 0, "--servicesData", folder), () => Command.Dispatch(CommandLine.Parse(["serve", .. given]))];
        foreach (var start in starts)
            Assert.StartsWith($"{(damage is "read-only" ? $"The database {database}" : database)} {told}", Assert.Throws<CommandException>(start).Message);
    }

    /// <summary>
    /// Sends the fields of a session start with each call, whatever the path, and throws
    /// `HttpRequestException` on a status that is not a success, which several tests expect.
    /// </summary>
    private static async Task<JsonNode> Post(SharedServices services, string path, string token = "none")
    {
        var body = new { device_type = "Linux", device_id = "device", app_version = "1", qorva_id = "" };
        using var reply = await Send(services, path, token, body);
        return (await reply.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<JsonNode>())!;
    }

    private static async Task<HttpResponseMessage> Send(SharedServices services, string path, string token, object body)
    {
        // The handler is given the services' readiness, so the request waits for their start. The
        // reply can still be read after the client is disposed, because its content has been
        // buffered by then.
        using var http = new HttpClient(new Network(services.ReadyFor))
        {
            DefaultRequestHeaders = { Authorization = new("Bearer", token) },
        };
        return await http.PostAsJsonAsync($"{services.Ports.Root}api/{path}", body);
    }
}
