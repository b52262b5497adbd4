using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Players;

/// <summary>Lives and jokers. The game sets the prices and reports them.</summary>
sealed class PurchaseEndpoints(PlayerStore players, Clock clock) : IEndpoints
{
    public void Map(Api api)
    {
        // Free by itself: it is also the reward of a new level, and the game charges a bought refill through /useJoker.
        MapChange("/fillLives", (player, _) => player.GainLives(Player.MaxLives));
        MapChange("/purchaseLive", BuyLife);

        // The new balance, not a price: it includes coins of the game under way, which the service has not heard of yet.
        MapChange("/useJoker", (player, request) => player.Coins = request.Int("user_coins", max: Player.MaxCoins));

        void MapChange(string path, Action<Player, ApiRequest> change) => api.ForPlayer(path, (player, request) =>
        {
            change(player, request);
            players.Save(player);
            return new UserReply(player, clock);
        });
    }

    static void BuyLife(Player player, ApiRequest request)
    {
        var cost = request.Int("cost", min: 1);
        if (player.Lives == Player.MaxLives)
            throw Refusal.Conflict("The player has all lives.");
        if (player.Coins < cost)
            throw Refusal.Conflict("The player has too few coins.");

        player.Coins -= cost;
        player.GainLives(1);
    }
}
