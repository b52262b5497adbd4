/*
 * Plays friends' rooms through Visitors on a RealServer, and checks both what the players see and
 * what the game service was told in server.Games and server.Ends. Sending a command doesn't show
 * that the room has acted on it, so the tests wait for something visible: a state, a player count,
 * a disconnect or an echoed emoji. The emoji serves as a barrier behind commands that should have
 * no effect. States gathers one digit for each state a visitor passes through, so "05" means
 * waiting and then closed.
 */
using static Zembo.Rooms.RoomMessages;

namespace Zembo.Rooms.Tests;

/// <summary>Friends' rooms on the real server.</summary>
public class FriendsRoomTests
{
    [Fact]
    public Task Two_friends_play_a_whole_game() => RealServer.Run(async server =>
    {
        var host = await server.Host(17);

        // A guest who claims the host's name and a higher level is shown as the game service knows them.
        var claims = Visitor.Options(18, ("username", "Çağrı 17"), ("level", 90));
        var guest = await server.Enter(client => client.JoinById(host.Room.Id, claims));
        Assert.Matches("^[0-9]{6}$", host.Room.Id);
        Assert.Equal(("Çağrı 17", "Çağrı 18", "2_3", 4), (guest.State.hostName, guest.Me.username, guest.Me.avatar, guest.Me.level));

        // The emoji comes back once the server has dealt with what the guest sent before it.
        await guest.Room.Send(SetQuestionCount, new SetQuestionCountData { questionCount = 21 });
        // The guest is not the host, so neither command may count: the game has seven questions,
        // not 21, and starts at the host's own StartGame.
        await guest.Room.Send(StartGame);
        await guest.Room.Send(SendEmoji, new SendEmojiData { emoji = "uzgun" });
        foreach (var player in new[] { host, guest })
            Assert.Equal(new Dictionary<string, object?> { ["emoji"] = "uzgun", ["sender"] = 18L }, await player.Receives(ShowEmoji));

        await host.Room.Send(SetGameCategory, new GameCategoryData { gameType = "Coğrafya" });
        await host.Room.Send(SetQuestionTime, new SetQuestionTimeData { questionTime = 60 });
        await host.Room.Send(StartGame);
        for (var index = 0; index < 7; index++)
        {
            await guest.SeesQuestion(index);
            // Answers must be back at -1 when a question opens, or the last round's would carry
            // over.
            Assert.All(guest.State.players.Values, player => Assert.Equal(-1, player.currentAnswer));
            // The host answers twice at once, and only the first may count: 60 - 8 = 52 points,
            // not 60.
            await Task.WhenAll(host.Answer(0, seconds: 8), host.Answer(0, seconds: 0));
            // The guest skips question 3, so that one has to end without a full set of answers.
            if (index != 3)
                await guest.Answer(index % 2, seconds: 1);
        }

        await Task.WhenAll(host.Reaches(RoomState.GameOver), guest.Reaches(RoomState.GameOver));
        // The guest's answer 0 is right at indexes 0, 2, 4 and 6, for 60 - 1 = 59 each; answer 1
        // at 1 and 5 earns nothing.
        Assert.Equal((7 * 52, 4 * 59), (host.Me.score, guest.Me.score));

        // The game service heard of the end before the players did.
        Assert.Equivalent(new RealServer.EndGame(1, 60, [17, 18], [7 * 52, 4 * 59]), Assert.Single(server.Ends), strict: true);
        Assert.Equal("01" + string.Concat(Enumerable.Repeat("23", 7)) + "4", guest.States);
        Assert.Equal(Enumerable.Range(100, 7), guest.QuestionIds);
        Assert.Equivalent(new RealServer.NewGame("Coğrafya", 7, [17, 18]), Assert.Single(server.Games), strict: true);
        Assert.Equal((1, "Tarih"), (guest.State.gameId, guest.State.categoryOrder.Split(',')[0]));
        // The new index must be reported before the state that opens the question, so that a
        // handler of that state already reads the right question.
        Assert.Equal("game.currentState 3>2", guest.Log[guest.Log.IndexOf("game.questionIndex 0>1") + 1]);
    });

    [Fact]
    public Task A_rematch_takes_those_who_accept_and_starts_from_nothing() => RealServer.Run(async server =>
    {
        var host = await server.Host(17);
        Visitor[] all = [host, await server.Guest(host, 18), await server.Guest(host, 19), await server.Guest(host, 20)];
        var (eager, silent, quitter) = (all[1], all[2], all[3]);
        await host.Room.Send(SetQuestionCount, new SetQuestionCountData { questionCount = 1 });
        await host.Room.Send(SetQuestionTime, new SetQuestionTimeData { questionTime = 120 });
        await host.Room.Send(StartGame);
        await host.SeesQuestion(0);
        // A game under way takes no new players.
        Assert.Equal(RoomException.RoomUnavailable, (await Assert.ThrowsAsync<RoomException>(() => server.Guest(host, 21))).Code);
        await quitter.Room.Leave();
        await Task.WhenAll(all[..3].Select(player => player.Answer(0, seconds: 5)));
        await host.Reaches(RoomState.GameOver);
        // A player who quits during the game stays listed, as disconnected, until the rematch.
        Assert.Equal([true, true, true, false], host.State.players.Values.Select(player => player.isConnected));

        await host.Room.Send(Replay);
        await host.Reaches(RoomState.Waiting);
        // Nobody has accepted yet, so this start must do nothing; the emoji that comes back shows
        // that the room has dealt with it.
        await host.Room.Send(StartGame);
        await host.Room.Send(SendEmoji, new SendEmojiData { emoji = "artist" });
        await host.Receives(ShowEmoji);
        await eager.Room.Send(ReplayAccepted);
        await host.Receives(RematchAccepted);
        // The host counts as accepted without sending anything, the silent player doesn't, and the
        // quitter is gone from the list.
        Assert.Equal([true, true, false], host.State.players.Values.Select(player => player.rematchAccepted));

        await server.Guest(host, 21);
        await host.Room.Send(StartGame);
        // Starting the rematch puts out the player who never accepted.
        await Task.WhenAll(eager.Reaches(RoomState.Starting), silent.IsDisconnected());
        await eager.SeesQuestion(0);
        Assert.Equal([(17, 0), (18, 0), (21, 0)], eager.State.players.Values.Select(player => (player.userId, player.score)));
        // The second game gets questions of its own: ids start at 200, where the first game's
        // start at 100.
        Assert.Equal((2, 200), (eager.State.gameId, eager.QuestionIds.Single()));
    });

    [Fact]
    public Task Ten_fit_and_the_room_closes_when_its_host_leaves() => RealServer.Run(loadTest: true, test: async server =>
    {
        var host = await server.Host(17);
        var guest = await server.Guest(host, 18);
        // User 18 is still connected, so a second join as the same user is refused, unlike one for
        // a held seat.
        await Assert.ThrowsAsync<RoomException>(() => server.Guest(host, 18));
        // Two players are in, so only eight of the twelve bots fit.
        for (var i = 0; i < 12; i++)
            await host.Room.Send(AddBot);
        await FrameLoop.Until(() => host.State.players.Count == 10);
        await Assert.ThrowsAsync<RoomException>(() => server.Guest(host, 19));

        await guest.Room.Leave();
        guest = await server.Guest(host, 19);
        await host.Room.Leave();
        await guest.IsDisconnected();
        // The place that user 18 gave up went to user 19, so ten different user ids remain, the
        // bots' included.
        Assert.Equal(("05", 10), (guest.States, guest.State.players.Values.DistinctBy(player => player.userId).Count()));
    });

    [Fact]
    public Task A_room_that_gets_no_questions_closes_while_still_waiting() => RealServer.Run(loadTest: true, test: async server =>
    {
        var host = await server.Host(17);
        await host.Room.Send(AddBot);
        await host.Room.Send(SetGameCategory, new GameCategoryData { gameType = RealServer.BrokenCategory });
        await host.Room.Send(StartGame);

        await host.IsDisconnected();
        // The digit for Starting, 1, is missing: the room must have its questions before it leaves
        // the waiting state.
        Assert.Equal("05", host.States);
    });
}
