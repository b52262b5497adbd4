/*
 * Runs a RoomClient against a ScriptedRoom, which plays both matchmaking and the socket, so that a
 * test can fix the reply, the greeting and the close. Test bodies run inside FrameLoop.Run and let
 * events through by awaiting tasks, Until or Idle. A Visitor wraps the joined room and logs what
 * its handlers hear; the order tests compare that whole log, so an extra or early event fails them
 * too.
 */
namespace Zembo.Rooms.Tests;

/// <summary>Joining, leaving and the order of events, against a scripted room.</summary>
public class ClientTests
{
    /// <summary>
    /// Serves as the timeout where the scripted side stays silent, so that those cases end quickly.
    /// </summary>
    private static readonly TimeSpan Instant = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// In the second case the base path "r" stays, its slash is not doubled, and the id is escaped
    /// into one segment, so it can neither climb out of joinById nor start a query. The socket path
    /// holds 123456 there too, so it can't come from the id that was asked for.
    /// </summary>
    [Theory]
    [InlineData("ws://host:81", "123456", "http://host:81/matchmake/joinById/123456", "ws://host:81/p1/123456?sessionId=me")]
    [InlineData("wss://h/r/", "../a?b#ç", "https://h/r/matchmake/joinById/..%2Fa%3Fb%23%C3%A7", "wss://h/r/p1/123456?sessionId=me")]
    public Task Addresses_keep_the_scheme_and_escape_ids(string address, string id, string post, string socket) => FrameLoop.Run(async () =>
    {
        var server = new ScriptedRoom();
        await new RoomClient(address, server).JoinById(id, new Dictionary<string, object?> { ["user_id"] = 17, ["private"] = true });

        Assert.Equal((post, """{"user_id":17,"private":true}"""), (server.Requests[0].Address.AbsoluteUri, server.Requests[0].Json));
        Assert.Equal(socket, server.SocketAddress!.AbsoluteUri);
    });

    /// <summary>
    /// A null reply keeps the scripted matchmaking; a null greeting sends none. In the "0b" case
    /// the bytes 77 10, low byte first, make 0x1077, which is the expected 4215.
    /// </summary>
    [Theory]
    [InlineData("""{"code":4212,"error":"room \"000000\" not found"}""", null, 4212)]
    [InlineData("<html>", null, CloseCode.Malformed)]
    [InlineData("""{"room":{}}""", null, CloseCode.Malformed)]
    [InlineData(null, "0b cd 77 10 ad 'onAuth failed'", 4215)]
    [InlineData(null, "0a 04 'none'", CloseCode.Malformed)]
    [InlineData(null, "0a 06 'sch'", CloseCode.Malformed)]
    [InlineData(null, null, CloseCode.Lost)]
    public Task A_refused_garbled_or_silent_join_fails(string? reply, string? greeting, int code) => FrameLoop.Run(async () =>
    {
        var server = new ScriptedRoom { Greeting = greeting is null ? null : Wire.Bytes(greeting) };
        if (reply is not null)
            server.Matchmaking = () => Task.FromResult(reply);
        var client = new RoomClient("ws://host", server) { Timeouts = code == CloseCode.Lost ? new() { Join = Instant } : new() };

        var failure = await Assert.ThrowsAsync<RoomException>(() => client.Create("GameRoom", Visitor.Options(1)));
        // A failed join must also clean up: no open socket and no activity left busy.
        Assert.Equal((code, false, false), (failure.Code, server.IsConnected, server.Activity.IsBusy));
    });

    [Fact]
    public Task What_follows_the_handshake_waits_for_the_handlers_and_the_join_is_busy_until_then() => FrameLoop.Run(async () =>
    {
        var server = new ScriptedRoom();
        server.AddPlayer("me", new { userId = 17 });
        // The message and the close follow right behind the handshake, before a Visitor is
        // listening. A client that delivered them at once would lose both.
        server.Joined = () =>
        {
            server.Send("reconnected");
            server.Close(4000);
        };
        var client = new RoomClient("ws://host", server);
        var joining = client.Reconnect("123456", "me");
        // Checked before the join is awaited, so Reconnect must turn busy in the call itself.
        Assert.True(server.Activity.IsBusy);

        var visitor = new Visitor(client, await joining);
        // Busy may end only when the state and the message have reached the visitor; the close is
        // checked after one more idle wait.
        await FrameLoop.Until(() => !server.Activity.IsBusy);
        Assert.Equal((1, 1), (visitor.State.players.Count, visitor.Messages.Count));
        await FrameLoop.Idle();
        Assert.Equal(["+me user 17", "left 4000"], visitor.Log);
    });

    [Theory]
    [InlineData(true, true, "left 1000")]
    [InlineData(false, true, "left 1000")]
    [InlineData(true, false, "left 1006")]
    public Task A_leave_completes_before_it_is_reported(bool consented, bool confirmed, string report) => FrameLoop.Run(async () =>
    {
        var server = new ScriptedRoom { ConfirmsLeave = confirmed };
        var client = new RoomClient("ws://host", server) { Timeouts = confirmed ? new() : new() { Leave = Instant } };
        var visitor = await Visitor.Enter(client, client => client.Create("GameRoom", Visitor.Options(1)));
        // The log below holds no trace of this change, so news that arrives as the player leaves
        // must not reach the handlers.
        server.Set(new { currentState = RoomState.GameOver });

        // Two overlapping leaves must both complete, yet give a single "left" report.
        await Task.WhenAll(visitor.Room.Leave(consented), visitor.Room.Leave());
        visitor.Log.Add("resumed");
        await FrameLoop.Until(() => !server.Activity.IsBusy);
        await visitor.IsDisconnected();

        Assert.Equal(["resumed", report], visitor.Log);
        // With consented false, the second Leave must not add a 0x0c frame: the first call
        // decides.
        Assert.Equal(consented, server.Frames.Any(frame => frame is [0x0c]));
        await Assert.ThrowsAsync<RoomException>(() => visitor.Room.Send("replay"));
    });

    [Fact]
    public Task Reentry_is_retried_until_the_server_notices_the_loss_but_not_after_leaving_for_good() => FrameLoop.Run(async () =>
    {
        var server = new ScriptedRoom();
        var visitor = await Visitor.Enter(server);
        // The original reply is captured before it is replaced. With refusals at 2, tries one and
        // two are refused and the third gets the seat, hence the three requests after the first
        // join.
        var (seat, refusals) = (server.Matchmaking, 2);
        server.Matchmaking = () => refusals-- > 0 ? Task.FromResult("""{"code":4214,"error":"session expired"}""") : seat();
        server.Close(CloseCode.Lost);

        visitor = await visitor.Reenter();
        Assert.Equal(Enumerable.Repeat("""{"sessionId":"me"}""", 3), server.Requests.Skip(1).Select(request => request.Json));

        await visitor.Room.Leave();
        // A single refusal is enough here: if Reenter still retried, its second try would succeed
        // and nothing would be thrown.
        refusals = 1;
        Assert.Equal(RoomException.SeatExpired, (await Assert.ThrowsAsync<RoomException>(visitor.Reenter)).Code);
    });
}
