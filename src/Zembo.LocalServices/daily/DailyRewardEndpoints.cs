using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Daily;

/// <summary>The daily reward. The game keeps the run of days and names the amount; the service pays once a day.</summary>
sealed class DailyRewardEndpoints(Database database, PlayerStore players, Clock clock) : IEndpoints
{
    const int LargestReward = 10_000;

    public void Map(Api api)
    {
        api.ForPlayer("/GetCurrentDatetime", (_, _) => clock.Format(clock.Now));
        api.ForPlayer("/dailyReward", Claim);
    }

    object Claim(Player player, ApiRequest request)
    {
        var claim = new { player.Id, Day = clock.Today.DayNumber, Coins = request.Int("reward", min: 1, max: LargestReward) };
        var paid = database.Find<long?>("SELECT coins FROM daily_rewards WHERE player_id = @Id AND day = @Day", claim);
        if (paid is null)
        {
            database.Execute("INSERT INTO daily_rewards VALUES (@Id, @Day, @Coins)", claim);
            player.GainCoins(claim.Coins);
            players.Save(player);
        }
        else if (paid != claim.Coins)
        {
            // The same amount is the same claim, sent again because its reply was lost.
            throw Refusal.Conflict("Today's reward is already paid.");
        }

        return new UserReply(player, clock);
    }
}
