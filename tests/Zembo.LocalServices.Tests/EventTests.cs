/*
 * Follows timed events from the list through a whole run to the badge and the leaderboard. The
 * tests act as players over HTTP and compare what later calls report, with server.Time moving the
 * clock and Restart proving that progress is stored. A run has 50 questions and pays at its end,
 * and the last two tests cover the controls that shift a run by hand, which work only where the
 * server is started with TestControls.
 */
using System.Text.Json.Nodes;

namespace Zembo.LocalServices.Tests;

public class EventTests
{
    static readonly object Featured = new { event_id = 1 };

    [Fact]
    public async Task There_are_always_events_of_every_kind_and_only_running_ones_start()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        // More than a year is skipped, so the lists hold only if the events are renewed with the
        // clock and not tied to fixed dates.
        server.Time.Advance(TimeSpan.FromDays(400));

        var lists = await player.Post("/events/list");

        // An event whose time is exactly now counts as passed, so a running one has started at or
        // before this moment and finishes strictly after it.
        bool Passed(JsonNode entry, string key) => DateTimeOffset.Parse(entry.Text(key)) <= server.Time.GetUtcNow();
        Assert.Equal((1, "#FFFFFF"), (lists.Int("featured.id"), lists.Text("featured.text_color")));
        Assert.Equal([2, 3], lists.Ints("actives", "id"));
        Assert.All(lists.List("actives"), entry => Assert.True(Passed(entry, "start_time") && !Passed(entry, "finish_time")));
        var (upcoming, archived) = (Assert.Single(lists.List("upcomings")), Assert.Single(lists.List("archives")));
        Assert.True(!Passed(upcoming, "start_time") && Passed(archived, "finish_time"));
        Assert.Equal(409, await player.Refused("/events/startGame", new { event_id = upcoming.Int("id") }));
        Assert.Equal(409, await player.Refused("/events/startGame", new { event_id = archived.Int("id") }));
    }

    [Fact]
    public async Task A_run_resumes_after_a_restart_and_pays_once()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        var questions = (await player.Post("/events/startGame", Featured)).List("questions_data");
        // Sends the number of the chosen option, where 0 is option_a, 2 is option_c and 3 is
        // option_d. The question's index doubles as its duration.
        Task Answer(int index, int given_answer) => player.Post(
            "/events/answerQuestion",
            new { event_id = 1, question_id = questions[index].Int("id"), given_answer, answer_duration = index });

        // Answers 22 questions, with only the one at index 4 wrong.
        for (var index = 0; index < 22; index++)
            await Answer(index, index == 4 ? 2 : 0);
        // Neither of these two calls may move the run: index 4 has been answered and stays wrong,
        // and the -1 at index 22 is not counted as an answer.
        await Answer(4, 0);
        await Answer(22, -1);
        // A run with open questions cannot be ended, so it cannot be paid early either.
        Assert.Equal(409, await player.Refused("/events/endGame", Featured));
        await server.Restart();

        var progress = (await player.Post("/events/list")).At("featured.progress");
        // 22 answers with one miss make 21 correct. The time is 22 and not 231, the sum of 0 to
        // 21, so the durations are not added up.
        Assert.Equal((22, 21, 22), (progress.Int("question_index"), progress.Int("correct_count"), progress.Int("total_time")));
        // The resumed run deals the 28 questions that are left, in their old order, starting with
        // the one sent as -1.
        Assert.Equal(
            questions.Skip(22).Select(question => question.Int("id")),
            (await player.Post("/events/startGame", Featured)).Ints("questions_data", "id"));
        Assert.Empty((await player.Post("/events/badges")).List("event_badges"));
        Assert.Empty((await player.Post("/events/getDetail", Featured)).List("leaderboard"));

        for (var index = 22; index < 50; index++)
            await Answer(index, index == 30 ? 3 : 0);
        // One more answer to the last question must not disturb the finished run.
        await Answer(49, 0);
        await player.Post("/events/endGame", Featured);

        var end = await player.Post("/events/endGame", Featured);
        // These figures come from the second call to end the run and show one payment: 48 right
        // answers at 10 points are 480, and the 1000 coins of a new player have become 2000.
        Assert.Equal((480, 2000, 1), (end.Int("user.points"), end.Int("user.coins"), end.Int("user_rank.rank")));
        Assert.Equal("anadolu", Assert.Single((await player.Post("/events/badges")).List("event_badges")).Text("icon"));
        // The right answer of these questions is option_a, since 0 was counted as correct. The
        // misses must come back in the order of the questions, with the text of the option that
        // was chosen.
        Assert.Equal(
            new[] { (Question: questions[4], Given: "option_c"), (Question: questions[30], Given: "option_d") }
                .Select(miss => (miss.Question.Text("question_text"), miss.Question.Text("option_a"), miss.Question.Text(miss.Given))),
            (await player.Post("/events/getWrongs", Featured)).List("wrong_questions")
                .Select(row => (row.Text("question_text"), row.Text("correct_answer"), row.Text("my_answer"))));
        var detail = await player.Post("/events/getDetail", Featured);
        Assert.Equal(5, detail.List("info_cards").Length);
        Assert.Equal([480], detail.Ints("leaderboard", "score"));
    }

    [Fact]
    public async Task The_test_controls_move_only_the_players_own_run()
    {
        await using var server = await TestServer.Start(options => options with { TestControls = true });
        var (player, other) = (await server.Join("a"), await server.Join("b"));
        // The other player's run is moved to 1 beforehand, so that a control reaching beyond its
        // caller would show at the end.
        await other.Post("/events/increaseIndex", Featured);

        (string, int)[] steps = [("decreaseIndex", 0), ("increaseIndex", 1), ("increaseIndex", 2), ("decreaseIndex", 1), ("reset", 0)];
        // The first step goes back from 0 and must stay there; the others count up to 2, down to 1
        // and back to 0. The index is read after each step.
        foreach (var (control, index) in steps)
        {
            await player.Post($"/events/{control}", Featured);
            Assert.Equal(index, (await player.Post("/events/getDetail", Featured)).Int("progress.question_index"));
        }

        Assert.Equal(1, (await other.Post("/events/getDetail", Featured)).Int("progress.question_index"));
    }

    [Fact]
    public async Task Services_of_a_release_build_refuse_the_test_controls()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        foreach (var control in new[] { "increaseIndex", "decreaseIndex", "reset" })
            Assert.Equal(403, await player.Refused($"/events/{control}", Featured));

        // A refusal must also leave nothing behind: the run is still at 0, the coins are a new
        // player's 1000 and the leaderboard is empty.
        var (detail, coins) = (await player.Post("/events/getDetail", Featured), (await player.User()).Int("coins"));
        Assert.Equal((0, 1000, 0), (detail.Int("progress.question_index"), coins, detail.List("leaderboard").Length));
    }
}
