/*
 * Runs one or two complete games in a shared TestWorld whose room server is started for each test,
 * and compares what the players see with the coins they hold. Player opens a game at the lobby,
 * Meet brings two of them into one room, and Play answers the questions in step. Work on a game's
 * own state goes through Ask and Do. The games are disposed at the end of their test, before the
 * world that they run in.
 */
using Zembo.Rooms;

namespace Zembo.Game.Tests;

/// <summary>Whole games against the real room server. It waits for every answer, so none of this depends on the machine's speed.</summary>
public sealed class RealRoomTests : IDisposable
{
    /// <summary>
    /// Has to match the length of the games played here: Play waits for each index in turn, and the
    /// finish page only follows the last answer.
    /// </summary>
    private const int Questions = 7;

    private readonly TestWorld world = new TestWorld().StartRooms();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_friends_meet_by_room_code_play_a_game_and_take_a_rematch()
    {
        using var host = Player("host");
        using var guest = Player("guest");
        Meet(host, guest);
        var firstQuestion = guest.WaitForRoomQuestion(0).data;
        Play((host, true), (guest, false));

        host.WaitForFinish(PageNames.PvpFinish);
        guest.WaitForFinish(PageNames.PvpFinish);
        Assert.True(host.Sees("Kazandın!") && guest.Sees("Kaybettin"));
        // Each side's copy of the host's score must agree, which shows that both read the same
        // room state.
        Assert.Equal(host.Text("Me/Score"), guest.Text("Opponent/Score"));
        // Both begin with 1000 coins, and the winner gets 50 for the one player beaten.
        Assert.Equal((1050, 1000), (Coins(host), Coins(guest)));

        host.Press("Rövanş");
        guest.WaitForRoom(() => guest.Room.currentState == RoomState.Waiting);
        guest.Press("Evet");
        StartWhenBothAreIn(host);
        // The rematch must bring its own question data instead of showing the first game's again.
        Assert.NotSame(firstQuestion, guest.WaitForRoomQuestion(0).data);
        Play((host, false), (guest, true));

        guest.WaitForFinish(PageNames.PvpFinish);
        Assert.True(guest.Sees("Kazandın!"));
        // The guest earned nothing in the first game, so 1050 is the rematch alone. The host
        // answered wrongly throughout and stands at 0.
        Assert.Equal((1050, "0"), (Coins(guest), guest.Text("Opponent/Score")));
    }

    [Theory]
    [InlineData(2, PageNames.PvpFinish)]
    [InlineData(5, PageNames.CustomGameFinish)]
    public void One_player_alone_finishes_a_quick_play_against_bots(int players, string finish)
    {
        using var game = Player("alone");
        game.QuickPlay(players);
        Play((game, true));
        game.WaitForFinish(finish);
        game.Run(1);

        // A bot takes at least two seconds, and so cannot beat prompt right answers.
        Assert.True(game.Sees("Kazandın!"));
        Assert.Equal(players - 1, game.VisibleTexts().Count(text => text.StartsWith("Bot ", StringComparison.Ordinal)));
        // Each beaten bot is worth 50 coins: 1050 after a duel, 1200 against four.
        Assert.Equal(1000 + (50 * (players - 1)), Coins(game));
    }

    [Fact]
    public void A_player_who_drops_in_mid_question_returns_to_it_and_scores()
    {
        using var host = Player("host");
        using var guest = Player("guest");
        Meet(host, guest);
        var question = guest.WaitForRoomQuestion(0).data.id;
        host.WaitForRoomQuestion(0);

        guest.Do(() => guest.Multi.btn_disc().Forget());
        guest.WaitForBox("Odadan ayrildiniz :");
        // The host must have seen the seat fall empty before the guest returns, or the
        // reconnection would not be tested as one.
        host.WaitForRoom(() => host.Multi.getConnectedPlayerCount() == 1);
        guest.Do(() => guest.Multi.btnReConnect().Forget());
        guest.RunUntil(() => guest.Multi._gameRoom is { IsOpen: true });
        guest.WaitForRoom(() => QuestionController.instance.reconnectedTime);

        // The room's start time is by the machine's clock, so both players move to that.
        var start = guest.Ask(() => QuestionController.instance._questionStartTime);
        host.Do(() => QuestionController.instance._questionStartTime = start);
        // The calendar belongs to the world, so both games jump together to five seconds after the
        // question began.
        world.Calendar.AdjustTime(DateTimeOffset.FromUnixTimeMilliseconds(start + 5000));
        // The same question must be on screen again, and the box about the lost connection gone.
        Assert.Equal((question, null), (guest.WaitForQuestion().data.id, guest.Box));
        guest.AnswerCorrectly();
        host.AnswerWrongly();
        guest.WaitForRoomQuestion(1);

        // Five seconds away, and about three for the question to come back.
        Assert.InRange(guest.Ask(() => guest.Multi.myPlayer!.score), 11, 12);
    }

    [Fact]
    public void A_server_that_dies_in_mid_game_ends_in_the_lobby()
    {
        using var game = Player("alone");
        game.QuickPlay(players: 2);
        game.WaitForRoomQuestion(0);

        world.CrashRooms();
        game.WaitForRoom(() => game.Box is not null);
        // 1006 is the WebSocket code for a connection that closed without a closing handshake.
        Assert.Equal("Odadan ayrildiniz :1006", game.Box);
        game.Press("Kapat");
        game.WaitForPage(PageNames.Lobby);

        // With the server still down a new room has to fail with a message, and the broken game
        // must not have been reported as finished.
        game.Multi.CreateNewGame(forceStart: true).Forget();
        game.WaitForBox("Oda kurulurken hata oluştu.");
        Assert.Empty(game.Network.SentTo("/customMultiGameEnd"));
    }

    private static int Coins(TestGame game) => game.Ask(() => GameData.instance.currentUser!.coins);

    /// <summary>
    /// The two are made companions before the guest joins, and the room code passes straight from
    /// host to guest.
    /// </summary>
    private static void Meet(TestGame host, TestGame guest)
    {
        host.Companions.Add(guest);
        guest.Companions.Add(host);
        guest.JoinRoom(host.HostRoom());
        StartWhenBothAreIn(host);
    }

    /// <summary>
    /// Serves first games and rematches alike, so rematchAccepted has to be true for newcomers too.
    /// The button may not be interactable yet when both are in, and a renderPlayers call that is
    /// still scheduled is accepted in its place.
    /// </summary>
    private static void StartWhenBothAreIn(TestGame host)
    {
        var multi = host.Multi;
        host.WaitForRoom(() => host.Room.currentState == RoomState.Waiting
            && host.Room.players.Values.Count(player => player.rematchAccepted) == 2
            && (multi.IsInvoking(multi.renderPlayers) || multi.hostRoom.GameStartButton.Interactable));
        host.Press("GameStartButton");
    }

    /// <summary>
    /// Questions form the outer loop because the room moves on only when everyone has answered.
    /// Finishing one player's game first would leave that player waiting for the second question.
    /// </summary>
    private static void Play(params (TestGame Game, bool IsRight)[] players)
    {
        for (var index = 0; index < Questions; index++)
        {
            foreach (var (game, isRight) in players)
            {
                game.WaitForRoomQuestion(index);
                (isRight ? (Action<int>)game.AnswerCorrectly : game.AnswerWrongly)(1);
            }
        }
    }

    /// <summary>
    /// The device name keeps two players in the same world apart. The caller disposes the game.
    /// </summary>
    private TestGame Player(string device) => TestGame.AtLobby(new Launch { World = world, Device = device });
}
