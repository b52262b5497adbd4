using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Players;

/// <summary>Loads and saves players. A loaded player already has the lives that came back meanwhile.</summary>
sealed class PlayerStore(Database database, Clock clock)
{
    const int FirstGuestNumber = 1000;

    public Player? Find(int id) => Load("SELECT * FROM players WHERE id = @id", new { id });

    public Player? FindGuest(string deviceId) =>
        Load("SELECT * FROM players WHERE device_id = @deviceId AND account_id IS NULL", new { deviceId });

    public Player CreateGuest(string deviceId)
    {
        var player = database.One<Player>(
            "INSERT INTO players (device_id, coins, lives, last_life_at) VALUES (@deviceId, @StartingCoins, @MaxLives, @Now) RETURNING *",
            new { deviceId, Player.StartingCoins, Player.MaxLives, clock.Now });
        player.Username = $"Oyuncu{FirstGuestNumber + player.Id}";
        Save(player);
        return player;
    }

    public void Save(Player player) => database.Execute(
        """
        UPDATE players SET account_id = @AccountId, email = @Email, username = @Username, profile_picture = @ProfilePicture,
          profile_item = @ProfileItem, points = @Points, coins = @Coins, lives = @Lives, last_life_at = @LastLifeAt
        WHERE id = @Id
        """, player);

    Player? Load(string sql, object values)
    {
        var player = database.Find<Player>(sql, values);
        player?.RegainLives(clock.Now);
        return player;
    }
}
