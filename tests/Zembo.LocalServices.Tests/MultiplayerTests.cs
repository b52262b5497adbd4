/*
 * Tests the calls between a room server and this one, and the payment of players after a
 * multiplayer game. A room opens a game with newGame, which gives its id, and later records the
 * scores with endGame; only then can a seated player collect through customMultiGameEnd. The
 * room's calls carry a key in a header, which the RoomCall helper adds, while the players' calls
 * go through their own callers.
 */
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

        // The order is a list of category names that the questions cycle through in sevens. Mixed
        // names seven different ones; a single category is the same name repeated.
        var order = game.Text("categoryOrder").Split(',');
        Assert.True(game.Int("gameId") > 0);
        Assert.Equal(subjects, order.Distinct().Count());
        // Five questions more than asked for are sent, so 7 gives 12 and 70 gives 75.
        Assert.Equal(
            Enumerable.Range(0, count + 5).Select(index => order[index % 7]),
            game.List("questions").Select(question => question.Text("category")));
        // Only the first 25 have to differ; Take allows for a shorter list, and repeats further on
        // are not checked.
        Assert.Distinct(game.Ints("questions", "id").Take(25));
    }

    /// <summary>
    /// The second row has no key configured: an empty key in the request must not pass as equal to
    /// it. The third has the right key, so its 400 is about the category.
    /// </summary>
    [Theory]
    [InlineData(TestServer.RoomKey, "wrong", "Mixed", 401)]
    [InlineData(null, "", "Mixed", 401)]
    [InlineData(TestServer.RoomKey, TestServer.RoomKey, "unknown", 400)]
    public async Task A_room_needs_the_key_and_a_real_category(string? key, string given, string gameType, int status)
    {
        await using var server = await TestServer.Start(options => options with { RoomKey = key });

        Assert.Equal(status, (await NewGame(server, gameType, 7, [1], given)).Status);
    }

    /// <summary>Seat 0 has no player behind it: a bot. The coins come out seat by seat, and the points at a question time of 40.</summary>
    [Theory]
    [InlineData("18 18", "0 0")]
    [InlineData("18 20", "0 50")]
    [InlineData("0 70 30 90 10 50", "0 200 0 250 0 150")]
    [InlineData("90 90 80 70 60 50 40 30 20 10", "0 400 350 0 0 0 0 0 0 0")]
    [InlineData("40 90 60 60 60 60 30 20 10 0", "0 450 250 250 250 250 0 0 0 0")]
    public async Task Each_player_is_paid_by_the_scores_that_the_room_recorded(string roomScores, string coinsOfSeats)
    {
        await using var server = await TestServer.Start();
        var scores = roomScores.Split(' ').Select(int.Parse).ToArray();
        var seated = new List<Caller>();
        for (var seat = 1; seat < scores.Length; seat++)
            seated.Add(await server.Join($"device-{seat}"));
        // The ids must stand in the same order as the scores, seat by seat. Task.WhenAll keeps the
        // order of its tasks, whichever reply comes first.
        int[] userIds = [-1, .. await Task.WhenAll(seated.Select(async player => (await player.User()).Int("id")))];
        var gameId = (await NewGame(server, "Mixed", 7, userIds)).Reply.Int("gameId");
        await RoomCall(server, "/rooms/endGame", new { gameId, questionTime = 40, userIds, scores });

        var paid = new List<int> { 0 };
        // The first score belongs to the bot, so it is skipped to pair each player with their own
        // seat.
        foreach (var (player, score) in seated.Zip(scores[1..]))
        {
            // What the player claims is not taken.
            var end = await player.Post("/customMultiGameEnd", new { score = 100_000, coin = 500, game_id = gameId });
            var user = await player.User();
            // At a question time of 40 the points are half the room's score. The coins in the
            // reply must equal what was added to the starting 1000.
            Assert.Equal((score / 2, score / 2, user.Int("coins") - 1000), (end.Int("score"), user.Int("points"), end.Int("coin")));
            paid.Add(end.Int("coin"));
        }

        // In these rows a seat gets 50 coins for each lower score, provided fewer than three
        // scores are higher. In the last row each 60 beats five seats and gets 250, while 30 gets
        // nothing. The bot's score counts as one to beat, though it is paid nothing.
        Assert.Equal(coinsOfSeats, string.Join(' ', paid));
        // A win is counted only for a player who beat every other seat. With 90 against 90 in ten
        // seats the player gets 400, not 450, and so has no win.
        foreach (var (player, coins) in seated.Zip(paid[1..]))
            Assert.Equal(coins == 50 * (scores.Length - 1) ? 1 : 0, (await player.Post("/statsGetMain")).Int("total_pvp_wins"));
    }

    [Fact]
    public async Task A_game_is_paid_once_and_only_when_the_room_recorded_it()
    {
        await using var server = await TestServer.Start();
        var (first, second, outsider) = (await server.Join("a"), await server.Join("b"), await server.Join("c"));
        int[] userIds = [(await first.User()).Int("id"), (await second.User()).Int("id")];
        var earlier = (await NewGame(server, "Mixed", 7, userIds)).Reply.Int("gameId");
        // With a question time of 20 the score counts in full, so this game is worth 30 points and
        // 50 coins to the first player.
        await RoomCall(server, "/rooms/endGame", new { gameId = earlier, questionTime = 20, userIds, scores = new[] { 30, 10 } });
        await first.Post("/customMultiGameEnd", new { score = 30, coin = 50 });

        // A room that does not tell of its end pays nobody, also when the report names no game and an older one was paid.
        var later = (await NewGame(server, "Mixed", 7, userIds)).Reply.Int("gameId");
        Assert.Equal(409, await first.Refused("/customMultiGameEnd", new { score = 90, coin = 50 }));
        Assert.Equal(409, await outsider.Refused("/customMultiGameEnd", new { score = 90, coin = 50 }));
        // The outsider sat in no game, and the second player names a number that no game has; both
        // are refused like a game without a recorded end.
        Assert.Equal(409, await second.Refused("/customMultiGameEnd", new { score = 90, coin = 50, game_id = later + 1 }));

        // The room's first word holds, and a second report of the game tells what the first was paid.
        await RoomCall(server, "/rooms/endGame", new { gameId = later, questionTime = 20, userIds, scores = new[] { 40, 70 } });
        await RoomCall(server, "/rooms/endGame", new { gameId = later, questionTime = 20, userIds, scores = new[] { 90, 0 } });
        var ends = new[]
        {
            await first.Post("/customMultiGameEnd", new { score = 90, coin = 50 }),
            await first.Post("/customMultiGameEnd", new { game_id = later }),
        };
        // 40 loses to 70, so the game pays no coins and the balance stays at the 1050 from the
        // earlier one. The later scores of 90 and 0 would have paid 50.
        Assert.All(ends, end => Assert.Equal((40, 0, 1050), (end.Int("score"), end.Int("coin"), end["user"]!.Int("coins"))));
        // Naming game 0 is refused, whereas leaving the number out was accepted above.
        Assert.Equal(409, await first.Refused("/customMultiGameEnd", new { score = 90, coin = 50, game_id = 0 }));
        var user = await first.User();
        // The points are 30 + 40, each game counted once in spite of the repeated reports.
        Assert.Equal((70, 1050), (user.Int("points"), user.Int("coins")));

        (int[] UserIds, int[] Scores, string Key, int Status)[] refusals =
        [
            ([userIds[0]], [1, 2], TestServer.RoomKey, 400),
            ([userIds[0], userIds[0]], [1, 2], TestServer.RoomKey, 400),
            (userIds, [-1, 2], TestServer.RoomKey, 400),
            (userIds, [1, 2], "wrong", 401),
        ];
        // The refusals are fewer ids than scores, one player in two seats, a negative score and a
        // wrong key, the last with fields that are otherwise valid.
        foreach (var (ids, scores, key, status) in refusals)
        {
            var fields = new { gameId = later, questionTime = 20, userIds = ids, scores };
            Assert.Equal(status, (await RoomCall(server, "/rooms/endGame", fields, key)).Status);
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
            // The id is read only from a successful reply, so a refusal shows up as a wrong status
            // and not as a missing field.
            Assert.Equal((200, (await player.User()).Int("id")), (status, status == 200 ? reply.Int("userId") : 0));
        }

        (string Token, string Key, int Status)[] refusals =
            [(players[0].Token!, "wrong", 401), ("made-up", TestServer.RoomKey, 401), ("", TestServer.RoomKey, 400)];
        // A real token does not help without the right key. With it, an unknown token gives 401
        // and an empty one 400.
        foreach (var (token, key, status) in refusals)
            Assert.Equal(status, (await RoomCall(server, "/rooms/checkPlayer", new { token }, key)).Status);
    }

    /// <summary>
    /// Returns the status along with the reply, so the same helper serves tests that expect a
    /// refusal.
    /// </summary>
    static Task<(int Status, JsonNode Reply)> NewGame(
        TestServer server, string gameType, int questionCount, int[] userIds, string key = TestServer.RoomKey) =>
        RoomCall(server, "/rooms/newGame", new { gameType, questionCount, userIds }, key);

    static Task<(int Status, JsonNode Reply)> RoomCall(TestServer server, string path, object fields, string key = TestServer.RoomKey)
    {
        var body = JsonContent.Create(fields);
        // The key is set on the content, since Send takes only a path and a body; content headers
        // travel in the same header block as the request's own.
        body.Headers.Add("X-Room-Key", key);
        return server.Stranger.Send(path, body);
    }
}
