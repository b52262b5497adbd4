/*
 * Derives a player's progress from the stored answers; EventRuns reads a new record after a write
 * to see its effect.
 */
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Events;

/// <summary>How far one player is in one event.</summary>
sealed record EventRun(int PlayerId, EventDefinition Event, List<EventRun.Answer> Answers, long Seconds, bool IsFinished)
{
    public int EventId => Event.Id;
    public int Correct => Answers.Count(answer => answer.IsRight);
    /// <summary>
    /// Keeps the event's order: with questions 1, 2, 3 and 2 answered, 1 and 3 remain. Empty means
    /// ready to score.
    /// </summary>
    public List<Question> Remaining => [.. Event.Questions.Except(Answers.Select(answer => answer.Question))];

    /// <summary>The run as the game reads it.</summary>
    public object Progress =>
        new { UserId = PlayerId, EventId, QuestionIndex = Answers.Count, CorrectCount = Correct, TotalTime = Wire.Int32(Seconds) };

    public sealed record Answer(Question Question, int Option)
    {
        /// <summary>
        /// Option 0 is OptionA, the correct answer.
        /// </summary>
        public bool IsRight => Option == 0;
    }
}
