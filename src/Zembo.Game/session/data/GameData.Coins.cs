namespace Zembo.Game;

// The coins a running game has put on the balance, kept apart until a balance that holds them reaches the service.
public sealed partial class GameData
{
    /// <summary>The service keeps no more coins than this and refuses a balance above it, so the game stops there too.</summary>
    public const int MostCoins = 1_000_000_000;

    /// <summary>
    /// Every coin that category games have put on the balance, and how many of them a balance that reached the service held. Replies
    /// can come back out of order, so a report only ever moves the second forward.
    /// </summary>
    private long earnedCoins, reportedCoins;

    /// <summary>The coins earned when the stored game cut short ended: its coins are those of them not reported yet.</summary>
    private long lostUpTo;

    private int countedLostGame;

    /// <summary>Balances sent whose replies were lost, which the service may or may not have taken.</summary>
    private readonly List<(int Balance, long Carried)> unsureBalances = [];

    /// <summary>Changes of the balance on their way, one after the other, so that the service takes them in the order they were made.</summary>
    private Task balanceChanges = Task.CompletedTask;

    private int balanceChangesOnTheWay;

    /// <summary>Charges made here whose balance is not on its way yet.</summary>
    private int chargesToSend;

    /// <summary>
    /// No record of this run has told the balance since the service last changed it by itself, so a balance sent must first be read
    /// anew: one built on the balance held here would take that change back.
    /// </summary>
    private bool coinsStale = true;

    /// <summary>Coins the running category game has put on the balance that the service has not been told of yet.</summary>
    private int unreportedCoins => (int)(earnedCoins - reportedCoins);

    /// <summary>The coins of the stored game cut short that no balance has reported yet.</summary>
    private int lostCoins => (int)Math.Max(0, lostUpTo - reportedCoins);

    /// <summary>Changes the balance on the client alone, until the next reload.</summary>
    /// <returns>The new balance.</returns>
    public int AddCoins(int amount)
    {
        // Held first, or the change would go to a throwaway copy of the stored record.
        user.Hold();
        return currentUser is { } player ? player.coins = Coins(player.coins + (long)amount) : 0;
    }

    /// <summary>Adds coins that the running game has earned. They outlast reloads until a balance that holds them is reported.</summary>
    public void EarnCoins(int amount)
    {
        // Coins past the ceiling are not earned: the service would not keep them.
        var before = currentUser?.coins ?? 0;
        earnedCoins += AddCoins(amount) - before;
    }

    /// <summary>Stores the running game, cut short, to be reported by a later reload with the coins that no balance has carried yet.</summary>
    public void StoreLostGame(int gameId, int score, int correctCount)
    {
        (lostUpTo, countedLostGame) = (earnedCoins, gameId);
        new LostCategoryGame { gameId = gameId, score = score, coin = lostCoins, correctCount = correctCount, userId = userId }.Store();
    }

    /// <summary>The running game's result will never arrive: its coins leave the balance, as the service never heard of them.</summary>
    private void DropUnreportedCoins() => DropCoins(earnedCoins - Math.Max(reportedCoins, lostUpTo));

    /// <summary>The service refused the stored game cut short, and its coins with it.</summary>
    private void DropLostCoins()
    {
        var count = lostCoins;
        lostUpTo = Math.Min(lostUpTo, reportedCoins);
        DropCoins(count);
    }

    /// <summary>
    /// Another player's record has come: the coins kept for the last one are not this one's. A stored game cut short waits for its
    /// own player, whose balance then counts its coins again.
    /// </summary>
    private void ForgetUnreportedCoins()
    {
        (reportedCoins, countedLostGame) = (earnedCoins, 0);
        unsureBalances.Clear();
    }

    /// <summary>A balance held here stops at the ceiling; one below nothing is shown as it is, and sent as nothing.</summary>
    private static int Coins(long figure) => (int)Math.Clamp(figure, int.MinValue, MostCoins);

    /// <summary>A game cut short that this run did not store, as before a restart, puts its coins on the balance until they are reported.</summary>
    private void CountLostGame(LostCategoryGame lost)
    {
        if (lost.gameId == countedLostGame)
            return;

        countedLostGame = lost.gameId;
        EarnCoins(lost.coin);
        lostUpTo = earnedCoins;
    }

    /// <summary>The balance that a record of the service's means here: the service's coins and those it has not heard of.</summary>
    private int BalanceOn(int serviceCoins)
    {
        // A balance that shows one sent holds what it carried, even when the reply to it was lost.
        foreach (var (balance, carried) in unsureBalances)
        {
            if (balance == serviceCoins)
                Reported(carried);
        }

        unsureBalances.Clear();

        // Coins that would pass the ceiling are not counted as still to come.
        reportedCoins += Math.Max(0, Math.Min(serviceCoins + (long)unreportedCoins - MostCoins, unreportedCoins));
        return Coins(serviceCoins + (long)unreportedCoins);
    }

    /// <summary>
    /// Sends the held balance once the changes before it are answered. For a game cut short, it leaves out the coins earned since,
    /// which the running game reports itself.
    /// </summary>
    /// <param name="send">Sends the balance and gives what the caller wants back, and how the request ended.</param>
    /// <param name="charge">The price that the caller has already taken off the balance held here, which this balance reports.</param>
    private Task<T> ReportBalance<T>(bool ofLostGame, Func<int, Task<(T, WebResult)>> send, int charge = 0) => ChangeBalance(async () =>
    {
        if (coinsStale)
            await ReadBalance();
        chargesToSend -= charge;
        var carried = ofLostGame ? Math.Max(reportedCoins, lostUpTo) : earnedCoins;
        var balance = Math.Max(0, Coins((currentUser?.coins ?? 0) - (earnedCoins - carried)));
        var (outcome, result) = await send(balance);
        if (result == WebResult.Success)
        {
            unsureBalances.Clear();
            Reported(carried);
        }
        else if (result != WebResult.ProtocolError)
        {
            // Only a refusal says that the service did not take it.
            unsureBalances.Add((balance, carried));
        }

        return outcome;
    });

    /// <summary>Charges a price here at once; the balance that reports it follows.</summary>
    private void Charge(int price)
    {
        AddCoins(-price);
        chargesToSend += price;
    }

    /// <summary>Posts a change that the service may make to the balance by itself, which a record must then tell.</summary>
    public Task<bool> PostChangingBalance(string path, RequestBody body, bool showErrorPopup = true) => ChangeBalance(async () =>
    {
        using var request = Request(path, body, showErrorPopup);
        await request.SendWebRequest();

        // A refusal changed nothing; any other end may have.
        coinsStale |= request.result != WebResult.ProtocolError;
        return request.Succeeded;
    });

    /// <summary>
    /// Reads the service's balance while nothing else is on its way to it, and holds it with the coins and charges that are still to
    /// be sent. Without a reply the balance held here stays.
    /// </summary>
    private async Task ReadBalance()
    {
        using var request = Request("/getUser", showErrorPopup: false);
        var place = Ask();
        if ((await request.SendWebRequest<User>()).Data is not { } record || record.id != currentUser?.id)
            return;

        var serviceCoins = record.coins;
        TakeRecord(record, place);
        AddCoins(BalanceOn(serviceCoins) - chargesToSend - currentUser!.coins);
        (coinsAsked, coinsStale) = (place, false);
    }

    /// <summary>
    /// Makes a change of the balance, on the service or sent to it, after those before it. While it is on its way, and for records asked
    /// before it is answered, the balance held here is the newer one.
    /// </summary>
    private async Task<T> ChangeBalance<T>(Func<Task<T>> change)
    {
        balanceChangesOnTheWay++;
        var (before, done) = (balanceChanges, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        balanceChanges = done.Task;
        try
        {
            await before;
            return await change();
        }
        finally
        {
            balanceChangesOnTheWay--;
            coinsAsked = Ask();
            done.SetResult();
        }
    }

    /// <summary>The service now holds a balance that was sent when the games had earned this many coins.</summary>
    private void Reported(long earned)
    {
        // Coins dropped since the balance was sent are not counted again.
        reportedCoins = Math.Max(reportedCoins, Math.Min(earned, earnedCoins));
        if (LostCategoryGame.Load() is { } lost && lost.gameId == countedLostGame && lost.coin != lostCoins)
        {
            lost.coin = lostCoins;
            lost.Store();
        }
    }

    /// <summary>Takes the last coins earned off the balance and out of the count, as if they had never been earned.</summary>
    private void DropCoins(long count)
    {
        earnedCoins -= count;
        lostUpTo = Math.Min(lostUpTo, earnedCoins);
        AddCoins((int)-count);
    }
}
