/*
 * Deals each player one question per day number and pays lives for a right answer. Both calls
 * start from the player's newest row in daily_questions: asking inserts a row with a null answer,
 * and answering fills it in, so null marks a question still open. Api.ForPlayer runs each call in
 * one transaction, which keeps the row and the lives in step.
 */
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Questions;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Daily;

/// <summary>One question a day, for two lives.</summary>
sealed class DailyQuestionEndpoints(Database database, PlayerStore players, QuestionDealer dealer, GameContent content, Clock clock)
    : IEndpoints
{
    const int RewardLives = 2;

    public void Map(Api api)
    {
        api.ForPlayer("/getDailyQuestion", (player, _) => Ask(player));
        api.ForPlayer("/answerDailyQuestion", Answer);
    }

    Question Ask(Player player)
    {
        var day = clock.Today.DayNumber;
        // A row dated ahead of today also counts, as when the clock is set back: with day 100
        // stored and today 99, no new question is dealt. An open question is given again
        // unchanged.
        if (Latest(player) is { } asked && asked.Day >= day)
            return asked.Answer is null ? content.Questions.Get(Wire.Int32(asked.QuestionId)) : throw Refusal.Conflict("Today's question is answered.");

        var question = dealer.Deal(player, content.Catalogue.Mixed, count: 1)[0];
        database.Execute("INSERT INTO daily_questions VALUES (@Id, @day, @question, NULL)", new { player.Id, day, question = question.Id });
        return question;
    }

    /// <summary>Answers the latest question rather than today's, since midnight may pass while it is open.</summary>
    object Answer(Player player, ApiRequest request)
    {
        // Any option from -1 to 3 uses up the question, but only 0 earns lives.
        var answer = request.Int("answer", min: -1, max: 3);
        if (Latest(player) is not { } asked || asked.QuestionId != request.Int("question_id"))
            throw Refusal.NotFound("This is not the player's daily question.");

        // A repeated answer skips this block, so the first one stands and the lives are paid once.
        if (asked.Answer is null)
        {
            database.Execute(
                "UPDATE daily_questions SET answer = @answer WHERE player_id = @Id AND day = @Day", new { answer, player.Id, asked.Day });
            player.GainLives(answer == 0 ? RewardLives : 0);
            players.Save(player);
        }

        return new UserReply(player, clock);
    }

    Asked? Latest(Player player) =>
        database.Find<Asked>("SELECT * FROM daily_questions WHERE player_id = @Id ORDER BY day DESC LIMIT 1", player);

    /// <summary>Read as stored, since an edited database may hold any figure.</summary>
    sealed class Asked
    {
        public long Day { get; init; }
        public long QuestionId { get; init; }
        public long? Answer { get; init; }
    }
}
