/*
 * Plays category games through the server's calls and checks the catalogue, the dealing of
 * questions, the scoring and the earned titles. A game starts with categoryNewGame, may fetch more
 * questions, and ends with categoryEndGame, which takes the game id from the start; player.Play is
 * the short way to a finished game. Questions are compared with Sheet, and the player's totals are
 * read back after the calls. Every test starts a server of its own, so ranks, lives and seen
 * questions begin fresh.
 */
namespace Zembo.LocalServices.Tests;

public class CategoryGameTests
{
    /// <summary>
    /// Sent as category_id. Right answers in this category count towards the title tarih_1.
    /// </summary>
    const int History = 3;
    const int TrueOrFalse = 21;

    [Fact]
    public async Task The_catalogue_lists_only_categories_that_can_be_played()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();

        var groups = (await player.Post("/getHeaders")).List("headers");

        Assert.Equal("Kategoriler", groups[0].Text("name"));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], groups[0].Ints("categories", "id"));
        // There are four groups, and only the last one is locked.
        Assert.Equal([0, 0, 0, 1], groups.Select(group => group.Int("sso_lock")));
        foreach (var category in groups.SelectMany(group => group.List("categories")))
        {
            // Starting a game costs a life, so without this a walk through the whole catalogue
            // could run out of them.
            await player.Post("/fillLives");
            var start = await player.Post("/categoryNewGame", new { category_id = category.Int("id") });
            // Compares the JSON as text, so the order of the fields has to agree as well.
            Assert.Equal(category.ToJsonString(), start.At("category").ToJsonString());
            Assert.Equal(7, start.Text("game.category_order").Split(',').Length);
            Assert.Equal(20, start.Ints("questions_data", "id").Distinct().Count());
            Assert.All(start.List("questions_data"), question =>
            {
                // The right answer is sent as option_a in every category.
                Assert.Equal(Sheet.RightAnswer(question.Int("id")), question.Text("option_a"));
                // A category with two options leaves option_c empty, and any other must fill it.
                Assert.Equal(category.Flag("two_options"), question.Text("option_c") == "");
                Assert.True(category.Text("code") is "Mixed" || category.Text("code") == question.Text("category"));
                Assert.NotNull(question["sub_category_3"]);
            });
        }
    }

    [Fact]
    public async Task A_result_counts_once_and_survives_a_restart()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        var game_id = (await player.Post("/categoryNewGame", new { category_id = History })).Int("game.id");
        var result = new { score = 300, coin = 1300, game_id, correct = 26, wrong = 2, duration = 81 };

        var first = await player.Post("/categoryEndGame", result);
        // Changes the coins between the two identical results. Had the second been applied, it
        // would put them back to 1300.
        await player.Post("/useJoker", new { user_coins = 900 });
        await server.Restart();
        var again = await player.Post("/categoryEndGame", result);

        Assert.Equal((1300, 300, 1), (first.Int("user.coins"), first.Int("user_rank.score"), first.Int("user_rank.rank")));
        // The repeated call gets the same title in its reply, so a client that lost the first
        // answer still learns of it.
        Assert.Equal(("tarih_1", "tarih_1"), (first.Text("new_profile_item"), again.Text("new_profile_item")));
        var user = await player.User();
        // The points are 300 and not 600, and the coins stay at 900, so the second result was not
        // counted.
        Assert.Equal((300, 900, 9), (user.Int("points"), user.Int("coins"), user.Int("lives")));
        Assert.Equal((2, 225, 450), (user.Int("level"), user.Int("current_level_points"), user.Int("next_level_points")));
        // A game that has ended deals no further questions.
        Assert.Equal(409, await player.Refused("/categoryGetNewQuestions", new { game_id }));
    }

    [Fact]
    public async Task A_game_takes_only_its_own_players_sound_result()
    {
        await using var server = await TestServer.Start();
        var (player, other) = (await server.Join("a"), await server.Join("b"));
        var game_id = (await player.Post("/categoryNewGame", new { category_id = History })).Int("game.id");
        var cutShort = new { score = 30, coin = 1015, game_id, correct = 3, answers = """{"items":[]}""" };

        // Another player's game is answered like one that does not exist.
        Assert.Equal(404, await other.Refused("/categoryEndGame", cutShort));
        Assert.Equal(404, await other.Refused("/categoryGetNewQuestions", new { game_id }));
        Assert.Equal(400, await player.Refused("/categoryEndGame", cutShort with { coin = -1 }));
        Assert.Equal(400, await player.Refused("/categoryEndGame", cutShort with { score = -1 }));
        Assert.Equal(404, await player.Refused("/categoryNewGame", new { category_id = 99 }));

        // The refused results have not closed the game, so the sound one still counts.
        var user = (await player.Post("/categoryEndGame", cutShort)).At("user");
        Assert.Equal((30, 1015, 9), (user.Int("points"), user.Int("coins"), user.Int("lives")));
    }

    [Fact]
    public async Task No_question_comes_again_before_the_others_were_seen()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        var count = Sheet.Count("doga");
        var seen = new List<int>();

        // Each game shows six of the questions that it is dealt.
        while (seen.Count < count)
        {
            await player.Post("/fillLives");
            var start = await player.Post("/categoryNewGame", new { category_id = TrueOrFalse });
            seen.AddRange(start.Ints("questions_data", "id").Take(6));
            // The result tells of five answers, yet all six questions taken above must stay away
            // from later games, so the unanswered one counts as seen too.
            await player.Post("/categoryEndGame", new { score = 0, coin = 0, game_id = start.Int("game.id"), correct = 0, wrong = 5 });
        }

        // The last game can run past the end of the sheet. With 100 questions, for example, 17
        // games give 102, and the last two may be repeats.
        Assert.Distinct(seen.Take(count));

        var longGame = await player.Post("/categoryNewGame", new { category_id = TrueOrFalse });
        var more = await player.Post("/categoryGetNewQuestions", new { game_id = longGame.Int("game.id") });
        Assert.Equal(20, more.List("questions").Length);
        // Both deals together make 40 questions. Take allows for a sheet with fewer, where repeats
        // cannot be avoided.
        Assert.Distinct(longGame.Ints("questions_data", "id").Concat(more.Ints("questions", "id")).Take(count));
    }

    [Fact]
    public async Task A_title_is_announced_once_and_worn_only_when_earned()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        var profile = new { username = "", profile_picture = "2_4", profile_item = "tarih_1" };

        // One short of the 25 right answers that the first title needs, so it is neither announced
        // here nor allowed in the profile below.
        Assert.Equal("", (await player.Play(History, correct: 24, wrong: 3)).Text("new_profile_item"));
        Assert.Equal(403, await player.Refused("/updateUser", profile));
        // 24 + 1 reaches 25 across two games, so the count belongs to the category and not to a
        // single game.
        Assert.Equal("tarih_1", (await player.Play(History, correct: 1)).Text("new_profile_item"));
        Assert.Equal("", (await player.Play(History, correct: 1)).Text("new_profile_item"));

        Assert.Equal("""["tarih_1"]""", (await player.Post("/getProfileItems")).At("profile_items").ToJsonString());
        Assert.Equal("tarih_1", (await player.Post("/updateUser", profile)).Text("profile_item"));
        var detail = await player.Post("/categoryGetLeaderboard", new { category_id = History, for_detail = 1 });
        // 24 + 1 + 1 right answers make 26, and the three wrong ones bring the total to 29.
        Assert.Equal((true, 26, 29), (detail.Flag("hasItems"), detail.Int("stats.correct"), detail.Int("stats.total")));
        Assert.Equal([25, 100, 250], detail.Ints("items", "question_count"));
    }
}
