/*
 * Plays the rewarded contests through their HTTP calls: a player enters a code, starts a play,
 * answers its questions and ends it. The tests cover who may hold a code, how answers are scored
 * and how many plays a code allows. Each starts its own server, so contest 1 is fresh every time,
 * and a code has to be entered with Enter before a start can succeed.
 */
using System.Text.Json.Nodes;

namespace Zembo.LocalServices.Tests;

public class ContestTests
{
    /// <summary>
    /// The body that names contest 1, shared by the calls for starting and for checking the status.
    /// </summary>
    static readonly object Cup = new { rewarded_game_id = 1, code = "", is_debug = "False" };

    [Fact]
    public async Task The_list_has_a_contest_of_each_kind_and_only_the_active_one_starts()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();

        var lists = await player.Post("/rewarded_game/list");

        var active = Assert.Single(lists.List("actives"));
        Assert.Equal("no_code_found", active.Text("game_status.status"));
        // The rewards arrive as a string that itself holds JSON, so they need parsing a second
        // time.
        Assert.NotEmpty(JsonNode.Parse(active.Text("rewards"))![0]!.Text("reward_value"));
        Assert.Contains("KUPA1000 ile KUPA9999 arasındaki", active.Text("description"), StringComparison.Ordinal);
        Assert.Contains("tamamlayan oyuncu olmadı", await server.Http.GetStringAsync(lists.List("completeds")[0].Text("result_url")));
        foreach (var (list, word) in new[] { ("actives", "no_code_found"), ("upcomings", "upcoming"), ("completeds", "completed") })
        {
            Assert.Contains("gerçek bir ödül verilmez", lists.List(list)[0].Text("reminder_text"), StringComparison.Ordinal);
            // No code has been entered, so even the active contest deals no questions here; the
            // three kinds differ in the status word they answer with. Single also proves that each
            // list holds exactly one contest.
            var start = await player.Post("/rewarded_game/startGame", new { rewarded_game_id = Assert.Single(lists.Ints(list, "id")) });
            Assert.Equal(word, start.Text("status.status"));
            Assert.Null(start["questions"]);
        }
    }

    [Fact]
    public async Task A_code_belongs_to_one_player_until_a_reset()
    {
        await using var server = await TestServer.Start();
        var (ada, can) = (await server.Join("a"), await server.Join("b"));
        (Caller, string, string)[] tries =
        [
            (ada, "KUPA0999", "invalid_code"), (ada, "USTA1923", "invalid_code"), (ada, "KUP", "invalid_code"),
            (ada, " kupa1923", "success"), (ada, "KUPA1923", "success"), (ada, "KUPA2000", "duplicate_user"), (can, "KUPA1923", "used"),
        ];

        // The tries build on each other and must run in order. KUPA0999 lies below the range 1000
        // to 9999; " kupa1923" shows that spaces and case are ignored; entering the same code
        // again succeeds, a second code for the same player does not, and the other player finds
        // the first code taken.
        foreach (var (player, code, word) in tries)
            Assert.Equal($$"""{"status":"{{word}}"}""", (await Enter(player, code)).ToJsonString());

        await ada.Post("/rewarded_game/startGame", Cup);
        // A play is started first so that the reset has one to clear. Afterwards the status lists
        // no games, and the code is free for the other player.
        await ada.Post("/rewarded_game/reset", new { rewarded_game_definition_id = 1 });
        Assert.Empty((await ada.Post("/rewarded_game/checkStatus", Cup)).List("games"));
        Assert.Equal("success", (await Enter(can, "KUPA1923")).Text("status"));
    }

    [Fact]
    public async Task The_service_judges_each_answer_once()
    {
        await using var server = await TestServer.Start();
        var (player, other) = (await server.Join("a"), await server.Join("b"));
        await Enter(player, "KUPA1923");
        var start = await player.Post("/rewarded_game/startGame", Cup);
        var ids = start.Ints("questions", "id");
        // Builds an answer to the question at an index of this play. A wrong answer is sent as an
        // empty text, and four seconds is the time that the final score below counts on.
        object Answer(int index, bool right, int answer_time = 4) => new
        {
            rewarded_game_play_id = start.Int("rewarded_game_play.id"),
            rewarded_game_id = 1,
            question_id = ids[index],
            given_answer = right ? Sheet.RightAnswer(ids[index]) : "",
            answer_time,
        };
        const string Path = "/rewarded_game/answerQuestion";

        // At least one right answer must stand elsewhere than in option_a, or a player could win
        // by always choosing the first.
        Assert.Contains(start.List("questions"), question => question.Text("option_a") != Sheet.RightAnswer(question.Int("id")));
        // A play of someone else is answered as not found, and question 1 is refused as long as
        // question 0 is open: answers must come in order.
        Assert.Equal(404, await other.Refused(Path, Answer(0, right: true)));
        Assert.Equal(409, await player.Refused(Path, Answer(1, right: true)));

        var missed = await player.Post(Path, Answer(0, right: false));
        var late = await player.Post(Path, Answer(1, right: true, answer_time: 21));
        Assert.Equal((false, 0), (missed.Flag("is_correct"), missed.Int("given_score")));
        Assert.Equal(Sheet.RightAnswer(ids[0]), missed.Text("correct_answer"));
        Assert.Equal((true, 20), (late.Flag("is_correct"), late.Int("given_score")));
        // Question 0 was missed before. Sending the right answer now returns the first verdict
        // word for word, so a retry cannot improve the score.
        Assert.Equal(missed.ToJsonString(), (await player.Post(Path, Answer(0, right: true))).ToJsonString());

        // Each of the 48 remaining answers is sent twice at once, to show that two simultaneous
        // requests are counted as one.
        for (var index = 2; index < 50; index++)
            await Task.WhenAll(player.Post(Path, Answer(index, right: true)), player.Post(Path, Answer(index, right: true)));

        var play = Assert.Single((await player.Post("/rewarded_game/endGame", Answer(0, right: true))).List("games"));
        // Question 0 gave nothing, the late answer 20, and 48 answers at four seconds 36 each: 20
        // + 1728 = 1748 points, with 49 of 50 correct.
        Assert.Equal((50, 49, 20 + 48 * 36), (play.Int("question_index"), play.Int("correct_count"), play.Int("score")));
    }

    [Fact]
    public async Task Three_plays_are_all_and_a_new_one_closes_the_one_before()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        await Enter(player, "KUPA1923");
        // The restart comes between code and play, so the starts below succeed only if the entered
        // code was stored.
        await server.Restart();

        var starts = new List<JsonNode>();
        for (var attempt = 0; attempt < 4; attempt++)
            starts.Add(await player.Post("/rewarded_game/startGame", Cup));

        Assert.Equal(
            [("success", 2), ("success", 1), ("success", 0), ("max_play_count_reached", 0)],
            starts.Select(start => (start.Text("status.status"), start.Int("status.remaining_play_count"))));
        // This is the first question of the first play and was not answered yet, so the refusal
        // comes from the play being closed by the later starts and not from the order of answers.
        Assert.Equal(409, await player.Refused("/rewarded_game/answerQuestion", new
        {
            rewarded_game_play_id = starts[0].Int("rewarded_game_play.id"),
            rewarded_game_id = 1,
            question_id = starts[0].Ints("questions", "id")[0],
            answer_time = 1,
        }));
    }

    static Task<JsonNode> Enter(Caller player, string code) => player.Post("/rewarded_game/checkCode", new { rewarded_game_id = 1, code });
}
