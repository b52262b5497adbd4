using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Leaderboards;

/// <summary>The period leaderboards: points earned today, since Monday, this month or ever.</summary>
sealed class LeaderboardEndpoints(Database database, Clock clock) : IEndpoints
{
    /// <summary>
    /// A period's earnings are found by their time; left to itself, SQLite reads every earning ever in the players' order to spare
    /// itself a sort. SUM stops with an error past 64 bits, but the sums of each figure's halves of 32 bits cannot get that far:
    /// put together, a sum past the end turns into a real, which CAST holds at the end, and any other stays exact.
    /// </summary>
    const string PeriodScores =
        """
        SELECT player_id, CAST(SUM(points >> 32) * 4294967296 + SUM(points & 4294967295) AS INTEGER) AS score, MAX(earned_at) AS tiebreak
        FROM earnings INDEXED BY earnings_by_time WHERE earned_at >= @since GROUP BY player_id
        """;

    public void Map(Api api) => api.ForPlayer("/getLeaderboard", Load);

    object Load(Player player, ApiRequest request)
    {
        var today = clock.Today;
        long? since = request.Text("type") switch
        {
            "daily" => clock.StartOf(today),
            "weekly" => clock.StartOf(today.AddDays(-(today.DayOfWeek - DayOfWeek.Monday + 7) % 7)),
            "monthly" => clock.StartOf(today.AddDays(1 - today.Day)),
            "overall" => null,
            _ => throw Refusal.BadRequest("\"type\" must be daily, weekly, monthly or overall."),
        };
        var board = since is null
            ? new Leaderboard(database, "SELECT player_id, points AS score, last_at AS tiebreak FROM earning_totals", new { })
            : new Leaderboard(database, PeriodScores, new { since });
        return new { Leaderboard = board.Top(Leaderboard.PageSize, player) };
    }
}
