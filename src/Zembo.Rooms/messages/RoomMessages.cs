/*
 * Groups message names by direction, as constants that sender and receiver must spell alike. A
 * name passed to Frames.Message may take at most 31 UTF-8 bytes, or that method throws; the
 * longest here, set_question_count, takes 18.
 */
namespace Zembo.Rooms;

/// <summary>The names of the messages that the game and its room exchange.</summary>
public static class RoomMessages
{
    // To the room.
    public const string StartGame = "start_game";
    public const string Replay = "replay";
    public const string ReplayAccepted = "replay_accepted";
    public const string GetQuestionData = "get_question_data";
    public const string AddBot = "add_bot";
    public const string AnswerQuestion = "answer_question";
    public const string SetGameCategory = "set_game_category";
    public const string SetQuestionCount = "set_question_count";
    public const string SetQuestionTime = "set_question_time";
    public const string SendEmoji = "send_emoji";

    // From the room.
    public const string NewQuestion = "new_question";
    public const string Reconnected = "reconnected";
    public const string QuestionData = "question_data";
    public const string ShowEmoji = "show_emoji";
    /// <summary>
    /// Comes from the room, unlike replay_accepted, which goes to it.
    /// </summary>
    public const string RematchAccepted = "rematch_accepted";
}
