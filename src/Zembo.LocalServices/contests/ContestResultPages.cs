/*
 * Publishes a ranking page for each ended contest. Map registers the routes, and Show ranks
 * players by their best qualifying play at the time of the request, then writes the list or a line
 * saying that nobody finished.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Leaderboards;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Contests;

/// <summary>The web page that announces an ended contest's ranking.</summary>
sealed class ContestResultPages(Database database, GameContent content) : IEndpoints
{
    /// <summary>The game tells a player that a play is ranked from its last question but one.</summary>
    const int RankedFrom = ContestDefinition.QuestionCount - 1;

    /// <summary>
    /// The contest list builds its result address from this path too, so both move together.
    /// </summary>
    public static string PathOf(ContestDefinition contest) => $"/contests/{contest.Id}/results";

    public void Map(Api api)
    {
        // Picking the ended contests once is enough, because a phase comes from fixed day offsets
        // and does not change as the calendar moves on.
        foreach (var contest in content.Contests.Where(contest => contest.Schedule.Phase == Phase.Ended))
            api.Routes.MapGet(PathOf(contest), context => Show(context, contest));
    }

    async Task Show(HttpContext context, ContestDefinition contest)
    {
        // A player counts once, with the best score among plays that have at least 49 of 50
        // questions judged. SQLite takes a bare column beside MAX from the row holding the
        // maximum, so the tiebreak is that play's id.
        var board = new Leaderboard(
            database,
            """
            SELECT player_id, MAX(score) AS score, id AS tiebreak FROM contest_plays
            WHERE contest_id = @contestId AND question_index >= @RankedFrom GROUP BY player_id
            """,
            new { contestId = contest.Id, RankedFrom });
        var rows = await database.TransactAsync(() => board.Top(Leaderboard.PageSize, viewer: null));
        var ranking = rows is []
            ? "<p>Bu yarışmayı tamamlayan oyuncu olmadı.</p>"
            : $"<ol>{string.Concat(rows.Select(row => $"<li><b>{WebUtility.HtmlEncode(row.Username)}</b>: {row.Score} puan</li>"))}</ol>";
        await HtmlPage.Write(context, $"{contest.Name} sonuçları", $"{ranking}<p>{WebUtility.HtmlEncode(contest.Reminder)}</p>");
    }
}
