/*
 * Drives the profile, word-check, rating and feedback endpoints over HTTP, each case against a
 * server of its own. Calls go out as a joined player, or through server.Stranger where no session
 * is needed, and results are read from the replies or straight from the database with server.Sql.
 */
namespace Zembo.LocalServices.Tests;

public class ProfileTests
{
    [Fact]
    public async Task A_changed_profile_shows_on_the_leaderboard()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        await player.Play(category: 1, correct: 8);
        var profile = new { username = " Ayşe\0'); -- ", profile_picture = "2_8", profile_item = "default" };

        await player.Post("/updateUser", profile);
        // The leaderboard row below still carries the earlier name, so an empty username must not
        // overwrite it.
        await player.Post("/updateUser", profile with { username = "" });
        Assert.Equal(400, await player.Refused("/updateUser", profile with { username = "Salak" }));
        Assert.Equal(400, await player.Refused("/updateUser", profile with { profile_picture = "1_9" }));

        var row = Assert.Single((await player.Post("/getLeaderboard", new { type = "daily" })).List("leaderboard"));
        Assert.Equal(("Ayşe'); --", "2_8", 1), (row.Text("username"), row.Text("profile_picture"), row.Int("level")));
    }

    /// <summary>
    /// The last row has a letter on either side of the word, so a match inside a longer name
    /// counts, yet the second row must pass.
    /// </summary>
    [Theory]
    [InlineData("Ayşe Işık", false)]
    [InlineData("Klasik Bokböceği", false)]
    [InlineData("SALAK_42", true)]
    [InlineData("xŞEREFSİZx", true)]
    public async Task Forbidden_words_are_found_without_catching_innocent_names(string username, bool bad)
    {
        await using var server = await TestServer.Start();

        Assert.Equal(bad, (await server.Stranger.Post("/checkUsername", new { username })).Flag("hasBadWord"));
    }

    [Fact]
    public async Task Ratings_and_reports_are_kept()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();

        await player.Post("/rate_question", new { question_id = 1, like = 1 });
        await player.Post("/rate_question", new { question_id = 1, like = 0 });
        var reply = await player.Post("/feedback", new { email = "a@example.com", text = "Ses yok", device_model = "PC" });

        // GROUP_CONCAT joins the values of all rows: "0" proves that the second rating replaced
        // the first, where two rows would give "1,0".
        Assert.Equal("0", server.Sql<string>("SELECT GROUP_CONCAT(liked) FROM question_ratings"));
        Assert.True(reply.Flag("success"));
        Assert.Equal("Ses yok", server.Sql<string>("SELECT text FROM problem_reports"));
    }
}
