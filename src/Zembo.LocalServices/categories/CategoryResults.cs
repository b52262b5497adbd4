using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Leaderboards;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Categories;

/// <summary>What the finished category games add up to: high scores, answer counts and titles.</summary>
sealed class CategoryResults(Database database, GameContent content)
{
    /// <summary>Ranks each player's best game, which is also the mark that the game shows as the high score to beat.</summary>
    public Leaderboard Board(Category category) => new(
        database,
        "SELECT player_id, best_score AS score, best_at AS tiebreak FROM category_standings WHERE category_id = @categoryId",
        new { categoryId = category.Id });

    /// <summary>One tally for each category that the player has played.</summary>
    public List<Tally> Tallies(Player player)
    {
        var rows = database.All<(int CategoryId, long Games, long Correct, long Total)>(
            "SELECT category_id, games, correct, answers FROM category_standings WHERE player_id = @Id", player);
        return [.. content.Catalogue.Categories.Join(
            rows,
            category => category.Id,
            row => row.CategoryId,
            (category, row) => new Tally(category, row.Games, row.Correct, row.Total))];
    }

    public Tally TallyOf(Player player, Category category) =>
        Tallies(player).Find(tally => tally.Category.Id == category.Id) ?? new Tally(category, 0, 0, 0);

    public List<string> TitlesOf(Player player) =>
        [.. Tallies(player).SelectMany(tally => tally.Category.TitlesEarnedBy(tally.Correct)).Select(title => title.Id)];

    public sealed record Tally(Category Category, long Games, long Correct, long Total)
    {
        /// <summary>The answer counts as the game reads them.</summary>
        public object Statistics => new { Correct = Wire.Int32(Correct), Total = Wire.Int32(Total) };
    }
}
