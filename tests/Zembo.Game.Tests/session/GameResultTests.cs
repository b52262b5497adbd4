/*
 * Follows a finished game's result to the service through bad replies, lost replies, refusals and
 * reloads. xUnit builds the class anew for each test, so each has its own game, with category 3
 * started by the constructor. End reports a result and Lose stores one as if the game had been cut
 * short; the tests set a network fault first, then read Sends and the player's balance.
 */
namespace Zembo.Game.Tests;

public sealed class GameResultTests : IDisposable
{
    private const string EndGame = "/categoryEndGame";

    private readonly TestGame game = TestGame.AtMainMenu();
    /// <summary>
    /// Set by the callback of EndCategoryGame, so null means that the result is not settled yet.
    /// </summary>
    private LeaderboardItem? rank;

    public GameResultTests() => Assert.True(game.Await(Data.PlayCategory(3, () => { })));

    private static GameData Data => GameData.instance;

    private IReadOnlyList<SentRequest> Sends => game.Network.SentTo(EndGame);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AStartWithoutAllItsPartsChangesNothing()
    {
        var running = Data.currentGameCategory;
        // Each pass renames one key, so the reply lacks just that part.
        foreach (var key in new[] { "game", "questions_data", "category" })
        {
            game.Network.Edit("/categoryNewGame", reply => reply.Replace($"\"{key}\":", "\"other\":"));
            Assert.False(game.Await(Data.PlayCategory(1, () => Assert.Fail("The game started."))));
            Assert.Same(running, Data.currentGameCategory);
        }
    }

    [Fact]
    public void AResultWhoseReplyDoesNotReadIsResentSilently()
    {
        game.Network.Fail(EndGame, Fault.Reply("<html>"), times: 1);
        End();
        game.RunUntil(() => rank is not null);

        Assert.Equal((1, 30), (rank!.rank, rank.score));
        // The coins sent are the whole balance, 1000 + 25. With 1 of three answers correct, 2 are
        // sent as wrong, and the times 2.9, 3.9 and -1 come to 5.
        Assert.Equal(("1025", "2", "5"), (Sends[1]["coin"], Sends[1]["wrong"], Sends[1]["duration"]));
        Assert.Equal((1025, 0, null), (Data.currentUser!.coins, Data.endgame_data_transfer_count, game.Box));
    }

    [Fact]
    public void AResultPastTheServicesLimitsIsSentAtThemAndRecorded()
    {
        Data.EarnCoins(25);
        Data.EndCategoryGame(250_000, 25, 12_000, [new(0, 1, 2.9f)], (row, _) => rank = row).Forget();
        game.RunUntil(() => rank is not null);

        // One send shows that the figures are cut down before the first try, not after a refusal.
        Assert.Equal(("200000", "10000", 1), (Sends[0]["score"], Sends[0]["correct"], Sends.Count));
        Assert.Equal((200_000, 0), (Data.currentUser!.points, Data.endgame_data_transfer_count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReloadBetweenAFailedResultAndItsResendLeavesTheResultItsCoins(bool arrived)
    {
        // A lost reply means the service has already paid the 25 coins, a refusal that it has not;
        // both must end at 1025.
        game.Network.Fail(EndGame, arrived ? Fault.ReplyLost : Fault.Refused, times: 1);
        End();
        // Waits for the first send to fail, so that the reload falls before the resend.
        game.RunUntil(() => Data.endgame_data_transfer_count == 1);
        game.Await(Data.GetUserData(true));
        game.RunUntil(() => rank is not null);

        Assert.Equal(("1025", 1025), (Sends[1]["coin"], Data.currentUser!.coins));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    public void AResultThatNeverArrivesLetsThePlayerLeaveUnranked(int retries, int sends)
    {
        game.Network.Fail(EndGame);
        End();
        // The first send and one silent resend come before the box, so one retry makes 3 sends and
        // two make 4. The button's text has a line break from the second box on.
        foreach (var button in new[] { "Tekrar Dene", "Tekrar\nDene" }.Take(retries))
        {
            game.WaitForBox("İnternet bağlantısında bir sorun oluştu");
            game.Press(button);
        }

        game.Press("Çıkış");
        game.RunUntil(() => rank is not null);
        game.Run(0.5);
        Assert.Equal((0, sends, 0, false), (rank!.rank, Sends.Count, Data.endgame_data_transfer_count, game.IsLoading));
    }

    [Fact]
    public void ALostGameWaitsForTheServiceAndCountsOnce()
    {
        Lose();
        game.Network.Fail(EndGame, Fault.Hang, times: 1);
        // Two overlapping reloads must share one send of the stored game.
        game.Await(Task.WhenAll(Data.GetUserData(true), Data.GetUserData(true)));
        Assert.Single(Sends);
        Assert.NotNull(LostCategoryGame.Load());

        // The service counts the game here but the client keeps it, so the third send repeats a
        // recorded game and must add nothing.
        game.Network.Fail(EndGame, Fault.ReplyLost, times: 1);
        game.Await(Data.GetUserData(true));
        game.Await(Data.GetUserData(true));
        Assert.Null(LostCategoryGame.Load());
        Assert.Equal((3, """{"items":[]}"""), (Sends.Count, Sends[2]["answers"]));
        Assert.Equal((1025, 30), (Data.currentUser!.coins, Data.currentUser.points));
    }

    [Fact]
    public void ALostGameThatTheServiceRefusesIsDropped()
    {
        Lose();
        // A definite answer from the service, unlike a network failure, ends the resending, and
        // the 25 coins are not paid.
        game.Network.Fail(EndGame, new Fault(System.Net.HttpStatusCode.NotFound, ""));
        game.Await(Data.GetUserData(true));

        Assert.Null(LostCategoryGame.Load());
        Assert.Null(game.Box);
        Assert.Equal(1000, Data.currentUser!.coins);
    }

    /// <summary>
    /// Uses the id of the game that the constructor started, so that the service knows it.
    /// </summary>
    private static void Lose() =>
        new LostCategoryGame { gameId = Data.currentGameCategory!.id, score = 30, coin = 25, correctCount = 3 }.Store();

    private void End()
    {
        // Earned first, because the result reports the balance as it then stands.
        Data.EarnCoins(25);
        Data.EndCategoryGame(30, 25, 1, [new(0, 1, 2.9f), new(2, 2, 3.9f), new(-1, 3, -1)], (row, _) => rank = row).Forget();
    }
}
