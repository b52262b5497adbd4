/*
 * Tests the score boards, the category boards and the statistics through HTTP calls to a server
 * that each test starts for itself. A test joins players, has them play games with chosen numbers
 * of correct answers, then reads the boards and compares exact figures; one correct answer counts
 * for 10 points. Time comes from a clock the test sets, so periods and ties do not depend on when
 * the tests run. The last two tests write rows straight into the database, because ordinary play
 * would not reach figures that large, and then check that the replies still hold readable numbers.
 */
using System.Net.Http.Json;

namespace Zembo.LocalServices.Tests;

/// <summary>
/// Tests share no state: each starts and disposes its own server, so player ids, scores and the
/// clock begin afresh.
/// </summary>
public class LeaderboardTests
{
    /// <summary>
    /// Each game has a power of two as its correct answers, so a total tells exactly which games
    /// were counted. The pairs of times lie one minute apart on either side of a month, week or day
    /// boundary; 6 April 2026 is a Monday.
    /// </summary>
    [Fact]
    public async Task Periods_begin_at_local_midnight_on_Monday_and_on_the_first()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        (string When, int Correct)[] games =
            [("03-31T23:59", 1), ("04-01T00:00", 2), ("04-05T23:59", 4), ("04-06T00:00", 8), ("04-11T23:59", 16), ("04-12T00:00", 32)];
        foreach (var (when, correct) in games)
        {
            // The times are written at +03:00 and converted to UTC for the clock. 04-01T00:00
            // local is still 31 March 21:00 in UTC, so a server that cut its months in UTC would
            // fail here.
            server.Time.SetUtcNow(DateTimeOffset.Parse($"2026-{when}:00+03:00").ToUniversalTime());
            await player.Play(category: 1, correct);
        }

        // The boards are read at 04-12T00:00, a Sunday. Daily holds only the last game, 32 × 10 =
        // 320; weekly adds those from Monday, 8 + 16 + 32 = 56; monthly leaves out only the game
        // of 1, giving 62; overall has all 63.
        foreach (var (type, score) in new[] { ("daily", 320), ("weekly", 560), ("monthly", 620), ("overall", 630) })
            Assert.Equal([score], (await player.Post("/getLeaderboard", new { type })).Ints("leaderboard", "score"));

        // An unknown period is refused with 400 rather than falling back to one of the four.
        Assert.Equal(400, await player.Refused("/getLeaderboard", new { type = "yearly" }));
    }

    /// <summary>
    /// The longer list shows ten leaders and the detail list four, each followed by the player's
    /// own row when the player stands below them.
    /// </summary>
    [Fact]
    public async Task A_category_ranks_best_games_and_ends_with_the_players_own_row()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        var board = new { category_id = 2, for_detail = 0 };
        // With no game in the category the board is empty, so a player without a result gets no
        // row of their own.
        Assert.Empty((await player.Post("/categoryGetLeaderboard", board)).List("leaderboard"));

        // The rivals score 50 to 150 in steps of 10, one game each, so ten of them beat a score of
        // 50 and rival-0 ties with it.
        for (var rival = 0; rival < 11; rival++)
            await (await server.Join($"rival-{rival}")).Play(category: 2, correct: 5 + rival);
        // The player reaches 50 a minute after rival-0 did. The earlier result ranks first in a
        // tie, which puts the player at 12 and not 11.
        server.Time.Advance(TimeSpan.FromMinutes(1));
        await player.Play(category: 2, correct: 5);
        // Neither of these two games may change the row: 40 is below the player's best of 50, and
        // the 300 belongs to another category.
        await player.Play(category: 2, correct: 4);
        await player.Play(category: 1, correct: 30);

        var page = await player.Post("/categoryGetLeaderboard", board);
        var detail = await player.Post("/categoryGetLeaderboard", board with { for_detail = 1 });
        // Rank 11 is missing because rival-0 holds it and is neither among the first ten nor the
        // caller.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 12], page.Ints("leaderboard", "rank"));
        Assert.Equal([150, 140, 130, 120, 50], detail.Ints("leaderboard", "score"));
        // Index 4 is the row after the four leaders. Comparing the id matters, since rival-0 also
        // has 50 points and the score alone could not tell them apart.
        Assert.Equal((await player.User()).Int("id"), detail.Ints("leaderboard", "user_id")[4]);
    }

    [Fact]
    public async Task Statistics_come_from_finished_games()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        // Before any game the average must come out as 0, although there are no questions to
        // divide by.
        var empty = await player.Post("/statsGetMain");
        Assert.Equal((0, 0), (empty.Int("total_questions"), empty.Int("answer_duration_avg")));
        Assert.Empty((await player.Post("/statsGetCategories")).List("category_data"));

        // The games have 4, 8 and 8 questions and take 60, 20 and 10 seconds, which is 15, 2.5 and
        // 1.25 seconds a question.
        await player.Play(category: 1, correct: 3, wrong: 1, duration: 60);
        await player.Play(category: 12, correct: 7, wrong: 1, duration: 20);
        await player.Play(category: 12, correct: 5, wrong: 3, duration: 10);
        // This game is started but not ended, so it must add nothing to the counts, nor a category
        // to the list.
        await player.Post("/categoryNewGame", new { category_id = 4 });

        var main = await player.Post("/statsGetMain");
        Assert.Equal((20, 15, 3), (main.Int("total_questions"), main.Int("total_corrects"), main.Int("total_category_games")));
        // The average is taken over questions, 90 seconds / 20 = 4.5, and not over the games' own
        // averages, which would give 6.25. The worst is the slowest game, 60 / 4 = 15.
        Assert.Equal((4.5, 15), ((double)main.At("answer_duration_avg"), main.Int("answer_duration_worst")));
        var categories = await player.Post("/statsGetCategories");
        // The category with more games comes first, so category 12 with two games precedes
        // category 1 with one.
        Assert.Equal([2, 1], categories.Ints("category_games_list", "game_count"));
        var space = categories.List("category_data")[0];
        Assert.Equal(("Uzay", "uzay"), (space.Text("category"), space.Text("in_game_icon")));
        // Correct answers and questions are summed over both games, 7 + 5 and 8 + 8, while the
        // score is that of the better game, 7 × 10.
        Assert.Equal((12, 16, 70), (space.Int("statistics.correct"), space.Int("statistics.total"), space.Int("user_rank.score")));
    }

    [Fact]
    public async Task Sums_past_32_bits_reach_the_game_as_the_largest_figure_it_holds()
    {
        await using var server = await TestServer.Start();
        var (rich, other) = (await server.Join("rich"), await server.Join("other"));
        await other.Play(category: 2, correct: 1);
        var id = (await rich.User()).Int("id");
        // One row at int.MaxValue still fits in 32 bits; the second takes the points and the
        // correct answers to twice that, and the questions, correct plus wrong, to four times.
        for (var game = 0; game < 2; game++)
        {
            server.Sql("INSERT INTO earnings VALUES (@id, @points, 0)", new { id, points = int.MaxValue });
            server.Sql(
                "INSERT INTO category_games (player_id, category_id, correct, wrong, ended_at) VALUES (@id, 2, @most, @most, 0)",
                new { id, most = int.MaxValue });
        }

        var board = await other.Post("/getLeaderboard", new { type = "overall" });
        // The sum is cut to int.MaxValue instead of wrapping to a negative number, which would
        // place this player below the other's 10 points.
        Assert.Equal([(int.MaxValue, 1), (10, 2)], board.List("leaderboard").Select(row => (row.Int("score"), row.Int("rank"))));
        var main = await rich.Post("/statsGetMain");
        Assert.Equal((int.MaxValue, int.MaxValue), (main.Int("total_questions"), main.Int("total_corrects")));
        var detail = await rich.Post("/categoryGetLeaderboard", new { category_id = 2, for_detail = 1 });
        var categories = await rich.Post("/statsGetCategories");
        // The same counts are read from two calls, as each reply has to be limited.
        Assert.All(
            [detail.At("stats"), categories.List("category_data")[0].At("statistics")],
            counts => Assert.Equal((int.MaxValue, int.MaxValue), (counts.Int("correct"), counts.Int("total"))));
        // A further game must still be accepted when the totals are already beyond the limit.
        await rich.Play(category: 2, correct: 1);
    }

    /// <summary>
    /// Damage that an edited database may hold for the player "damaged"; @now is the present, @day today and @question the first
    /// of the first event.
    /// </summary>
    [Theory]
    [InlineData("UPDATE players SET points = 2147483648 WHERE id = @id")]
    [InlineData("UPDATE players SET coins = 2147483648, lives = 2147483648 WHERE id = @id")]
    [InlineData("UPDATE players SET points = 9223372036854775807, coins = -9223372036854775808, lives = -1 WHERE id = @id")]
    [InlineData("INSERT INTO earnings VALUES (@id, 9223372036854775807, @now), (@id, 9223372036854775807, @now)")]
    [InlineData(
        """
        INSERT INTO category_games (player_id, category_id, score, correct, wrong, seconds, ended_at)
        VALUES (@id, 2, 9223372036854775807, 9223372036854775807, 9223372036854775807, 9223372036854775807, @now),
          (@id, 2, 1, 9223372036854775807, -9223372036854775808, 1, @now)
        """)]
    [InlineData("INSERT INTO event_runs VALUES (@id, 1, 9223372036854775807, 9223372036854775807)")]
    [InlineData(
        """
        INSERT INTO contest_entries VALUES (@id, 1, 1923);
        INSERT INTO contest_plays (player_id, contest_id, score, question_index, correct_count)
        VALUES (@id, 1, 9223372036854775807, 9223372036854775807, 9223372036854775807);
        INSERT INTO daily_rewards VALUES (@id, @day, 9223372036854775807)
        """)]
    [InlineData(
        """
        INSERT INTO event_runs VALUES (@id, 1, 0, NULL);
        INSERT INTO event_answers (player_id, event_id, question_id, answer)
        VALUES (@id, 1, 9223372036854775807, 9223372036854775807), (@id, 1, @question, 9223372036854775807)
        """)]
    [InlineData("INSERT INTO room_games VALUES (1000, 9223372036854775807); INSERT INTO room_seats VALUES (@id, 1000, NULL)")]
    [InlineData(
        """
        INSERT INTO contest_entries VALUES (@id, 1, 1923);
        INSERT INTO contest_plays (id, player_id, contest_id, score) VALUES (7, @id, 1, 9223372036854775807);
        INSERT INTO contest_questions VALUES (7, 9223372036854775807, @question, NULL)
        """)]
    [InlineData("INSERT INTO daily_questions VALUES (@id, 9223372036854775807, 9223372036854775807, 9223372036854775807)")]
    public async Task Figures_stored_past_their_reach_leave_every_call_working(string damage)
    {
        // The damages use values just past int, such as 2147483648, and the ends of the long
        // range. Those at the ends also strain the sums: two rows of 9223372036854775807 overflow
        // a long when added.
        await using var server = await TestServer.Start();
        var (damaged, other) = (await server.Join("damaged"), await server.Join("other"));
        // Both players need a finished game in category 2 before the damage, because the boards
        // below are expected to hold two rows.
        await damaged.Play(category: 2, correct: 1);
        await other.Play(category: 2, correct: 2);
        var now = server.Time.GetUtcNow();
        var question = (await damaged.Post("/events/startGame", new { event_id = 1 })).List("questions_data")[0].Int("id");
        server.Sql(damage, new
        {
            question,
            id = (await damaged.User()).Int("id"),
            now = now.ToUnixTimeMilliseconds(),
            day = DateOnly.FromDateTime(now.ToOffset(TimeSpan.FromHours(3)).DateTime).DayNumber,
        });

        // The undamaged player is checked too, because boards show the damaged rows to everyone on
        // them.
        foreach (var player in new[] { damaged, other })
        {
            var user = await player.User();
            // There is no expected value here: the check is that each figure can be read as an
            // int, and a failed read fails the test.
            Assert.All(new[] { "points", "coins", "lives", "level" }, key => user.Int(key));
            // Select is lazy, so the requests start when Task.WhenAll walks the sequence, and the
            // six boards are then fetched side by side.
            var boards = new[] { "daily", "weekly", "monthly", "overall" }.Select(type => player.Post("/getLeaderboard", new { type }))
                .Append(player.Post("/categoryGetLeaderboard", new { category_id = 2, for_detail = 0 }))
                .Append(player.Post("/categoryGetLeaderboard", new { category_id = 2, for_detail = 1 }));
            // Zip stops at the shorter list, so a count of 2 shows that two rows carry both a
            // readable score and a level.
            foreach (var board in await Task.WhenAll(boards))
                Assert.Equal(2, board.Ints("leaderboard", "score").Zip(board.Ints("leaderboard", "level")).Count());
            var eventBoard = await player.Post("/events/getDetail", new { event_id = 1 });
            // Assert.All passes on an empty list, so this only binds where the damage has put a
            // finished run on the event's board.
            Assert.All(eventBoard.List("leaderboard"), row => Assert.Equal(int.MaxValue, row.Int("score")));
            Assert.All(
                (await player.Post("/getHeaders")).List("headers").SelectMany(group => group.List("categories")),
                category => category.Int("user_rank.score"));
        }

        var main = await damaged.Post("/statsGetMain");
        Assert.All(new[] { "total_questions", "total_corrects", "total_category_games" }, key => main.Int(key));
        Assert.All((await damaged.Post("/statsGetCategories")).List("category_data"), data => data.Int("statistics.correct"));
        await damaged.Post("/getProfileItems");
        Assert.All((await damaged.Post("/events/list")).List("actives"), card => card.Int("progress.total_time"));
        // Likewise this holds for damages without a contest play; where one is listed, its score
        // must arrive cut to int.MaxValue.
        Assert.All(
            (await damaged.Post("/rewarded_game/checkStatus", new { rewarded_game_id = 1 })).List("games"),
            play => Assert.Equal(int.MaxValue, play.Int("score")));
        await damaged.Post("/rewarded_game/list");
        // Send hands back the status, so more than one outcome can be allowed. Which of them comes
        // depends on the damage: with today's reward already stored at another amount, 409 is
        // right.
        Assert.Contains((await damaged.Send("/dailyReward", JsonContent.Create(new { reward = "100" }))).Status, new[] { 200, 409 });
        Assert.Contains((await damaged.Send("/customMultiGameEnd", JsonContent.Create(new { score = 10, coin = 0 }))).Status, new[] { 200, 409 });
        Assert.Contains((await damaged.Send("/getDailyQuestion", JsonContent.Create(new { }))).Status, new[] { 200, 404, 409 });
        await damaged.Post("/events/getWrongs", new { event_id = 1 });
        // Play 7 is the one that the contest_questions damage inserts under that id. Either
        // refusal is accepted, but not a server error.
        var answer = new { rewarded_game_id = 1, rewarded_game_play_id = 7, question_id = question, given_answer = "", answer_time = 1 };
        Assert.Contains((await damaged.Send("/rewarded_game/answerQuestion", JsonContent.Create(answer))).Status, new[] { 404, 409 });

        // Lives are filled first because one damage sets them to -1, and a game cannot be started
        // without a life. The full game afterwards shows that the player can go on playing.
        await damaged.Post("/fillLives");
        var game_id = (await damaged.Post("/categoryNewGame", new { category_id = 2 })).Int("game.id");
        await damaged.Post("/categoryEndGame", new { score = 10, coin = 0, game_id, correct = 1, wrong = 0, duration = 5 });
    }
}
