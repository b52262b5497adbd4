using System.Text.Json;

namespace Zembo.Rooms.Tests;

/// <summary>Who matchmaking promises a seat to, and how often anyone may ask, on the real server.</summary>
public class MatchmakingTests
{
    private const int Refused = 4213;

    [Fact]
    public Task No_seat_is_promised_without_the_players_proof() => RealServer.Run(async server =>
    {
        var host = await server.Host(17);

        // Nine strangers with the room's code would fill it, and the friend after them would find it locked. Each asks from an
        // address of its own, whose budget of refusals their four asks do not spend.
        object[] strangers =
        [
            new { user_id = 30 }, new { user_id = 31, token = Visitor.TokenOf(32) }, new { user_id = 33, token = "forged" },
            new { token = Visitor.TokenOf(34) }, new { user_id = -1000 }, new { user_id = 35, token = 35 },
            new { user_id = 36, token = "" }, new { user_id = "37", token = Visitor.TokenOf(38) }, new { },
        ];
        string[] ways = [$"joinById/{host.Room.Id}", "joinById/000000", "create/GameRoom", "joinOrCreate/GameRoom"];
        var replies = await Task.WhenAll(
            ways.SelectMany(way => strangers.Select((stranger, i) => server.Matchmake(way, stranger, from: $"127.0.1.{i + 1}"))));
        Assert.All(replies, reply => Assert.Equal(RoomException.NotProven, Code(reply)));

        var friend = await server.Guest(host, 18);
        Assert.Equal([17, 18], friend.State.players.Values.Select(player => player.userId));

        // Nor was a room made for any of them.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Assert.Equal("[]", await http.GetStringAsync($"http://127.0.0.1:{server.Process.Port}/matchmake/GameRoom"));
    });

    [Fact]
    public Task A_callers_tries_are_few_and_keep_nobody_else_out() => RealServer.Run(async server =>
    {
        var host = await server.Host(17);
        var room = $"joinById/{host.Room.Id}";

        // Seats promised and never taken.
        var promised = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => server.Matchmake(room, Visitor.Options(40))));
        Assert.Equal([0, 0, Refused], promised.Select(Code).Order());

        // A player who guesses room codes, and an address that guesses them for made-up players, soon hear no more. The friend
        // comes from elsewhere.
        var guesses = new List<int>();
        for (var code = 0; code < 10; code++)
            guesses.Add(Code(await server.Matchmake($"joinById/{code:000000}", Visitor.Options(41))));
        guesses.Add(Code(await server.Matchmake(room, Visitor.Options(41))));
        for (var code = 0; code < 21; code++)
            guesses.Add(Code(await server.Matchmake($"joinById/{code:000000}", new { user_id = -2000 - code }, from: "127.0.0.3")));
        Assert.Equal(
            [.. Enumerable.Repeat(RoomException.RoomUnavailable, 10), Refused, .. Enumerable.Repeat(RoomException.NotProven, 20), Refused],
            guesses);

        var friend = await server.Guest(host, 42);
        Assert.Equal([17, 42], friend.State.players.Values.Select(player => player.userId));
    });

    [Fact]
    public Task A_player_sits_in_few_rooms_at_once() => RealServer.Run(async server =>
    {
        // Each room taken stays open while its socket does, so one player in many would fill the server.
        var rooms = new List<Visitor>();
        for (var i = 0; i < 3; i++)
            rooms.Add(await server.Host(40));
        Assert.Equal(Refused, Code(await server.Matchmake("create/GameRoom", Visitor.Options(40, ("is_private_game", true)))));
        Assert.Equal(Refused, Code(await server.Matchmake("joinOrCreate/GameRoom", Visitor.Options(40, ("user_count", 2)))));

        await rooms[0].Room.Leave();
        await rooms[0].IsDisconnected();
        var next = await server.Host(40);
        Assert.Equal([40], next.State.players.Values.Select(player => player.userId));
    });

    private static int Code(JsonElement reply) => reply.TryGetProperty("code", out var code) ? code.GetInt32() : 0;
}
