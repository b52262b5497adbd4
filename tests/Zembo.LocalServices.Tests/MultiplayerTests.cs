using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Zembo.LocalServices.Tests;

public class MultiplayerTests
{
    [Theory]
    [InlineData("Mixed", 7, 7)]
    [InlineData("doga", 70, 1)]
    public async Task A_room_gets_questions_in_its_category_order_with_spares(string gameType, int count, int subjects)
    {
        await using var server = await TestServer.Start();

        var (_, game) = await NewGame(server, gameType, count, [-1]);

        var order = game.Text("categoryOrder").Split(',');
        Assert.True(game.Int("gameId") > 0);
        Assert.Equal(subjects, order.Distinct().Count());
        Assert.Equal(
            Enumerable.Range(0, count + 5).Select(index => order[index % 7]),
            game.List("questions").Select(question => question.Text("category")));
        Assert.Distinct(game.Ints("questions", "id").Take(25));
    }

    [Theory]
    [InlineData(TestServer.RoomKey, "wrong", "Mixed", 401)]
    [InlineData(null, "", "Mixed", 401)]
    [InlineData(TestServer.RoomKey, TestServer.RoomKey, "unknown", 400)]
    public async Task A_room_needs_the_key_and_a_real_category(string? key, string given, string gameType, int status)
    {
        await using var server = await TestServer.Start(options => options with { RoomKey = key });

        Assert.Equal(status, (await NewGame(server, gameType, 7, [1], given)).Status);
    }

    [Fact]
    public async Task Each_seated_player_reports_once_and_only_first_place_wins()
    {
        await using var server = await TestServer.Start();
        var (first, second, outsider) = (await server.Join("a"), await server.Join("b"), await server.Join("c"));
        await NewGame(server, "Mixed", 7, [(await first.User()).Int("id"), (await second.User()).Int("id"), -1]);

        await first.Post("/customMultiGameEnd", new { score = 90, coin = 100 });
        await first.Post("/customMultiGameEnd", new { score = 90, coin = 100 });
        await second.Post("/customMultiGameEnd", new { score = 60, coin = 50 });

        Assert.Equal(409, await outsider.Refused("/customMultiGameEnd", new { score = 90, coin = 100 }));
        var user = await first.User();
        Assert.Equal((90, 1100, 10), (user.Int("points"), user.Int("coins"), user.Int("lives")));
        foreach (var (player, wins) in new[] { (first, 1), (second, 0) })
        {
            var stats = await player.Post("/statsGetMain");
            Assert.Equal((1, wins), (stats.Int("total_pvp_games"), stats.Int("total_pvp_wins")));
        }
    }

    [Fact]
    public async Task The_room_server_learns_whose_token_it_is_with_its_key_only()
    {
        await using var server = await TestServer.Start();
        var players = new[] { await server.Join("a"), await server.Join("b") };
        foreach (var player in players)
        {
            var (status, reply) = await RoomCall(server, "/rooms/checkPlayer", new { token = player.Token });
            Assert.Equal((200, (await player.User()).Int("id")), (status, status == 200 ? reply.Int("userId") : 0));
        }

        (string Token, string Key, int Status)[] refusals =
            [(players[0].Token!, "wrong", 401), ("made-up", TestServer.RoomKey, 401), ("", TestServer.RoomKey, 400)];
        foreach (var (token, key, status) in refusals)
            Assert.Equal(status, (await RoomCall(server, "/rooms/checkPlayer", new { token }, key)).Status);
    }

    static Task<(int Status, JsonNode Reply)> NewGame(
        TestServer server, string gameType, int questionCount, int[] userIds, string key = TestServer.RoomKey) =>
        RoomCall(server, "/rooms/newGame", new { gameType, questionCount, userIds }, key);

    static Task<(int Status, JsonNode Reply)> RoomCall(TestServer server, string path, object fields, string key = TestServer.RoomKey)
    {
        var body = JsonContent.Create(fields);
        body.Headers.Add("X-Room-Key", key);
        return server.Stranger.Send(path, body);
    }
}
