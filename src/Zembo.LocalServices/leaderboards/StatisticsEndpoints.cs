/*
 * Answers the two calls of the statistics screen from stored results, without changing anything.
 * Overview adds up a player's answers, room games and answer times over several tables, and
 * ByCategory lists the games, rank and statistics for each category. Both take their per-category
 * tallies from CategoryResults. Large counts pass through Wire.Int32, which holds them within 32
 * bits.
 */
using Zembo.LocalServices.Categories;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Leaderboards;

/// <summary>The statistics screen's figures, from the games that the player has played.</summary>
sealed class StatisticsEndpoints(Database database, CategoryResults results) : IEndpoints
{
    /// <summary>
    /// The speed gauge sets the mean time against the slowest. A category game reports only its total time, which hides the slowest
    /// answer, so the slow end of the scale is never put below this.
    /// </summary>
    const double SlowAnswerSeconds = 10;

    public void Map(Api api)
    {
        api.ForPlayer("/statsGetMain", (player, _) => Overview(player));
        api.ForPlayer("/statsGetCategories", (player, _) => ByCategory(player));
    }

    object Overview(Player player)
    {
        // UNION ALL matters: two daily questions answered correctly both give the row (1, 1), and
        // a plain UNION would count them as one. Answer 0 is the one counted as correct. TOTAL
        // gives 0.0 rather than NULL for a player with no rows.
        var (answers, correct) = database.One<(double, double)>(
            """
            SELECT TOTAL(answers), TOTAL(correct) FROM (
              SELECT answers, correct FROM category_standings WHERE player_id = @Id
              UNION ALL SELECT 1, answer = 0 FROM daily_questions WHERE player_id = @Id AND answer IS NOT NULL
              UNION ALL SELECT 1, answer = 0 FROM event_answers WHERE player_id = @Id
              UNION ALL SELECT question_index, correct_count FROM contest_plays WHERE player_id = @Id)
            """, player);
        // A seat's "won" stays NULL until the player reports the game's end, so an unreported game
        // counts neither as played nor as won.
        var (roomGames, wins) = database.One<(long, double)>(
            "SELECT COUNT(*), TOTAL(won) FROM room_seats WHERE player_id = @Id AND won IS NOT NULL", player);
        // Dividing the totals weighs each answer alike: 10 s over 2 answers and 90 s over 30 give
        // 100 / 32 = 3.125, not the 4 that averaging 5 and 3 would. With no timed answers SQLite
        // divides by zero, which yields NULL, and IFNULL makes it 0.
        var (mean, slowest) = database.One<(double, double)>(
            """
            SELECT IFNULL(TOTAL(seconds) / TOTAL(timed_answers), 0.0), IFNULL(MAX(slowest), 0.0)
            FROM category_standings WHERE player_id = @Id AND timed_answers > 0
            """, player);

        return new
        {
            TotalQuestions = Wire.Int32(answers),
            TotalCorrects = Wire.Int32(correct),
            TotalPvpGames = Wire.Int32(roomGames),
            TotalPvpWins = Wire.Int32(wins),
            TotalCategoryGames = Wire.Int32(results.Tallies(player).Sum(tally => tally.Games)),
            AnswerDurationAvg = mean,
            AnswerDurationWorst = Math.Max(slowest, SlowAnswerSeconds),
        };
    }

    object ByCategory(Player player)
    {
        // Both lists below are built from this one sorted list, so their entries stand in the same
        // order, the most played category first.
        var tallies = results.Tallies(player).OrderByDescending(tally => tally.Games).ToList();
        return new
        {
            CategoryGamesList = tallies.ConvertAll(tally =>
                new { tally.Category.Id, tally.Category.Name, GameCount = Wire.Int32(tally.Games), tally.Category.Color }),
            CategoryData = tallies.ConvertAll(tally => new
            {
                Category = tally.Category.Name,
                InGameIcon = tally.Category.Code,
                UserRank = results.Board(tally.Category).RowOf(player),
                tally.Statistics,
            }),
        };
    }
}
