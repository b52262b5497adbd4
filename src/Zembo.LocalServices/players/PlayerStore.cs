using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Players;

/// <summary>Loads and saves players. A loaded player already has the lives that came back meanwhile.</summary>
sealed class PlayerStore(Database database, Clock clock, NewGuests newGuests)
{
    const int FirstGuestNumber = 1000;

    public Player? Find(int id) => Load("SELECT * FROM players WHERE id = @id", new { id });

    /// <summary>The device's guest, made on the first call.</summary>
    public Player GuestOf(string deviceId) =>
        Load("SELECT * FROM players WHERE device_id = @deviceId AND account_id IS NULL", new { deviceId }) ?? CreateGuest(deviceId);

    public void Save(Player player) => database.Execute(
        """
        UPDATE players SET device_id = @DeviceId, account_id = @AccountId, email = @Email, username = @Username,
          profile_picture = @ProfilePicture, profile_item = @ProfileItem,
          points = @Points, coins = @Coins, lives = @Lives, last_life_at = @LastLifeAt
        WHERE id = @Id
        """, player);

    /// <summary>Adds points, to the player and to the record that the period leaderboards are drawn from, and saves the player.</summary>
    public void Award(Player player, int points)
    {
        player.Points = Math.Min(int.MaxValue, Math.Min(player.Points, int.MaxValue) + points);
        Save(player);
        if (points > 0)
            database.Execute("INSERT INTO earnings VALUES (@Id, @points, @Now)", new { player.Id, points, clock.Now });
    }

    Player CreateGuest(string deviceId)
    {
        newGuests.Spend();
        var player = database.One<Player>(
            "INSERT INTO players (device_id, coins, lives, last_life_at) VALUES (@deviceId, @StartingCoins, @MaxLives, @Now) RETURNING *",
            new { deviceId, Player.StartingCoins, Player.MaxLives, clock.Now });
        player.Username = $"Oyuncu{FirstGuestNumber + player.Id}";
        Save(player);
        return player;
    }

    Player? Load(string sql, object values)
    {
        var player = database.Find<Player>(sql, values);
        player?.RegainLives(clock.Now);
        return player;
    }
}
