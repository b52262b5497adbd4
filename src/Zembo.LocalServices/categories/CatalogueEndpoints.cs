/*
 * Answers the game's two category requests from the content catalogue and the standings in
 * CategoryResults. Both replies are worked out for the asking player, whose own row or tally is
 * looked up each time.
 */
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Leaderboards;
using Zembo.LocalServices.Players;

namespace Zembo.LocalServices.Categories;

/// <summary>The category page and a category's detail page.</summary>
sealed class CatalogueEndpoints(CategoryResults results, GameContent content) : IEndpoints
{
    const int DetailRows = 4;

    public void Map(Api api)
    {
        api.ForPlayer("/getHeaders", (player, _) => Headers(player));
        api.ForPlayer("/categoryGetLeaderboard", Detail);
    }

    /// <summary>
    /// Order is the group's position in the catalogue counted from 1, so moving a group there
    /// renumbers those around it.
    /// </summary>
    object Headers(Player player) => new
    {
        Headers = content.Catalogue.Groups.Select((group, index) => new
        {
            group.Id,
            group.Name,
            group.SsoLock,
            Order = index + 1,
            Categories = group.Categories.Select(category => new CategoryReply(category, results.Board(category).RowOf(player))).ToList(),
        }).ToList(),
    };

    object Detail(Player player, ApiRequest request)
    {
        var category = content.Catalogue.Get(request.Int("category_id"));
        var board = results.Board(category);
        // A missing for_detail is null, which also differs from 1, so it gets the full leaderboard
        // page just as 0 does.
        if (request.OptionalInt("for_detail", max: 1) != 1)
            return new { Leaderboard = board.Top(Leaderboard.PageSize, player) };

        var tally = results.TallyOf(player, category);
        return new Dictionary<string, object>
        {
            ["leaderboard"] = board.Top(DetailRows, player),
            ["stats"] = tally.Statistics,
            ["hasItems"] = category.Titles.Length > 0,
            ["items"] = category.Titles,
        };
    }
}
