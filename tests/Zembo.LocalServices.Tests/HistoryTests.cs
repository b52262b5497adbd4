/*
 * Compares the figures that the services keep up to date, such as standings, tallies and last
 * deals, with the same figures computed afresh from the stored games, deals and earnings. The Old
 * queries are the yardstick; AnswersAlike runs them beside the service's calls and returns the
 * agreed text, so that a test can compare it across restarts. One test changes the history by play
 * and by direct SQL, then strips the kept tables and lets a start rebuild them. The other measures
 * how long the removal of an account with 10,000 games takes.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Zembo.LocalServices.Tests;

/// <summary>The standings and last deals that the services keep must answer as the whole history did.</summary>
public class HistoryTests
{
    const int Science = 2;
    const int TrueOrFalse = 21;

    /// <summary>
    /// SQLite writes fractions with a point, which a culture with a decimal comma would misread.
    /// </summary>
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The history's own answers, as the services read them before they kept anything of their own.</summary>
    const string OldBoard =
        """
        SELECT group_concat(player_id || ':' || score || ':' || rank, ' ') FROM (
          SELECT player_id, score, ROW_NUMBER() OVER (ORDER BY score DESC, tiebreak, player_id) AS rank FROM (
            SELECT player_id, score, ended_at AS tiebreak FROM (
              SELECT *, ROW_NUMBER() OVER (PARTITION BY player_id ORDER BY score DESC, ended_at) AS place
              FROM category_games WHERE category_id = @category AND ended_at IS NOT NULL)
            WHERE place = 1)
          ORDER BY rank)
        """;

    /// <summary>
    /// Sums each player's earnings. Of two equal sums, the one whose last earning is older ranks
    /// first, and then the lower player id.
    /// </summary>
    const string OldOverall =
        """
        SELECT group_concat(player_id || ':' || score || ':' || rank, ' ') FROM (
          SELECT player_id, score, ROW_NUMBER() OVER (ORDER BY score DESC, tiebreak, player_id) AS rank FROM (
            SELECT player_id, SUM(points) AS score, MAX(earned_at) AS tiebreak FROM earnings GROUP BY player_id)
          ORDER BY rank)
        """;

    /// <summary>
    /// Gives "category:games:correct:total" per category, so "2:3:14:17" stands for three finished
    /// games in category 2 with 14 of 17 answers right. Open games are left out.
    /// </summary>
    const string OldTallies =
        """
        SELECT group_concat(category_id || ':' || games || ':' || correct || ':' || total, ' ') FROM (
          SELECT category_id, COUNT(*) AS games, SUM(correct) AS correct, SUM(correct + wrong) AS total FROM category_games
          WHERE player_id = @player AND ended_at IS NOT NULL GROUP BY category_id ORDER BY category_id)
        """;

    /// <summary>
    /// Gives the average seconds per question over all timed games and the slowest game's own
    /// average. TOTAL and the factor 1.0 keep the divisions from being cut to whole numbers, IFNULL
    /// turns a player without such games into 0.0, and games without questions are left out because
    /// they would divide by zero.
    /// </summary>
    const string OldPace =
        """
        SELECT IFNULL(TOTAL(seconds) / SUM(correct + wrong), 0.0) || ' ' || IFNULL(MAX(1.0 * seconds / (correct + wrong)), 0.0)
        FROM category_games WHERE player_id = @player AND seconds IS NOT NULL AND correct + wrong > 0
        """;

    /// <summary>
    /// Ids grow with each deal, so the highest one for a question marks the last time the player
    /// was given it.
    /// </summary>
    const string OldLastDeals =
        """
        SELECT group_concat(question_id || ':' || turn, ' ') FROM (
          SELECT question_id, MAX(id) AS turn FROM dealt_questions WHERE player_id = @player GROUP BY question_id ORDER BY question_id)
        """;

    /// <summary>
    /// Writes the kept rows in the same form and order as the query above, so that the two texts
    /// can be compared directly.
    /// </summary>
    const string KeptLastDeals =
        "SELECT group_concat(question_id || ':' || turn, ' ') FROM (SELECT * FROM last_deals WHERE player_id = @player ORDER BY question_id)";

    /// <summary>Takes a database back to the version before the services kept standings and last deals.</summary>
    const string AsAnOlderVersionLeftIt =
        """
        DROP TRIGGER deal_noted; DROP TRIGGER deal_taken_back;
        DROP TRIGGER game_added; DROP TRIGGER game_changed; DROP TRIGGER game_removed; DROP TRIGGER standing_changed;
        DROP TRIGGER earning_added; DROP TRIGGER earning_removed;
        DROP VIEW standing_changes; DROP TABLE last_deals; DROP TABLE category_standings; DROP TABLE earning_totals;
        DROP INDEX dealt_by_game; DROP INDEX finished_games; DROP INDEX timed_games; DROP INDEX earnings_by_time; DROP INDEX earnings_by_player;
        PRAGMA user_version = 0;
        """;

    [Fact]
    public async Task What_is_kept_answers_as_the_whole_history_did_and_an_older_database_is_filled_from_it_once()
    {
        await using var server = await TestServer.Start();
        Caller[] players = [await server.Join("a"), await server.Join("b"), await server.Join("c")];
        var (a, b, c) = (players[0], players[1], players[2]);

        // Equal scores at the same moment and at a later one; a game cut short, one left open, and deals that come again.
        await a.Play(Science, correct: 5, duration: 90);
        await b.Play(Science, correct: 5);
        server.Time.Advance(TimeSpan.FromMinutes(1));
        await a.Play(Science, correct: 5, wrong: 1);
        await c.Play(Science, correct: 4, wrong: 3, duration: 20);
        var cutShort = (await b.Post("/categoryNewGame", new { category_id = Science })).Int("game.id");
        // Ends the game with an empty list of answers while claiming three correct ones, a case
        // that Play does not produce.
        await b.Post("/categoryEndGame", new { score = 30, coin = 1000, game_id = cutShort, correct = 3, answers = """{"items":[]}""" });
        await c.Post("/categoryNewGame", new { category_id = Science });
        // One to five questions per game, in 0 to 12 seconds: the first game has no right answer
        // and no duration, which tests the zeros in scores and averages.
        for (var game = 0; game < 5; game++)
        {
            await a.Post("/fillLives");
            server.Time.Advance(TimeSpan.FromMinutes(1));
            await a.Play(TrueOrFalse, correct: game, wrong: 1, duration: 3 * game);
        }

        var open = (await a.Post("/categoryNewGame", new { category_id = TrueOrFalse })).Int("game.id");
        // A second batch is dealt and the game is left open, so its deals count while its result
        // does not.
        await a.Post("/categoryGetNewQuestions", new { game_id = open });

        // Every question of the category has been dealt by now, so this game's unseen ones are taken back to earlier deals.
        await a.Post("/fillLives");
        await a.Play(TrueOrFalse, correct: 0, wrong: 1);
        await AnswersAlike(server, players);

        // Edits by hand: the best of a's equal games goes, so that the later one ranks behind b's.
        var ids = await Ids(players);
        // Removes a's first Science game. The equal game that is left ended a minute after b's,
        // which moves a from before b to behind.
        server.Sql("DELETE FROM category_games WHERE id = (SELECT MIN(id) FROM category_games WHERE player_id = @a)", new { a = ids[0] });
        // Raises c's finished Science game from last place to first and changes its time too; the
        // open game is not touched.
        server.Sql("UPDATE category_games SET score = 60, seconds = 99 WHERE player_id = @c AND ended_at IS NOT NULL", new { c = ids[2] });
        // Takes away the latest deal of up to five questions that were dealt more than twice, so
        // the last deal must fall back to an earlier one.
        server.Sql(
            "DELETE FROM dealt_questions WHERE id IN (SELECT MAX(id) FROM dealt_questions GROUP BY question_id HAVING COUNT(*) > 2 LIMIT 5)");
        server.Sql("DELETE FROM earnings WHERE player_id = @b", new { b = ids[1] });
        var kept = await AnswersAlike(server, players);
        // The first line is the Science board as "player:score:rank": c with the edited 60, then b
        // and a with 50 each, parted by the time they ended.
        Assert.Equal($"{ids[2]}:60:1 {ids[1]}:50:2 {ids[0]}:50:3", kept.Split('\n')[0]);

        // With the kept tables and triggers gone and user_version back at 0, this start has to
        // fill everything again from the history.
        await server.Restart(() => server.Sql(AsAnOlderVersionLeftIt));
        Assert.Equal(kept, await AnswersAlike(server, players));
        // A further start finds the tables in place; filling them a second time on top would
        // change the answers.
        await server.Restart();
        Assert.Equal(kept, await AnswersAlike(server, players));

        // One more game shows that the rebuilt database is also kept up to date from here on.
        await c.Play(Science, correct: 9);
        await AnswersAlike(server, players);
    }

    [Fact]
    public async Task An_account_with_a_year_of_play_is_removed_in_moments()
    {
        await using var server = await TestServer.Start();
        var device = new Device(server, "home");
        // Only a registered account has the password that the removal form below asks for.
        await device.Register();
        var id = (await (await device.Join()).User()).Int("id");

        // Each game slower than the one after it, so that every game that the removal takes out is the slowest one left.
        server.Sql(
            """
            WITH RECURSIVE game (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM game WHERE n < 10000)
            INSERT INTO category_games (player_id, category_id, score, correct, wrong, seconds, ended_at)
            SELECT @id, @Science, 100, 10, 10, 20000 - n, n FROM game
            """, new { id, Science });

        await server.Enter("account/remove", device.Token);
        // The clock starts after the page has been opened, so the time is that of the removal
        // alone.
        var waited = Stopwatch.StartNew();
        Assert.Equal(200, (await server.Submit("account/remove", ("password", Device.Password), ("confirm", "on"))).Status);
        Assert.InRange(waited.Elapsed.TotalSeconds, 0, 3);
        // The kept standings must go together with the games they were made from.
        Assert.Equal(0, server.Sql<long>("SELECT COUNT(*) FROM category_standings"));
    }

    /// <summary>Asserts that the calls and the kept deals give what the history's own queries give, and returns it.</summary>
    static async Task<string> AnswersAlike(TestServer server, Caller[] players)
    {
        var ids = await Ids(players);
        var viewer = players[0];
        string[] boards =
        [
            .. await Task.WhenAll(new[] { Science, TrueOrFalse }.Select(async category =>
                Rows(await viewer.Post("/categoryGetLeaderboard", new { category_id = category, for_detail = 0 })))),
            Rows(await viewer.Post("/getLeaderboard", new { type = "overall" })),
        ];
        // The queries give null for a board without rows, where the service gives an empty list
        // and so an empty text; ?? "" makes the two equal.
        Assert.Equal([server.Sql<string>(OldBoard, new { category = Science }) ?? "",
            server.Sql<string>(OldBoard, new { category = TrueOrFalse }) ?? "", server.Sql<string>(OldOverall) ?? ""], boards);

        // The boards come first, with Science at the top, and the players' lines follow. The
        // caller that splits off the first line relies on this.
        var answers = string.Join('\n', boards);
        foreach (var (player, id) in players.Zip(ids))
        {
            // The reply has two lists that belong together by position: one with the number of
            // games, one with the statistics. The pairs are sorted by category id because the
            // query is.
            var categories = await player.Post("/statsGetCategories");
            var tallies = categories.List("category_games_list").Zip(categories.List("category_data"))
                .Select(pair => (Id: pair.First.Int("id"), Text: $"{pair.First.Int("id")}:{pair.First.Int("game_count")}:"
                    + $"{pair.Second.Int("statistics.correct")}:{pair.Second.Int("statistics.total")}"))
                .OrderBy(tally => tally.Id).Select(tally => tally.Text);
            var main = await player.Post("/statsGetMain");
            var pace = ((double)main.At("answer_duration_avg"), (double)main.At("answer_duration_worst"));
            var old = server.Sql<string>(OldPace, new { player = id })!.Split(' ').Select(figure => double.Parse(figure, Invariant)).ToArray();
            var deals = server.Sql<string>(KeptLastDeals, new { player = id });

            Assert.Equal(server.Sql<string>(OldTallies, new { player = id }) ?? "", string.Join(' ', tallies));
            // The service reports no slowest pace below 10, so a worst average of 6 seconds in the
            // history is expected as 10.
            Assert.Equal((old[0], Math.Max(old[1], 10)), pace);
            // Here null may meet null: a player without deals has no rows on either side.
            Assert.Equal(server.Sql<string>(OldLastDeals, new { player = id }), deals);
            answers += $"\n{string.Join(' ', tallies)} {pace} {deals}";
        }

        return answers;
    }

    /// <summary>
    /// Keeps the rows in the order they were served and does not sort them, so a board with the
    /// right ranks in the wrong order fails.
    /// </summary>
    static string Rows(JsonNode board) =>
        string.Join(' ', board.List("leaderboard").Select(row => $"{row.Int("user_id")}:{row.Int("score")}:{row.Int("rank")}"));

    /// <summary>
    /// WhenAll returns the ids in the order of the players, which the pairing by position above
    /// depends on.
    /// </summary>
    static async Task<int[]> Ids(Caller[] players) => await Task.WhenAll(players.Select(async player => (await player.User()).Int("id")));
}
