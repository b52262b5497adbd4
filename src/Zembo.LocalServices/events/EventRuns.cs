using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Leaderboards;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Events;

/// <summary>Keeps the players' event runs.</summary>
sealed class EventRuns(Database database, PlayerStore players, GameContent content)
{
    const string OfRun = "WHERE player_id = @PlayerId AND event_id = @EventId";

    /// <summary>The player's run in the event that a request names.</summary>
    public EventRun Of(Player player, ApiRequest request)
    {
        var id = request.Int("event_id");
        return Of(player, content.Events.FirstOrDefault(entry => entry.Id == id) ?? throw Refusal.NotFound($"There is no event {id}."));
    }

    public EventRun Of(Player player, EventDefinition definition)
    {
        var key = new { PlayerId = player.Id, EventId = definition.Id };
        var (seconds, isFinished) = database.Find<(long, bool)>($"SELECT seconds, score IS NOT NULL FROM event_runs {OfRun}", key);
        var rows = database.All<(long QuestionId, long Option)>($"SELECT question_id, answer FROM event_answers {OfRun} ORDER BY id", key);
        var answers = rows.Join(
            definition.Questions,
            row => row.QuestionId,
            question => (long)question.Id,
            (row, question) => new EventRun.Answer(question, Wire.Int32(row.Option)));
        return new EventRun(player.Id, definition, [.. answers], seconds, isFinished);
    }

    /// <summary>The finishers; of two equal scores the quicker is ahead.</summary>
    public Leaderboard Board(EventDefinition definition) => new(
        database,
        "SELECT player_id, score, seconds AS tiebreak FROM event_runs WHERE event_id = @eventId AND score IS NOT NULL",
        new { eventId = definition.Id });

    /// <summary>Notes the run's total playing time, which never goes back and stops with the last answer.</summary>
    public void KeepTime(EventRun run, long seconds) => database.Execute(
        """
        INSERT INTO event_runs (player_id, event_id, seconds) VALUES (@PlayerId, @EventId, @seconds)
        ON CONFLICT DO UPDATE SET seconds = MAX(seconds, @seconds) WHERE score IS NULL
        """, new { run.PlayerId, run.EventId, seconds });

    /// <summary>
    /// Counts a question's first answer. The last one pays the rewards at once: the game offers no way back into a complete
    /// event, so they would be lost if they waited for an end report that never arrived.
    /// </summary>
    public void Answer(Player player, EventRun run, Question question, int option, long seconds)
    {
        KeepTime(run, seconds);
        database.Execute(
            "INSERT OR IGNORE INTO event_answers (player_id, event_id, question_id, answer) VALUES (@PlayerId, @EventId, @Id, @option)",
            new { run.PlayerId, run.EventId, question.Id, option });

        if (Of(player, run.Event) is not { IsFinished: false, Remaining: [] } complete)
            return;

        var score = complete.Correct * run.Event.QuestionPoints;
        database.Execute($"UPDATE event_runs SET score = @score {OfRun}", new { score, run.PlayerId, run.EventId });
        player.GainCoins(run.Event.RewardCoins);
        players.Award(player, score);
    }

    public void ForgetLastAnswer(EventRun run) =>
        database.Execute($"DELETE FROM event_answers WHERE id = (SELECT MAX(id) FROM event_answers {OfRun})", run);

    public void Forget(EventRun run) => database.Execute($"DELETE FROM event_runs {OfRun}", run);
}
