using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;

namespace Zembo.LocalServices.Events;

/// <summary>Playing an event, and the test controls that move a player's own run.</summary>
sealed class EventGameEndpoints(EventRuns runs, LocalServerOptions options, Clock clock) : IEndpoints
{
    /// <summary>What the game sends for the question on screen when the player leaves.</summary>
    const int Left = -1;

    public void Map(Api api)
    {
        api.ForPlayer("/events/startGame", (player, request) => new { QuestionsData = PlayableRun(player, request).Remaining });
        api.ForPlayer("/events/answerQuestion", Answer);
        api.ForPlayer("/events/endGame", End);
        api.ForPlayer("/events/getWrongs", Wrongs);

        MapControl("/events/reset", (_, run) => runs.Forget(run));
        MapControl("/events/decreaseIndex", (_, run) => runs.ForgetLastAnswer(run));
        MapControl("/events/increaseIndex", (player, run) =>
        {
            if (run.Remaining is [var next, ..])
                runs.Answer(player, run, next, option: 0, run.Seconds);
        });

        void MapControl(string path, Action<Player, EventRun> move) => api.ForPlayer(path, (player, request) =>
        {
            if (!options.TestControls)
                throw Refusal.Forbidden("These services do not serve a test build.");

            move(player, PlayableRun(player, request));
            return Wire.Done;
        });
    }

    object Answer(Player player, ApiRequest request)
    {
        var run = PlayableRun(player, request);
        var id = request.Int("question_id");
        var option = request.Int("given_answer", min: Left, max: 3);
        var seconds = request.Int("answer_duration");
        var question = Array.Find(run.Event.Questions, question => question.Id == id)
            ?? throw Refusal.NotFound("The event has no such question.");

        // Leaving costs nothing: the player may not even have seen the question, and it is the first when the run resumes.
        if (option == Left)
            runs.KeepTime(run, seconds);
        else
            runs.Answer(player, run, question, option, seconds);

        return Wire.Done;
    }

    object End(Player player, ApiRequest request) => runs.Of(player, request) is { IsFinished: true } run
        ? new { User = new UserReply(player, clock), UserRank = runs.Board(run.Event).RowOf(player) }
        : throw Refusal.Conflict("The event still has questions to answer.");

    object Wrongs(Player player, ApiRequest request) => new
    {
        WrongQuestions = runs.Of(player, request).Answers.Where(answer => !answer.IsRight).Select(answer => new
        {
            answer.Question.QuestionText,
            CorrectAnswer = answer.Question.OptionA,
            // A stored answer that names no option, as an edited database may hold, shows as none.
            MyAnswer = answer.Question.Options.ElementAtOrDefault(answer.Option) ?? "",
        }),
    };

    EventRun PlayableRun(Player player, ApiRequest request) => runs.Of(player, request) is { Event.Schedule.Phase: Phase.Running } run
        ? run
        : throw Refusal.Conflict("The event is not running.");
}
