namespace Zembo.Game;

// The coins a running game has put on the balance, kept apart until a balance that holds them reaches the service.
public sealed partial class GameData
{
    /// <summary>
    /// Every coin that category games have put on the balance, and how many of them a balance that reached the service held. Replies
    /// can come back out of order, so a report only ever moves the second forward.
    /// </summary>
    private long earnedCoins, reportedCoins;

    /// <summary>The last balance sent to the service, and the coins earned when it was sent.</summary>
    private (int Balance, long Earned)? lastSent;

    /// <summary>Coins the running category game has put on the balance that the service has not been told of yet.</summary>
    private int unreportedCoins => (int)(earnedCoins - reportedCoins);

    /// <summary>Changes the balance on the client alone, until the next reload.</summary>
    /// <returns>The new balance.</returns>
    public int AddCoins(int amount)
    {
        // Held first, or the change would go to a throwaway copy of the stored record.
        user.Hold();
        return currentUser is { } player ? player.coins = player.coins.Plus(amount) : 0;
    }

    /// <summary>Adds coins that the running game has earned. They outlast reloads until a balance that holds them is reported.</summary>
    public void EarnCoins(int amount)
    {
        AddCoins(amount);
        earnedCoins += amount;
    }

    /// <summary>Notes a balance on its way to the service.</summary>
    /// <returns>The coins earned by then, which it carries.</returns>
    private long Sending(int balance)
    {
        lastSent = (balance, earnedCoins);
        return earnedCoins;
    }

    /// <summary>The service now holds a balance that was sent when the games had earned this many coins.</summary>
    private void Reported(long earned) => reportedCoins = Math.Max(reportedCoins, earned);

    /// <summary>Hands the running game's unreported coins to whoever reports them apart from the balance, or drops them.</summary>
    public int TakeUnreportedCoins()
    {
        var taken = unreportedCoins;
        reportedCoins = earnedCoins;
        return taken;
    }
}
