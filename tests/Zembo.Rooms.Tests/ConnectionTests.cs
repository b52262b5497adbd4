/*
 * Drives the room client over real sockets against a RealServer, with losses made by unconsented
 * leaves, by ending the process or by a TLS front with an unknown certificate. Most re-entry tests
 * take the same path: visitors are seated, one drops, the test waits until the host's state shows
 * the seat as disconnected, and then someone tries to take it. That wait matters because the
 * server notices a loss only after a while. Open and Matchmake work below RoomClient, so that a
 * test can choose the process id in a socket's path.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Zembo.Rooms.Tests;

/// <summary>Real connections that drop, die or go through TLS.</summary>
public class ConnectionTests
{
    /// <summary>The server's close code for a socket whose join it refuses.</summary>
    private const int RefusedJoin = 4002;

    [Fact]
    public Task A_player_who_drops_in_mid_question_re_enters_it_and_scores() => RealServer.Run(async server =>
    {
        var (host, dropped) = await server.Playing(questions: 2);
        await Task.WhenAll(host.Answer(1, seconds: 1), dropped.Answer(0, seconds: 20));
        // Lower bound for the start of question 1, read after both answers to question 0 and
        // before the next question is seen.
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        await dropped.SeesQuestion(1);
        await dropped.Room.Leave(consented: false);
        // This object from the host's state is kept to the end. It turns connected again and gains
        // the later points, which proves that the player returned to the same seat and not to a
        // new one.
        var seat = host.State.players[dropped.Room.SessionId];
        await FrameLoop.Until(() => !seat.isConnected);

        var back = await dropped.Reenter();
        var notice = (Dictionary<string, object?>)(await back.Receives(RoomMessages.Reconnected))!;
        Assert.Equal(true, notice["switch_question"]);
        Assert.InRange((long)notice["current_question_start_time"]!, before, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + 200);
        // A returning visitor starts empty, so the full state must be sent again: the index, the
        // score so far and both question ids.
        Assert.Equal((1, 100, 2), (back.State.questionIndex, back.Me.score, back.QuestionIds.Length));

        await Task.WhenAll(host.Answer(1, seconds: 1), back.Answer(0, seconds: 30));
        await host.Reaches(RoomState.GameOver);
        // An answer at 20 seconds earned 100 and one at 30 earns 90, both 120 minus the seconds
        // taken, which makes 190.
        Assert.Equal((true, 190), (seat.isConnected, seat.score));
    });

    [Fact]
    public Task A_questions_clock_starts_when_the_room_opens_it() => RealServer.Run(pace: 1, test: async server =>
    {
        // The game counts from the state that opens the question, however late it comes on screen; the room must close it by the same clock.
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var (host, dropped) = await server.Playing(questions: 1);
        // The upper bound is read before the drop, so a clock that restarted at the leave or at
        // the re-entry would give a later time and fail.
        var seen = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        await dropped.Room.Leave(consented: false);
        await FrameLoop.Until(() => !host.State.players[dropped.Room.SessionId].isConnected);

        var back = await dropped.Reenter();
        var notice = (Dictionary<string, object?>)(await back.Receives(RoomMessages.Reconnected))!;
        Assert.InRange((long)notice["current_question_start_time"]!, before, seen);
    });

    [Fact]
    public Task The_others_do_not_wait_for_a_player_who_dropped() => RealServer.Run(pace: 0.5, test: async server =>
    {
        // At this pace the question itself would outlast the test's patience.
        var (host, dropped) = await server.Playing(questions: 1);
        // The host answers before the other player drops, so the drop itself has to close the
        // question; checking only when an answer arrives would leave the host waiting.
        await host.Answer(0, seconds: 1);
        await dropped.Room.Leave(consented: false);
        await host.Reaches(RoomState.AnswerReveal);

        var back = await dropped.Reenter();
        // The question is no longer open at this return, so the notice says false; a return in
        // mid-question gets true.
        Assert.Equal(false, ((Dictionary<string, object?>)(await back.Receives(RoomMessages.Reconnected))!)["switch_question"]);
    });

    [Fact]
    public Task A_held_seat_gives_way_to_its_owner_or_runs_out() => RealServer.Run(async server =>
    {
        var host = await server.Host(17);
        var guest = await server.Guest(host, 18);
        await guest.Room.Leave(consented: false);
        await FrameLoop.Until(() => host.State.players.Values.Any(player => !player.isConnected));

        // User 18 joins afresh, without the old session, while the seat is held. The list must
        // still show two players, so the join takes over the held seat.
        guest = await server.Guest(host, 18);
        Assert.Equal([(17, true), (18, true)], guest.State.players.Values.Select(player => (player.userId, player.isConnected)));

        // Nobody comes back for this seat, so the guest sees the room close when the hold ends.
        await host.Room.Leave(consented: false);
        await guest.Reaches(RoomState.RoomClosed);
    });

    [Fact]
    public Task A_dropped_players_seat_goes_to_nobody_else() => RealServer.Run(async server =>
    {
        var host = await server.Host(17);
        var dropped = await server.Guest(host, 18);
        var (room, key) = (host.Room.Id, dropped.Room.SessionId);
        await dropped.Room.Leave(consented: false);
        await FrameLoop.Until(() => host.State.players.TryGetValue(key, out var seat) && !seat.isConnected);

        // Every member sees the seat's session id, and anyone can claim user 18.
        Func<RoomClient, Task<Room>>[] impostors =
        [
            client => client.Reconnect(room, key, Visitor.Proof(17)),
            client => client.Reconnect(room, key),
            client => client.JoinById(room, Visitor.Options(18, ("token", Visitor.TokenOf(19)))),
            client => client.JoinById(room, Visitor.Options(18, ("token", null))),
        ];
        // Two tries use the session id, with user 17's proof and with none; two claim user 18,
        // with user 19's token and with a null one. Each must fail as not proven.
        foreach (var impostor in impostors)
            Assert.Equal(RoomException.NotProven, (await Assert.ThrowsAsync<RoomException>(() => server.Enter(impostor))).Code);

        // Nor may anyone open the seat's socket without asking matchmaking first.
        using (var socket = await new WebRoomTransport().Connect(new Uri($"{server.Process.Address}/p/{room}?sessionId={key}"), default))
        {
            // The connection itself opens and the refusal comes as a close code on it, so a
            // successful Connect proves nothing yet.
            var closed = new TaskCompletionSource<int>();
            socket.Listen(_ => { }, (code, _) => closed.TrySetResult(code));
            Assert.Equal(RefusedJoin, await closed.Task.WaitAsync(TimeSpan.FromSeconds(5)));
        }

        // The failed tries must leave the seat as it was: still disconnected, still open to its
        // owner, and with no extra player added.
        Assert.False(host.State.players[key].isConnected);
        var back = await dropped.Reenter();
        Assert.Equal([(17, true), (18, true)], back.State.players.Values.Select(player => (player.userId, player.isConnected)));
        Assert.Equal(2, host.State.players.Count);
    });

    [Fact]
    public Task Only_the_player_who_proved_a_re_entry_gets_its_socket() => RealServer.Run(pace: 1, test: async server =>
    {
        var host = await server.Host(17);
        var dropped = await server.Guest(host, 18);
        var (room, key) = (host.Room.Id, dropped.Room.SessionId);
        await dropped.Room.Leave(consented: false);
        await FrameLoop.Until(() => host.State.players.TryGetValue(key, out var seat) && !seat.isConnected);

        // A member keeps opening the seat's socket by the session id that every member sees, with any process id it knows.
        var own = await server.Matchmake("create/GameRoom", Visitor.Options(30));
        // The owner's proven request returns the old session id and a process id that works as a
        // ticket: the socket opens only under that path.
        var reentry = await server.Matchmake($"joinById/{room}", new { sessionId = key, token = Visitor.TokenOf(18) });
        Assert.Equal(key, reentry.GetProperty("sessionId").GetString());
        var ticket = reentry.GetProperty("room").GetProperty("processId").GetString()!;
        string[] guesses = ["p", own.GetProperty("room").GetProperty("processId").GetString()!, ticket[..^1]];
        // Thirty attempts use each of the three guesses ten times: a plain "p", the process id of
        // another room, and the ticket without its last character. None may use up the
        // reservation, since the real ticket is tried afterwards.
        for (var attempt = 0; attempt < 30; attempt++)
            Assert.Equal((0x0b, RefusedJoin), await Open(server, $"{guesses[attempt % guesses.Length]}/{room}?sessionId={key}"));

        var seat = host.State.players[key];
        // Open drops its socket when it returns, so the wait for isConnected has to run inside it.
        Assert.Equal((0x0a, 0), await Open(server, $"{ticket}/{room}?sessionId={key}", () => FrameLoop.Until(() => seat.isConnected)));
    });

    /// <summary>
    /// A killed server can send nothing more, so the host keeps the last state it saw and reports
    /// 1006. An orderly stop first moves the room to RoomClosed and then closes with 1000.
    /// </summary>
    [Theory]
    [InlineData(true, "left 1006", RoomState.QuestionOpen)]
    [InlineData(false, "left 1000", RoomState.RoomClosed)]
    public Task The_server_ending_in_mid_game_is_reported(bool killed, string report, int state) => RealServer.Run(async server =>
    {
        var (host, _) = await server.Playing(questions: 7);
        if (killed)
            Process.GetProcessById(server.Process.ProcessId).Kill();
        else
            await server.Process.DisposeAsync();

        await host.IsDisconnected();
        Assert.Equal((report, state), (host.Log[^1], host.State.currentState));
        await Assert.ThrowsAsync<RoomException>(() => host.Answer(0, seconds: 1));
        await Assert.ThrowsAsync<RoomException>(host.Reenter);
        // Leaving a room that is already lost must complete without throwing.
        await host.Room.Leave();
    });

    [Fact]
    public Task A_secure_address_works_with_a_trusted_certificate_only() => RealServer.Run(async server =>
    {
        using var made = new CertificateRequest("CN=rooms", ECDsa.Create(), HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The round trip through PFX gives a private key that SslStream can also use on Windows,
        // where a freshly made in-memory key is refused for server authentication.
        using var certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
        using var front = new TcpListener(IPAddress.Loopback, 0);
        front.Start();
        // Nobody awaits this loop; it ends when the disposed listener makes the pending accept
        // fail.
        _ = Task.Run(async () =>
        {
            while (true)
                _ = Forward(await front.AcceptTcpClientAsync(), certificate, server.Process.Port);
        });

        Task<Visitor> Enter(HttpMessageHandler? handler) => Visitor.Enter(
            new RoomClient($"wss://{front.LocalEndpoint}", new WebRoomTransport(handler)),
            client => client.Create("GameRoom", Visitor.Options(17)));

        // Without a handler of its own the client uses the platform's checks, which reject a
        // self-signed certificate. The failure must surface as a RoomException, not as a raw TLS
        // error.
        await Assert.ThrowsAsync<RoomException>(() => Enter(null));
        var trusting = new SocketsHttpHandler { UseProxy = false };
        // Accepts this one certificate and ignores the policy errors reported for it.
        trusting.SslOptions.RemoteCertificateValidationCallback = (_, offered, _, _) => certificate.Equals(offered);
        Assert.Equal(17, (await Enter(trusting)).Me.userId);
    });

    /// <summary>Opens a room's socket as a client that follows the wire alone, and tells the first frame's kind and the close code.</summary>
    private static async Task<(byte Kind, int Close)> Open(RealServer server, string path, Func<Task>? whileIn = null)
    {
        using var socket = await new WebRoomTransport().Connect(new Uri($"{server.Process.Address}/{path}"), default);
        var (first, closed) = (new TaskCompletionSource<byte>(), new TaskCompletionSource<int>());
        // TrySetResult keeps the first frame and ignores later ones, where SetResult would throw.
        socket.Listen(frame => first.TrySetResult(frame[0]), (code, _) => closed.TrySetResult(code));
        var kind = await first.Task.WaitAsync(TimeSpan.FromSeconds(5));
        // Any kind but 0x0a counts as a refusal, and its close code is awaited too. An accepted
        // join returns 0, as no close was seen.
        if (kind != 0x0a)
            return (kind, await closed.Task.WaitAsync(TimeSpan.FromSeconds(5)));

        // The client answers the handshake with 0x0a before whileIn waits for the seat to show as
        // connected.
        await socket.Send([0x0a]);
        await (whileIn?.Invoke() ?? Task.CompletedTask);
        return (kind, 0);
    }

    private static async Task Forward(TcpClient caller, X509Certificate2 certificate, int port)
    {
        await using var outside = new SslStream(caller.GetStream());
        await outside.AuthenticateAsServerAsync(certificate);
        using var inside = new TcpClient("127.0.0.1", port);
        // When either direction ends, the method returns and disposes both connections, which also
        // stops the other copy.
        await Task.WhenAny(outside.CopyToAsync(inside.GetStream()), inside.GetStream().CopyToAsync(outside));
    }
}
