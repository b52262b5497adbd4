/*
 * Plays quick games on the real server to check who is seated together, when bots fill the empty
 * seats and how their answers score. Most tests drive `Visitor` clients inside `RealServer.Run`,
 * where `pace` scales the room's seconds: at 0.5, six of them pass in three. Assertions read the
 * state that a client sees and the games that the server records. The last test starts no server
 * and runs the bot and match modules directly in Node with a stub room.
 */
using System.Diagnostics;
using System.Text.Json;
using Zembo.LocalServices.Rooms;

namespace Zembo.Rooms.Tests;

/// <summary>Matchmaking and bots on the real server.</summary>
public class QuickPlayTests
{
    /// <summary>
    /// A size of 2 needs one bot and a size of 5 needs four, so both the smallest gap and several
    /// bots at once are covered.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public Task One_player_alone_gets_a_whole_game_against_bots(int size) => RealServer.Run(pace: 0.02, test: async server =>
    {
        var player = await server.QuickPlay(17, size, "Tarih");
        var botAnswers = 0;
        for (var index = 0; index < 7; index++)
        {
            await player.SeesQuestion(index);
            await player.Answer(0, seconds: 10);
            await player.Reaches(RoomState.AnswerReveal);
            // Counted at the reveal of each question, before the next one opens. With five seats
            // the total must reach 7 * 4 = 28, so a bot that misses one question fails the test.
            botAnswers += player.State.players.Values.Count(other => other != player.Me && other.currentAnswer >= 0);
        }

        await player.Reaches(RoomState.GameOver);
        var bots = player.State.players.Values.Where(other => other != player.Me).ToList();
        // `DistinctBy` catches two bots sharing an id. The player's answer at 10 seconds earns 110
        // points in each of the seven questions, 770 in all.
        Assert.Equal((size - 1, 7 * (size - 1), 7 * 110), (bots.DistinctBy(bot => bot.userId).Count(), botAnswers, player.Me.score));
        Assert.All(bots, bot => Assert.StartsWith("Bot ", bot.username));
        var seats = new[] { 17 }.Concat(bots.Select(bot => bot.userId)).ToArray();
        // `Assert.Equivalent` compares the members and the contents of the seat array, and
        // `strict` also rejects members that the expected value lacks.
        Assert.Equivalent(new RealServer.NewGame("Tarih", 7, seats), Assert.Single(server.Games), strict: true);
    });

    [Fact]
    public Task People_meet_when_their_options_agree() => RealServer.Run(pace: 1, test: async server =>
    {
        var friends = await server.Host(1);
        var first = await server.QuickPlay(2, size: 2);
        // Each of these differs from the first search in one way: a hosted room, five seats, or
        // another category. None may take the seat that player 5 should get.
        Visitor[] others = [friends, await server.QuickPlay(3, size: 5), await server.QuickPlay(4, size: 2, "Spor")];
        var second = await server.QuickPlay(5, size: 2);
        // Player 5 has already filled the first room, so the same options must now lead to a new
        // one. Awaiting each entry in turn keeps that order certain.
        var late = await server.QuickPlay(6, size: 2);

        Assert.Equal(first.Room.Id, second.Room.Id);
        Assert.Distinct([first.Room.Id, late.Room.Id, .. others.Select(other => other.Room.Id)]);
        await second.Reaches(RoomState.Starting);
        Assert.Equal([2, 5], second.State.players.Values.Select(player => player.userId));
    });

    [Fact]
    public Task A_seat_promised_before_the_room_closes_waits_a_moment_for_its_socket() => RealServer.Run(pace: 0.5, test: async server =>
    {
        // Bots sit down a second apart from 6 s on, the room takes nobody new from 11 s, and the late player's socket comes at 12 s.
        var watch = Stopwatch.StartNew();
        var first = await server.QuickPlay(17, size: 5);
        // The watch started before the first player entered, so the time spent entering is part of
        // the 3.5 seconds. Entering must take less than that, since `Task.Delay` rejects a
        // negative span.
        await Task.Delay(TimeSpan.FromSeconds(7 * 0.5) - watch.Elapsed);
        // Five more room seconds, 2.5 real ones, bring the socket from 7 s to 12 s, after the room
        // has closed to newcomers.
        var slow = new SlowSockets(Loopback.From(Loopback.Own), TimeSpan.FromSeconds(5 * 0.5));
        // These options have to agree with those of the first player's search, or `JoinOrCreate`
        // would open another room and the comparison of room ids would fail.
        var options = Visitor.Options(
            18, ("user_count", 5), ("assignedCategory", "Mixed"), ("assignedQuestionTime", 120), ("level_group", "bronz"));
        var late = await Visitor.Enter(new RoomClient(server.Process.Address, slow), client => client.JoinOrCreate("GameRoom", options));

        await late.Reaches(RoomState.Starting);
        Assert.Equal(first.Room.Id, late.Room.Id);
        // Bots are left out by their ids, which are not positive. Both people must be in the
        // single game recorded.
        Assert.Equal([17, 18], Assert.Single(server.Games).UserIds.Where(userId => userId > 0));
    });

    /// <summary>A network on which every socket takes its time to open.</summary>
    private sealed class SlowSockets(IRoomTransport network, TimeSpan delay) : IRoomTransport
    {
        public RoomActivity Activity => network.Activity;

        /// <summary>
        /// Posts pass without delay, so the seat is promised at once and only the socket comes
        /// late.
        /// </summary>
        public Task<string> Post(Uri address, string json, CancellationToken cancellation) => network.Post(address, json, cancellation);

        public async Task<IRoomSocket> Connect(Uri address, CancellationToken cancellation)
        {
            // The wait comes before the real connection is opened, so the server sees nothing of
            // the socket until the delay is over.
            await Task.Delay(delay, cancellation);
            return await network.Connect(address, cancellation);
        }
    }

    [Fact]
    public Task The_load_tests_room_takes_pairs_and_players_against_bots() => RealServer.Run(loadTest: true, test: async server =>
    {
        // Made-up players, under ids that are nobody's, need no proof; a real player's id still does.
        static Dictionary<string, object?> MadeUp(int userId, params (string, object?)[] more)
        {
            // `Visitor.Options` supplies a token, which is removed here so that the id alone
            // decides whether the player is let in.
            var options = Visitor.Options(userId, more);
            options.Remove("token");
            return options;
        }

        var host = await server.Enter(client => client.Create("CustomGameRoom", MadeUp(-1000, ("ai_game", false))));
        var single = await server.Enter(client => client.JoinOrCreate("CustomGameRoom", MadeUp(-1000, ("ai_game", true), ("ai_count", 3))));
        // Player 17 has a real id and no token. The count of two players below also shows that
        // this attempt took no seat.
        await Assert.ThrowsAsync<RoomException>(() => server.Enter(client => client.JoinById(host.Room.Id, MadeUp(17))));
        var guest = await server.Enter(client => client.JoinById(host.Room.Id, MadeUp(-1001)));
        NewQuestionData? announced = null;
        // The handler is registered before the game starts, or the announcement could arrive with
        // nobody listening.
        guest.Room.OnMessage<NewQuestionData>(RoomMessages.NewQuestion, data => announced = data);
        await host.Room.Send(RoomMessages.StartGame);

        await FrameLoop.Until(() => announced is not null && single.States.Contains('2'));
        Assert.Equal("Hangisi?", $"{announced!.question!["question_text"]}");
        // The pair's room holds its two players, and the other holds one player with the three
        // bots asked for.
        Assert.Equal((2, 4), (guest.State.players.Count, single.State.players.Count));
    });

    /// <summary>
    /// The script seats nine bots in a stub room whose `moveTo` copies their running scores at each
    /// reveal and prints them as one JSON array when the game is over. The stub's other methods do
    /// nothing, so `Match` runs without clients or a game service.
    /// </summary>
    [Fact]
    public async Task A_bot_is_scored_as_a_players_answer_is()
    {
        // A bot answers after the question's fractional showing time; the game rounds a player's seconds up, and so must the room.
        const string Script = """
            import { newBot } from './src/bots.js';
            import { Match } from './src/match.js';
            import { GameState, RoomState } from './src/state.js';

            const state = new GameState();
            const bots = [];
            for (let i = 0; i < 9; i++) bots.push(newBot([{ userId: 17, level: 1 }, ...bots]));
            bots.forEach((bot, i) => state.players.set(`bot${i}`, bot));
            const scores = [];
            const room = {
              state, players: bots, broadcastPatch() {}, broadcast() {}, async recordResult() {},
              moveTo(roomState) {
                state.currentState = roomState;
                if (roomState === RoomState.AnswerReveal) scores.push(...bots.map(bot => bot.score));
                if (roomState === RoomState.GameOver) console.log(JSON.stringify(scores));
              },
            };
            (room.match = new Match(room, Array.from({ length: 7 }, (_, id) => ({ id, option_c: 'c' })))).start();
            """;
        // Only the Node path and the server's directory are read from these options, so nothing
        // calls the address.
        var options = new RoomServerOptions("http://127.0.0.1:1/api", "key");
        // The script's relative imports resolve against the working directory, so Node has to
        // start in the server's own.
        var start = new ProcessStartInfo(options.Node, ["--input-type=module", "-e", Script])
        {
            WorkingDirectory = options.Directory,
            RedirectStandardOutput = true,
            Environment = { ["ZEMBO_ROOM_PACE"] = "0.002" },
        };
        using var node = Process.Start(start)!;
        // Reading ends when Node closes its output. A script that fails before printing leaves no
        // JSON, and deserializing then throws.
        var scores = JsonSerializer.Deserialize<double[]>(await node.StandardOutput.ReadToEndAsync())!;

        // With 20 seconds to answer, the options show after 1.5 s, or 2.75 s from the second question on, and a bot then takes 2 to 8 s.
        double[] allowed = [0, .. Enumerable.Range(9, 8)];
        // The scores are running totals, nine per question. Taking away the entry nine places
        // earlier gives one question's points: entry 12 less entry 3 is what the fourth bot earned
        // in the second question.
        var points = scores.Select((score, at) => score - (at < 9 ? 0 : scores[at - 9])).ToArray();
        Assert.Equal(7 * 9, points.Length);
        // The earliest answer comes at 1.5 + 2 = 3.5 s, rounded up to 4, and earns 20 - 4 = 16.
        // The latest comes at 2.75 + 8 = 10.75 s, rounded up to 11, and earns 9. Zero stands for
        // no points, and a fraction fails.
        Assert.All(points, earned => Assert.Contains(earned, allowed));
        // Zeros alone would satisfy the check above, so at least one bot must have scored.
        Assert.Contains(scores, score => score > 0);
    }
}
