using Dapper;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Leaderboards;

/// <summary>Ranks players by a score. No two share a rank, since the game has one place on the podium for each.</summary>
/// <param name="scores">A constant query that gives each player's player_id, score and tiebreak (the lower wins).</param>
/// <param name="values">That query's parameters.</param>
sealed class Leaderboard(Database database, string scores, object values)
{
    public const int PageSize = 10;

    /// <summary>The first rows, and after them the viewer's own when it lies further down.</summary>
    public List<RankRow> Top(int count, Player? viewer)
    {
        var parameters = new DynamicParameters(values);
        parameters.Add("count", count);
        parameters.Add("viewer", viewer?.Id);
        return database.All<RankRow>(
            $"""
            SELECT id AS user_id, username, profile_picture, profile_item, points, score AS total, rank
            FROM (SELECT player_id, score, ROW_NUMBER() OVER (ORDER BY score DESC, tiebreak, player_id) AS rank FROM ({scores}))
            JOIN players ON id = player_id
            WHERE rank <= @count OR id = @viewer
            ORDER BY rank
            """, parameters);
    }

    public RankRow RowOf(Player player) => Top(0, player).SingleOrDefault() ?? RankRow.Unranked(player);
}
