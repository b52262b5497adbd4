/*
 * Runs the real room server and sends it malformed requests, odd frames, false answer times and
 * stalled connections, then checks what ordinary players still see. Each test hands its steps to
 * `RealServer.Run` as a callback and returns the resulting task. `Bodies` go to matchmaking over
 * HTTP and `Frames` to a room over one socket, while visitors in that room and in a running game
 * serve as witnesses. The steps of a test depend on their order, since later assertions use the
 * seats and games that earlier steps set up.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Zembo.Rooms.Tests;

/// <summary>Nothing that a client sends may end the real server or disturb another room.</summary>
public class HostileClientTests
{
    /// <summary>
    /// All go out in order over one socket, so a frame that closed it would keep the valid emoji
    /// sent last from being relayed. A new entry must also leave the category, question count and
    /// question time unchanged, because the test compares them afterwards.
    /// </summary>
    private static readonly string[] Frames =
    [
        "", "0d", "0e 01", "0a", "0d a9 '__proto__'", "0d ab 'constructor' 80", "0d db ff ff ff 7f", "0d bf 'short'", "0d 05",
        "0d aa 'send_emoji' c9 ff ff ff f0 00",
        "0d aa 'send_emoji' 81 db ff ff ff f0",
        "0d aa 'send_emoji' " + string.Concat(Enumerable.Repeat("dd 01 ff 00 00 ", 700)),
        "0d aa 'send_emoji' 81 a5 'emoji' 07",
        "0d aa 'send_emoji' c0",
        "0d b1 'set_game_category' 81 a8 'gameType' 2a",
        "0d b1 'set_question_time' 81 ac 'questionTime' cb 7f f8 00 00 00 00 00 00",
        "0d b2 'set_question_count' 81 ad 'questionCount' ce 7f ff ff ff",
        "0d af 'answer_question' 82 aa 'answerTime' d0 80 a6 'answer' a1 'x'",
        "0d a6 'replay'", "0d b1 'get_question_data'",
    ];

    /// <summary>
    /// Each body goes to five matchmaking paths, 35 requests in all. The replies are not examined,
    /// but a post that throws fails the test through `Task.WhenAll`.
    /// </summary>
    private static readonly string[] Bodies =
        ["", "null", "[]", "7", """{"hasOwnProperty":1}""", """{"sessionId":{}}""", """{"user_count":[2],"assignedCategory":{"a":1}}"""];

    [Fact]
    public Task A_game_goes_on_beside_a_hostile_client() => RealServer.Run(pace: 0.2, test: async server =>
    {
        var (host, guest) = await server.Playing(questions: 1);
        IRoomTransport web = new WebRoomTransport();
        Task<string> Post(string path, string body) => web.Post(new Uri($"http://127.0.0.1:{server.Process.Port}/{path}"), body, default);

        foreach (var path in new[] { "create/GameRoom", "joinOrCreate/GameRoom", "create/constructor", $"joinById/{host.Room.Id}", "" })
            await Task.WhenAll(Bodies.Select(body => Post($"matchmake/{path}", body)));
        using (var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }))
        {
            // Padding with spaces keeps the JSON valid, so these 100,002 bytes can be refused only
            // for their length.
            using var body = new StringContent(new string(' ', 100_000) + "{}");
            using var tooLong = await http.PostAsync($"http://127.0.0.1:{server.Process.Port}/matchmake/create/GameRoom", body);
            var reason = JsonDocument.Parse(await tooLong.Content.ReadAsStringAsync()).RootElement.GetProperty("error").GetString();
            Assert.Equal((HttpStatusCode.RequestEntityTooLarge, "The body is longer than 4096 bytes."), (tooLong.StatusCode, reason));
        }

        await Assert.ThrowsAsync<HttpRequestException>(() => Post("elsewhere", "{}"));
        Assert.Contains("4214", await Post($"matchmake/joinById/{host.Room.Id}", """{"sessionId":"constructor","token":"token-17"}"""));

        // The id is a string here, yet it agrees with its token, so a seat is still granted. The
        // relayed emoji later names the sender as the number 66.
        const string Odd = """{"user_id":"66","token":"token-66","username":"\ud800","avatar":[],"profile_item":7,"level":1e99}""";
        var seat = JsonDocument.Parse(await Post("matchmake/create/GameRoom", Odd)).RootElement;
        var roomId = seat.GetProperty("room").GetProperty("roomId").GetString()!;
        var address = new Uri($"{server.Process.Address}/p/{roomId}?sessionId={seat.GetProperty("sessionId")}");
        using var socket = await web.Connect(address, default);
        var closed = new TaskCompletionSource<int>();
        socket.Listen(_ => { }, (code, _) => closed.SetResult(code));
        await socket.Send([0x0a]);
        // The witness enters after the hostile socket has connected, which is why
        // `players.Values.First()` below stands for the hostile player.
        var witness = await server.Enter(client => client.JoinById(roomId, Visitor.Options(19)));
        foreach (var frame in Frames.Append("0d aa 'send_emoji' 81 a5 'emoji' a3 'son'"))
            await socket.Send(Wire.Bytes(frame));

        // Frames on a socket keep their order, so this relay shows that the room got past every
        // bad frame before it.
        var relayed = await witness.Receives(RoomMessages.ShowEmoji);
        Assert.Equal(new Dictionary<string, object?> { ["emoji"] = "son", ["sender"] = 66L }, relayed);
        // The length alone matters here. It goes last because it ends the connection that the
        // earlier frames needed.
        await socket.Send(new byte[10_000]);
        Assert.Equal(CloseCode.TooBig, await closed.Task);
        // Waiting for the witness to see the drop means that any settings changed by the earlier
        // frames would have reached it too.
        await FrameLoop.Until(() => !witness.State.players.Values.First().isConnected);
        Assert.Equal(("Mixed", 7, 20), (witness.State.gameType, witness.State.questionCount, witness.State.questionTime));

        // The room's clock has run on meanwhile, past the seconds that the host claims.
        await Task.WhenAll(host.Answer(0, seconds: 1), guest.Answer(0, seconds: -500));
        await host.Reaches(RoomState.GameOver);
        Assert.InRange(host.Me.score, 1, 119);
        // Subtracting -500 as sent would add points, so the guest must end with none.
        Assert.Equal(0, guest.Me.score);
    });

    [Fact]
    public Task A_correct_answer_is_worth_no_more_than_the_rooms_clock_has_left() => RealServer.Run(pace: 1, test: async server =>
    {
        var host = await server.Host(17);
        // The guests enter one after the other, which fixes the score order used below: host,
        // cheat, slow.
        var (cheat, slow) = (await server.Guest(host, 18), await server.Guest(host, 19));
        await host.Room.Send(RoomMessages.SetQuestionCount, new SetQuestionCountData { questionCount = 1 });
        await host.Room.Send(RoomMessages.SetQuestionTime, new SetQuestionTimeData { questionTime = 10 });
        await host.Room.Send(RoomMessages.StartGame);
        await host.SeesQuestion(0);

        // A second of the four is the answer's way to the room: the host's instant answer is taken as it claims.
        await host.Answer(0, seconds: 0);
        // Four seconds leave the ten-second question open, as two of the three players have yet to
        // answer.
        await Task.Delay(4000);
        await Task.WhenAll(cheat.Answer(0, seconds: 0), slow.Answer(0, seconds: 4));
        await host.Reaches(RoomState.GameOver);
        var scores = host.State.players.Values.Select(player => player.score).ToArray();

        // A machine under load may send the later answers a second late, which takes a point off both.
        Assert.Equal(10, scores[0]);
        // The cheat claims 0 seconds after about four have passed. With one second allowed for the
        // journey, the room counts three, and 10 - 3 gives 7.
        Assert.InRange(scores[1], 5, 7);
        // The slow player's honest claim gives 10 - 4 = 6. Only a clock that has run further
        // lowers it, and the cheat's score shows that limit: 7 leaves 6, while 5 makes both 5.
        Assert.Equal(Math.Min(6, scores[1]), scores[2]);
        Assert.Equal(scores, Assert.Single(server.Ends).Scores);
    });

    [Fact]
    public Task A_request_that_stalls_is_answered_and_dropped_within_seconds() => RealServer.Run(async server =>
    {
        // The first request promises 100 bytes of body and sends two; the second never sends the
        // blank line that ends its headers.
        string[] stalls =
        [
            "POST /matchmake/create/GameRoom HTTP/1.1\r\nHost: rooms\r\nContent-Length: 100\r\n\r\n{}",
            "POST /matchmake/create/GameRoom HTTP/1.1\r\nHost: rooms\r\n",
        ];
        var waited = Stopwatch.StartNew();
        var answers = await Task.WhenAll(stalls.Select(async stall =>
        {
            using var caller = new TcpClient();
            await caller.ConnectAsync(IPAddress.Loopback, server.Process.Port);
            await caller.GetStream().WriteAsync(Encoding.ASCII.GetBytes(stall));
            using var answer = new MemoryStream();
            // The copy ends only when the server closes the connection, so this checks the drop as
            // well as the answer. A connection left open becomes a timeout after ten seconds.
            await caller.GetStream().CopyToAsync(answer).WaitAsync(TimeSpan.FromSeconds(10));
            return Encoding.ASCII.GetString(answer.ToArray());
        }));

        Assert.All(answers, answer => Assert.StartsWith("HTTP/1.1 408 ", answer));
        // Both callers stall at the same time, so the six seconds cover the pair and not each in
        // turn.
        Assert.InRange(waited.Elapsed.TotalSeconds, 0, 6);
    });
}
