using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Zembo.Rooms.Tests;

/// <summary>What the room server takes on a caller's word, with the real game service behind it.</summary>
public class ProofTests
{
    private const int Refused = 4213;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task Made_up_players_sit_only_in_a_test_build(bool testBuild) => RealServices.Run(testBuild: testBuild, test: async services =>
    {
        (string Way, object Options, bool IsLoadTest)[] asks =
        [
            ("create/CustomGameRoom", new { user_id = -1000, username = "0", ai_game = false }, true),
            ("joinOrCreate/CustomGameRoom", new { user_id = -1001, ai_game = true, ai_count = 1, assignedCategory = "Mixed" }, true),
            ("create/CustomGameRoom", new { user_id = 17, ai_game = false }, false),
            ("create/GameRoom", new { user_id = -1002, is_private_game = true }, false),
            ("joinOrCreate/GameRoom", new { user_id = -1003, user_count = 2 }, false),
        ];
        foreach (var (way, options, isLoadTest) in asks)
            Assert.Equal((way, testBuild && isLoadTest ? 0 : RoomException.NotProven), (way, Code(await services.Matchmake(way, options))));

        // Nor do real players get the bots that they ask for, each of whom they would be paid for beating.
        var player = await services.Guest();
        var againstBots = player.Options(("ai_game", true), ("ai_count", 9));
        var code = Code(await services.Matchmake("joinOrCreate/CustomGameRoom", againstBots));
        var host = await services.Host(player);
        await host.Room.Send(RoomMessages.AddBot);
        await host.Room.Send(RoomMessages.SetQuestionCount, new SetQuestionCountData { questionCount = 14 });
        await FrameLoop.Until(() => host.State.questionCount == 14);
        Assert.Equal((testBuild ? 0 : RoomException.NotProven, testBuild ? 2 : 1), (code, host.State.players.Count));

        // Elsewhere nothing was opened for them, so no game of theirs is recorded.
        Visitor? bots = null;
        try
        {
            var madeUp = new Dictionary<string, object?> { ["user_id"] = -1004, ["ai_game"] = true };
            bots = await services.Enter(client => client.Create("CustomGameRoom", madeUp));
            await bots.Reaches(RoomState.QuestionOpen);
        }
        catch (RoomException error) when (!testBuild && error.Code == RoomException.NotProven)
        {
        }

        Assert.Equal((testBuild, testBuild ? 1L : 0L), (bots is not null, await services.Sql<long>("SELECT count(*) FROM room_games")));
        if (!testBuild)
            return;

        // The load test's rooms are few, and the one too many is told in a line.
        var made = 0;
        for (var last = 0; last == 0; made += 10)
        {
            var creates = Enumerable.Range(made, 10).Select(i => services.Matchmake("create/CustomGameRoom", new { user_id = -2000 - i }));
            last = (await Task.WhenAll(creates)).Select(Code).Max();
        }

        Assert.InRange(made, 990, 1000);
        await FrameLoop.Until(() => services.Log.Any(line => line.StartsWith("refused: a new load test room", StringComparison.Ordinal)));
        Assert.DoesNotContain(services.Log, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    });

    [Fact]
    public Task Nobody_lists_the_rooms_or_holds_a_search_back() => RealServices.Run(pace: 0.25, test: async services =>
    {
        var (searcher, second, hoarder) = (await services.Guest(), await services.Guest(), await services.Guest());
        var others = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => services.Guest()));
        var searching = Stopwatch.StartNew();
        var search = await services.QuickPlay(searcher, size: 5);
        var pair = await services.QuickPlay(second, size: 2);

        // The seat beside the second searcher is promised to someone who never takes it, for as long as such a promise lasts.
        Assert.Equal(0, Code(await services.Matchmake($"joinById/{pair.Room.Id}", hoarder.Options())));
        Assert.Equal(["[]", "[]"], [await services.Listing("GameRoom"), await services.Listing("")]);
        Assert.Contains(search.Room.Id, await services.Listing("GameRoom", withKey: true));

        // Twelve guests who know the room come and go through the seats left, a visit a second each, as often as the server lets them.
        var visits = 0;
        var churn = others.Select(async (other, i) =>
        {
            await Task.Delay(i * 80);
            for (var visit = 0; visit < 10 && search.State.currentState == RoomState.Waiting; visit++)
            {
                var next = Task.Delay(1000);
                try
                {
                    var guest = await services.Enter(client => client.JoinById(search.Room.Id, other.Options()));
                    visits++;
                    await guest.Room.Leave();
                }
                catch (RoomException)
                {
                }

                await next;
            }
        }).ToList();
        var waited = await Task.WhenAll(new[] { search, pair }.Select(async room =>
        {
            await room.Reaches(RoomState.Starting);
            return searching.Elapsed.TotalSeconds;
        }));
        await Task.WhenAll(churn);

        // The search takes 6 s, the last seats go a second a seat later, seats promised and not taken 2 s after that, and the
        // line-up shows for at most a second a seat and half a second more, at a quarter of the pace.
        Assert.InRange(visits, 12, 120);
        Assert.InRange(waited[0], 0, (18.5 * 0.25) + 2);
        Assert.InRange(waited[1], 0, (12.5 * 0.25) + 2);
    });

    [Fact]
    public Task A_player_who_dropped_in_several_rooms_still_gets_a_new_seat() => RealServices.Run(async services =>
    {
        var player = await services.Guest();
        var rooms = new List<(Visitor Host, string SessionId)>();
        foreach (var host in await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => services.Guest())))
        {
            var room = await services.Host(host);
            var seat = await services.Guest(room, player);
            await seat.Room.Leave(consented: false);
            await FrameLoop.Until(() => room.State.players.TryGetValue(seat.Room.SessionId, out var seated) && !seated.isConnected);
            rooms.Add((room, seat.Room.SessionId));
        }

        // Three seats are held for the player; the new room takes the place of the oldest, which no game can go back to.
        var own = await services.Host(player);
        Assert.Equal([player.Id], own.State.players.Values.Select(seated => seated.userId));
        await FrameLoop.Until(() => !rooms[0].Host.State.players.ContainsKey(rooms[0].SessionId));
        Assert.All(rooms.Skip(1), room => Assert.False(room.Host.State.players[room.SessionId].isConnected));
        var proof = new Dictionary<string, object?> { ["token"] = player.Token };
        var back = await services.Enter(client => client.Reconnect(rooms[2].Host.Room.Id, rooms[2].SessionId, proof));
        await FrameLoop.Until(() => rooms[2].Host.State.players[rooms[2].SessionId].isConnected);
        Assert.Equal(player.Id, back.Me.userId);
    });

    [Fact]
    public Task Made_up_tokens_are_counted_and_keep_other_addresses_quick() => RealServices.Run(async services =>
    {
        var (host, friend) = (await services.Guest(), await services.Guest());
        var flooding = true;
        var codes = new ConcurrentBag<int>();
        var flood = Enumerable.Range(0, 32).Select(async i =>
        {
            for (var n = 0; n < 100 && flooding; n++)
            {
                var forged = new { user_id = 5000 + i, token = $"made-up-{i}-{n}", is_private_game = true };
                codes.Add(Code(await services.Matchmake("create/GameRoom", forged, from: "127.0.0.2")));
            }
        }).ToList();

        var waits = new List<double>();
        for (var game = 0; game < 5; game++)
        {
            var watch = Stopwatch.StartNew();
            var room = await services.Host(host);
            var guest = await services.Guest(room, friend);
            waits.Add(watch.Elapsed.TotalSeconds);
            await Task.WhenAll(room.Room.Leave(), guest.Room.Leave());
        }

        flooding = false;
        await Task.WhenAll(flood);
        Assert.All(waits, wait => Assert.InRange(wait, 0, 2));
        Assert.InRange(codes.Count(code => code == RoomException.NotProven), 1, 60);
        Assert.All(codes, code => Assert.Contains(code, new[] { RoomException.NotProven, Refused }));

        // A socket without a seat is told in a line, and a flood of them in a few.
        var closes = await Task.WhenAll(Enumerable.Range(0, 100).Select(async i =>
        {
            var address = new Uri($"{services.Rooms.Address}/x/{100_000 + i}?sessionId=nobody");
            using var socket = await Loopback.From("127.0.0.2").Connect(address, default);
            var closed = new TaskCompletionSource<int>();
            socket.Listen(_ => { }, (code, _) => closed.TrySetResult(code));
            return await closed.Task;
        }));
        Assert.All(closes, code => Assert.Equal(4002, code));
        await FrameLoop.Until(() => services.Log.Count(line => line.StartsWith("refused: ", StringComparison.Ordinal)) >= 30);
        Assert.Contains(services.Log, line => line.StartsWith("refused: a socket from 127.0.0.2 for room 1000", StringComparison.Ordinal));
        Assert.DoesNotContain(services.Log, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        Assert.InRange(services.Log.Count, 30, 40);
    });

    [Fact]
    public Task Players_from_many_addresses_asking_at_once_are_all_proven_while_the_game_service_is_held() => RealServices.Run(
        async services =>
        {
            // More at once than the game service takes from one address, and all the room server's calls come from this machine's.
            var players = new List<RealServices.Player>();
            for (var each = 0; each < 160; each++)
                players.Add(await services.Guest());
            var holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={services.Service.DatabasePath};Pooling=False");
            await holder.OpenAsync();
            using (var hold = holder.CreateCommand())
            {
                hold.CommandText = "BEGIN IMMEDIATE";
                await hold.ExecuteNonQueryAsync();
            }

            var asks = players.Select((player, i) =>
                services.Matchmake("create/GameRoom", player.Options(("is_private_game", true)), from: $"127.0.1.{i + 1}")).ToList();
            await Task.Delay(1500);
            await holder.DisposeAsync();
            Assert.All(await Task.WhenAll(asks), reply => Assert.Equal(0, Code(reply)));
        });

    [Fact]
    public Task A_seat_shows_the_player_as_the_game_service_holds_them() => RealServices.Run(async services =>
    {
        var (host, guest, searcher) = (await services.Guest(), await services.Guest(), await services.Guest());
        await services.Update(guest, picture: "2_5");
        await services.Sql<object>($"UPDATE players SET points = 500 WHERE id = {guest.Id}");

        var room = await services.Host(host, ("username", "Kurucu"), ("level", 99));
        (string, object?)[] claims = [("username", host.Name), ("avatar", "1_8"), ("profile_item", "Efsane"), ("level", 2147483646)];
        await services.Guest(room, guest, claims);
        var alone = await services.QuickPlay(searcher, size: 2, claims);
        await FrameLoop.Until(() => room.State.players.Count == 2);

        (PlayerState Seat, string Name, string Picture, int Level)[] seats =
        [
            (room.Me, host.Name, "1_0", 0),
            (room.State.players.Values.Single(seated => seated.userId == guest.Id), guest.Name, "2_5", 3),
            (alone.Me, searcher.Name, "1_0", 0),
        ];
        foreach (var (seat, name, picture, level) in seats)
            Assert.Equal((name, picture, "default", level), (seat.username, seat.avatar, seat.profileItem, seat.level));
        Assert.Equal((host.Name, searcher.Name), (room.State.hostName, alone.State.hostName));
    });

    [Fact]
    public Task A_rematch_shows_the_players_as_their_last_game_left_them() => RealServices.Run(async services =>
    {
        var (host, guest) = (await services.Guest(), await services.Guest());
        var room = await services.Host(host);
        var seat = await services.Guest(room, guest);
        await room.Room.Send(RoomMessages.SetQuestionCount, new SetQuestionCountData { questionCount = 1 });
        await room.Room.Send(RoomMessages.StartGame);
        await room.SeesQuestion(0);
        await Task.WhenAll(room.Answer(0, seconds: 5), seat.Answer(0, seconds: 5));
        await room.Reaches(RoomState.GameOver);

        // Each player's report of the game has paid its points, which raised their levels, and the host took a new name, before
        // they chose the rematch. The host starts as soon as the guest accepts.
        await services.Sql<object>($"UPDATE players SET points = 500, username = iif(id = {host.Id}, 'Yeni Kurucu', username)");
        await room.Room.Send(RoomMessages.Replay);
        await room.Reaches(RoomState.Waiting);
        await Task.WhenAll(seat.Room.Send(RoomMessages.ReplayAccepted), room.Room.Send(RoomMessages.StartGame));
        await room.SeesQuestion(0);
        var seats = room.State.players.Values.Select(seated => (seated.username, seated.level, seated.rematchAccepted));
        Assert.Equal([("Yeni Kurucu", 3, true), (guest.Name, 3, true)], seats);
        Assert.Equal("Yeni Kurucu", room.State.hostName);
    });

    private static int Code(JsonElement reply) => reply.TryGetProperty("code", out var code) ? code.GetInt32() : 0;
}
