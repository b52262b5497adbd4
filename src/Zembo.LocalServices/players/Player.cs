namespace Zembo.LocalServices.Players;

/// <summary>A player's row, with the rules of lives.</summary>
sealed class Player
{
    public const int MaxLives = 10;
    public const int StartingCoins = 1000;
    public const int MaxCoins = 1_000_000_000;
    public const int LongestName = 40;
    public const string NoTitle = "default";

    const long LifeInterval = 20 * TimeSpan.MillisecondsPerMinute;

    public int Id { get; init; }

    /// <summary>Empty once the player has an account, which any number of devices may sign in to.</summary>
    public string DeviceId { get; set; } = "";

    /// <summary>Null for a guest.</summary>
    public string? AccountId { get; set; }

    public string Email { get; set; } = "";
    public string Username { get; set; } = "";
    public string ProfilePicture { get; set; } = "";
    public string ProfileItem { get; set; } = NoTitle;
    // Read as stored: an edited database may hold any figure, and the game's 32-bit fields are filled by UserReply.
    public long Points { get; set; }
    public long Coins { get; set; }
    public long Lives { get; private set; }

    /// <summary>The moment from which the wait for the next life counts.</summary>
    public long LastLifeAt { get; private set; }

    /// <summary>Gives back the lives that time has earned. A full player's wait has not begun, so it starts from now.</summary>
    public void RegainLives(long now)
    {
        var regained = Math.Max(0, now - LastLifeAt) / LifeInterval;
        Lives = Math.Min(MaxLives, Math.Min(Lives, MaxLives) + regained);
        LastLifeAt = Lives == MaxLives ? now : Math.Min(now, LastLifeAt + regained * LifeInterval);
    }

    public void GainCoins(int count) => Coins = Math.Min(MaxCoins, Math.Min(Coins, MaxCoins) + count);

    public void GainLives(int count) => Lives = Math.Min(MaxLives, Math.Min(Lives, MaxLives) + count);

    public bool TrySpendLife()
    {
        if (Lives <= 0)
            return false;

        Lives--;
        return true;
    }
}
