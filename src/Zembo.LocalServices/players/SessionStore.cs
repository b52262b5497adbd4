using Zembo.LocalServices.Http;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Players;

/// <summary>The bearer tokens of game sessions.</summary>
sealed class SessionStore(Database database, PlayerStore players)
{
    /// <summary>A game may start several sessions at once and keep any of them, so a new token does not end the previous one.</summary>
    const int KeptPerPlayer = 20;

    public string Open(Player player)
    {
        var token = Tokens.New();
        database.Execute(
            """
            INSERT INTO sessions (token_hash, player_id) VALUES (@hash, @Id);
            DELETE FROM sessions WHERE id IN (SELECT id FROM sessions WHERE player_id = @Id ORDER BY id DESC LIMIT -1 OFFSET @KeptPerPlayer)
            """, new { hash = Tokens.Hash(token), player.Id, KeptPerPlayer });
        return token;
    }

    public Player PlayerOf(string token)
    {
        var id = database.Find<int>("SELECT player_id FROM sessions WHERE token_hash = @hash", new { hash = Tokens.Hash(token) });
        return players.Find(id) ?? throw Refusal.Unauthorized("The bearer token is missing or unknown.");
    }
}
