/*
 * Stores a player's question ratings and problem reports, each call writing one row and replying
 * only that it is done. ApiRequest checks the values first, so a bad one refuses the call before
 * the write.
 */
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Feedback;

/// <summary>Question ratings and problem reports, kept in the database for whoever runs the services.</summary>
sealed class FeedbackEndpoints(Database database, GameContent content, Clock clock) : IEndpoints
{
    const int LongestReport = 5000;

    public void Map(Api api)
    {
        api.ForPlayer("/rate_question", Rate);
        api.ForPlayer("/feedback", Report);
    }

    object Rate(Player player, ApiRequest request)
    {
        var question = content.Questions.Get(request.Int("question_id"));
        // REPLACE first deletes a row that clashes on a unique key. The like must be 0 or 1, as
        // Int starts at 0 by default.
        database.Execute(
            "REPLACE INTO question_ratings VALUES (@Id, @questionId, @liked)",
            new { player.Id, questionId = question.Id, liked = request.Int("like", max: 1) });
        return Wire.Done;
    }

    object Report(Player player, ApiRequest request)
    {
        // An absent device model is stored as empty text, but a missing email or text refuses the
        // report.
        database.Execute("INSERT INTO problem_reports VALUES (@Id, @email, @text, @device, @Now)", new
        {
            player.Id,
            email = request.Text("email"),
            text = request.Text("text", LongestReport),
            device = request.OptionalText("device_model"),
            clock.Now,
        });
        return Wire.Done;
    }
}
