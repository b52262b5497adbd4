/*
 * Drives the load test from the test panel and judges it by the matchmaking posts that leave the
 * game. The nested transport stands between the game and the network: it notes path and body, then
 * passes the call on, so the rooms behave as they would without it. One test starts a room server
 * for the load to succeed, the other starts none and expects it to stop.
 */
using Zembo.Rooms;

namespace Zembo.Game.Tests;

public sealed class LoadTestTests
{
    [Fact]
    public void The_default_load_starts_25_games_of_two_on_the_real_room_server()
    {
        // The world is declared before the game and so disposed after it, which keeps the room
        // server up while the game closes.
        using var world = new TestWorld().StartRooms();
        var wire = new Wiretap();
        using var game = TestGame.AtTestPanel(new Launch { World = world, Rooms = wire });

        game.Press("Odaları aç");
        game.RunUntil(() => game.Log.Any(line => line.StartsWith("Load test finished: 25 / 25", StringComparison.Ordinal)));

        Assert.Equal(25, wire.Posts.Count(post => post.Path.EndsWith("/create/CustomGameRoom", StringComparison.Ordinal)));
        // Two posts a game: 25 of the 50 create a room, as counted above.
        Assert.Equal(50, wire.Posts.Count);
        Assert.Equal(
            """{"user_id":-1008,"username":"8","avatar":"1_0","profile_item":"default","level":0,"ai_game":false}""", wire.Posts[^2].Json);
        Assert.Equal("""{"user_id":-1009,"username":"9","avatar":"1_0","profile_item":"default","level":0}""", wire.Posts[^1].Json);
    }

    [Fact]
    public void A_bot_game_needs_no_earlier_test_and_a_failure_ends_the_load_at_once()
    {
        var wire = new Wiretap();
        using var game = TestGame.AtTestPanel(new Launch { Rooms = wire });

        game.Press("Botla eşleş");
        game.RunUntil(() => game.Sees("Durdu: 0 / 1 oda"));
        Assert.StartsWith("""{"user_id":-1000,"username":"user_1",""", wire.Posts[0].Json);
        Assert.EndsWith("\"ai_game\":true,\"ai_count\":1,\"assignedCategory\":\"Mixed\",\"level_group\":\"bronz\"}", wire.Posts[0].Json);

        // The first load left one post. A load of 500 may add just one more, which shows that it
        // stops at its first failure.
        game.Press("500 oda");
        game.Press("Odaları aç");
        game.RunUntil(() => game.Sees("Durdu: 0 / 500 oda"));
        Assert.Equal(2, wire.Posts.Count);
    }

    /// <summary>The real network, with its matchmaking noted down.</summary>
    private sealed class Wiretap : IRoomTransport
    {
        private readonly WebRoomTransport network = new();

        public List<(string Path, string Json)> Posts { get; } = [];

        public RoomActivity Activity => network.Activity;

        public Task<string> Post(Uri address, string json, CancellationToken cancellation)
        {
            // Noted before sending, so a post that fails is counted too.
            Posts.Add((address.AbsolutePath, json));
            return network.Post(address, json, cancellation);
        }

        public Task<IRoomSocket> Connect(Uri address, CancellationToken cancellation) => network.Connect(address, cancellation);
    }
}
