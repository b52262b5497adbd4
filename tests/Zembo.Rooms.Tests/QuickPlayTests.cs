namespace Zembo.Rooms.Tests;

/// <summary>Matchmaking and bots on the real server.</summary>
public class QuickPlayTests
{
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
            botAnswers += player.State.players.Values.Count(other => other != player.Me && other.currentAnswer >= 0);
        }

        await player.Reaches(RoomState.GameOver);
        var bots = player.State.players.Values.Where(other => other != player.Me).ToList();
        Assert.Equal((size - 1, 7 * (size - 1), 7 * 110), (bots.DistinctBy(bot => bot.userId).Count(), botAnswers, player.Me.score));
        Assert.All(bots, bot => Assert.StartsWith("Bot ", bot.username));
        var seats = new[] { 17 }.Concat(bots.Select(bot => bot.userId)).ToArray();
        Assert.Equivalent(new RealServer.NewGame("Tarih", 7, seats), Assert.Single(server.Games), strict: true);
    });

    [Fact]
    public Task People_meet_when_their_options_agree() => RealServer.Run(pace: 1, test: async server =>
    {
        var friends = await server.Host(1);
        var first = await server.QuickPlay(2, size: 2);
        Visitor[] others = [friends, await server.QuickPlay(3, size: 5), await server.QuickPlay(4, size: 2, "Spor")];
        var second = await server.QuickPlay(5, size: 2);
        var late = await server.QuickPlay(6, size: 2);

        Assert.Equal(first.Room.Id, second.Room.Id);
        Assert.Distinct([first.Room.Id, late.Room.Id, .. others.Select(other => other.Room.Id)]);
        await second.Reaches(RoomState.Starting);
        Assert.Equal([2, 5], second.State.players.Values.Select(player => player.userId));
    });

    [Fact]
    public Task The_load_tests_room_takes_pairs_and_players_against_bots() => RealServer.Run(async server =>
    {
        // Made-up players, under ids that are nobody's, need no proof; a real player's id still does.
        static Dictionary<string, object?> MadeUp(int userId, params (string, object?)[] more)
        {
            var options = Visitor.Options(userId, more);
            options.Remove("token");
            return options;
        }

        var host = await server.Enter(client => client.Create("CustomGameRoom", MadeUp(-1000, ("ai_game", false))));
        var single = await server.Enter(client => client.JoinOrCreate("CustomGameRoom", MadeUp(-1000, ("ai_game", true), ("ai_count", 3))));
        await Assert.ThrowsAsync<RoomException>(() => server.Enter(client => client.JoinById(host.Room.Id, MadeUp(17))));
        var guest = await server.Enter(client => client.JoinById(host.Room.Id, MadeUp(-1001)));
        NewQuestionData? announced = null;
        guest.Room.OnMessage<NewQuestionData>(RoomMessages.NewQuestion, data => announced = data);
        await host.Room.Send(RoomMessages.StartGame);

        await FrameLoop.Until(() => announced is not null && single.States.Contains('2'));
        Assert.Equal("Hangisi?", $"{announced!.question!["question_text"]}");
        Assert.Equal((2, 4), (guest.State.players.Count, single.State.players.Count));
    });
}
