using Zembo.LocalServices.Http;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Players;

/// <summary>The bearer tokens of game sessions.</summary>
sealed class SessionStore(Database database, PlayerStore players)
{
    /// <summary>A game may start several sessions at once and keep any of them, so a new token does not end the previous one.</summary>
    const int KeptPerPlayer = 20;

    public string Open(Player player, string deviceId)
    {
        var token = Tokens.New();
        database.Execute(
            """
            INSERT INTO sessions (token_hash, device_id, player_id) VALUES (@hash, @deviceId, @Id);
            DELETE FROM sessions WHERE id IN (SELECT id FROM sessions WHERE player_id = @Id ORDER BY id DESC LIMIT -1 OFFSET @KeptPerPlayer)
            """, new { hash = Tokens.Hash(token), deviceId, player.Id, KeptPerPlayer });
        return token;
    }

    public void End(int playerId, string deviceId) =>
        database.Execute("DELETE FROM sessions WHERE player_id = @playerId AND device_id = @deviceId", new { playerId, deviceId });

    /// <summary>The empty text for a token that nobody was given.</summary>
    public string DeviceOf(string token) =>
        database.Find<string>("SELECT device_id FROM sessions WHERE token_hash = @hash", new { hash = Tokens.Hash(token) }) ?? "";

    public Player PlayerOf(string token)
    {
        var id = database.Find<int>("SELECT player_id FROM sessions WHERE token_hash = @hash", new { hash = Tokens.Hash(token) });
        return players.Find(id) ?? throw Refusal.Unauthorized("The bearer token is missing or unknown.");
    }
}
