/*
 * Reports judged answers, time-outs, failed attempts and resignations of a play. Send calls
 * LogAnswer after the verdict is shown, ClimbLadder calls it for each failed attempt, and Resign
 * calls LogResign before the play is closed. The values are read from the play, the contest's
 * progress and the current question at the moment of the call, so moving a call changes what is
 * reported.
 */
namespace Zembo.Game;

// The analytics events of a play.
public sealed partial class RewardedGame
{
    private const string AnswerEvent = "answer_question_rewarded";
    private const string ModeName = "rewarded";
    /// <summary>
    /// Answers carry this fixed text; LogResign sends the question's own categories.
    /// </summary>
    private const string NoCategories = "[-,-,-]";

    /// <summary>A judged pick names the play in "game_id"; time-outs and failed attempts name the contest there.</summary>
    private void LogAnswer(Attempt attempt, RewardedAnswerQuestionData reply)
    {
        // A judged pick takes the other route. What remains is a judged time-out (is_correct 0, no
        // error), a failed time-out (0 with "http_error") or a failed pick (-1 with "http_error").
        // The question number already counts the question after a verdict, but not after a
        // failure.
        if (reply.IsJudged && !attempt.IsTimeOut)
        {
            LogJudgedPick(attempt, reply.is_correct);
            return;
        }

        QorvaAnalytics.Log(
            AnswerEvent,
            ("question_id", Asked.data.id),
            ("question_categories", NoCategories),
            ("question_sub_categories", NoCategories),
            ("game_id", Contest.id),
            ("game_category", Contest.name),
            ("game_type", ModeName),
            ("question_num", Contest.progress.question_index),
            ("question_difficulty", Asked.data.editor_difficulty),
            ("duration", attempt.Seconds),
            ("answer_choice_text", attempt.Text),
            ("is_correct", attempt.IsTimeOut ? 0 : -1),
            ("game_play_id", rewarded_game_play_.id),
            ("error_type", reply.IsJudged ? "" : "http_error"));
    }

    /// <summary>
    /// By now SendAnswer has put the service's updated play in place, so question_num comes from
    /// the reply.
    /// </summary>
    private void LogJudgedPick(Attempt attempt, bool isCorrect) => QorvaAnalytics.Log(
        AnswerEvent,
        ("game_id", rewarded_game_play_.id),
        ("rewardedGame_id", Contest.id),
        ("duration", attempt.Seconds),
        ("question_id", Asked.data.id),
        ("answer_choice_text", attempt.Text),
        ("question_num", rewarded_game_play_.question_index),
        ("question_difficulty", Asked.data.editor_difficulty),
        ("game_type", ModeName),
        ("game_category", Contest.name),
        ("question_categories", NoCategories),
        ("question_sub_categories", NoCategories),
        ("is_correct", isCorrect ? 1 : 0),
        ("error_type", ""));

    /// <summary>
    /// Needs a current question. The wrong count is taken from the full 50, so questions not
    /// reached are in it: 12 right gives 38. The duration is the play clock, without paused
    /// seconds.
    /// </summary>
    private void LogResign() => QorvaAnalytics.Log(
        "rewarded_game_resign",
        ("question_id", Asked.data.id),
        ("question_categories", Asked.GetQuestionMainCategories()),
        ("question_sub_categories", Asked.GetQuestionSubCategories()),
        ("game_id", rewarded_game_play_.id),
        ("rewardedGame_id", Contest.id),
        ("game_category", Contest.name),
        ("game_type", ModeName),
        ("question_num", Contest.progress.question_index),
        ("current_game_code", Hub.currentGameCode),
        ("duration", Contest.progress.total_time),
        ("rewardedGame_score", rewarded_game_play_.score),
        ("correct_num", Contest.progress.correct_count),
        ("wrong_num", assignedQuestionCount - Contest.progress.correct_count),
        ("game_number", Contest.PlaysUsed));
}
