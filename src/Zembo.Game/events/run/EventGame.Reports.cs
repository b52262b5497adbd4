/*
 * Sends a run's requests and logs its events for the other half of EventGame. LoadQuestions fills
 * questionData, from which PopQuestion takes one at a time; SendAnswer follows each pick, and
 * SendEndGame closes the run. The halves also share is_answered_lq, set here and cleared for the
 * next question there. Most requests and logs take the event from Current at the moment of the
 * call.
 */
namespace Zembo.Game;

// What a run tells the game service and the analytics.
public sealed partial class EventGame
{
    private const string NoCategories = "[-,-,-]";

    public static Task ResetEvent(int eventId) => Data.Post("/events/reset", About(eventId));

    public static Task IncreaseEventIndex(int eventId) => Data.Post("/events/increaseIndex", About(eventId));

    public static Task DecreaseEventIndex(int eventId) => Data.Post("/events/decreaseIndex", About(eventId));

    private static RequestBody About(int eventId) => new() { ["event_id"] = eventId };

    /// <summary>The player's place in the event; null after a failure.</summary>
    private static async Task<LeaderboardItem?> SendEndGame()
    {
        // Taken before the wait and handed to TakeRecord with the reply, so it marks when the
        // request was made, not when it came back.
        var place = Data.Ask();
        // The usual error box is turned off because FinishEvent answers a null with its own, which
        // offers another try.
        if (await Data.Post<EventEndData>("/events/endGame", About(Current.id), showErrorPopup: false) is not { } end)
            return null;

        Data.TakeRecord(end.user, place);
        Data.UpdateUserProfile();
        return end.user_rank;
    }

    /// <summary>
    /// Judge calls this after counting the answer and before the next question resets the jokers,
    /// so question_num is 1 for the first answer and jokersUsed still belongs to this question.
    /// </summary>
    private static void LogAnswer(Question question, int answer, Progress progress) => QorvaAnalytics.Log(
        "answer_question",
        [
            .. Subject(question, NoCategories),
            ("answer_choice", answer),
            ("jokers", string.Join(',', Data.jokersUsed)),
            ("question_num", progress.question_index),
            ("question_difficulty", question.data.editor_difficulty),
            ("successive_correct_num", 0),
            ("combo_reached", 0),
            ("combo_active", 0),
            ("combo_broken", 0),
            ("duration", progress.total_time),
        ]);

    /// <summary>
    /// The open question is not counted yet: leaving at the eighth question reports 7, where
    /// answering it would have reported 8.
    /// </summary>
    private static void LogResignation() =>
        QorvaAnalytics.Log("game_resign", [.. Subject(Data.currentQuestion, ""), ("question_num", Current.progress.question_index)]);

    private static (string, object?)[] Subject(Question? question, string categories) =>
    [
        ("question_id", question?.data.id),
        ("question_categories", categories),
        ("question_sub_categories", categories),
        ("game_id", Current.id),
        ("game_category", Current.name),
        ("game_type", "events"),
    ];

    /// <summary>False, with a box shown and the overlay gone, when there are not enough questions to finish with.</summary>
    private async Task<bool> LoadQuestions()
    {
        if (await Data.Post<EventStartData>("/events/startGame", About(Current.id)) is not { } start)
            return false;

        // Replaces the queue whole, so questions left from an abandoned run cannot carry over.
        questionData = new(start.questions_data);
        // After 30 answers at least 20 questions are needed. After 50 the difference is 0, but one
        // is still required, since StartGame takes a question at once and Dequeue throws on an
        // empty queue.
        if (questionData.Count >= Math.Max(Progress.QuestionCount - Current.progress.question_index, 1))
            return true;

        Loading.Hide();
        MessageBox.Tell(
            Pictures.Art("warning"), "Etkinliğin soruları yüklenemedi. Lütfen daha sonra tekrar dene.", "Tamam", isError: true);
        return false;
    }

    /// <param name="duration">The event's running total, not the time spent on this question.</param>
    private Task SendAnswer(int given_answer, int duration)
    {
        // Set before the request goes out, so that leaving while the reply is on its way does not
        // make EndGame send a second answer for this question.
        is_answered_lq = true;
        // The last answer pays the event's coins.
        return Data.PostChangingBalance("/events/answerQuestion", new()
        {
            ["event_id"] = Current.id,
            ["question_id"] = Data.currentQuestion?.data.id,
            ["given_answer"] = given_answer,
            ["answer_duration"] = duration,
        });
    }

    private sealed class EventStartData
    {
        public QuestionDB[] questions_data { get; set; } = [];
    }

    private sealed class EventEndData : ICheckedReply
    {
        public User user { get; set; } = new();

        public LeaderboardItem user_rank { get; set; } = new();

        bool ICheckedReply.IsComplete => user.id > 0;
    }
}
