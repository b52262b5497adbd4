/*
 * Builds the analytics events of a multiplayer game in layers. Room events go straight to
 * LogGameEvent, which puts the game's id before the parameters and the mode after them. Answer and
 * resign events first pass through LogQuestionEvent, which adds the current question's details.
 */
using Zembo.Rooms;

namespace Zembo.Game;

public sealed partial class CustomMultiGame
{
    private void LogRoomStart(Room room) => LogGameEvent(
        "multiplayer_room_start",
        ("room_id", room.Id),
        ("live_count", Me.lives),
        ("is_host", isHost ? "host" : "member"),
        ("category", room.State.gameType),
        ("question_count", room.State.questionCount),
        ("player_count", Players.Count()),
        ("is_random_game", isBotGame ? 1 : 0),
        ("game_time", assignedQuestionTime));

    /// <summary>
    /// The answer is logged as given, with no check of its range. The streak and combo fields carry
    /// fixed values here, whatever the player's earlier answers were.
    /// </summary>
    private void LogAnswer(GameState state, int answer) => LogQuestionEvent(
        "answer_question",
        ("game_category", state.gameType),
        ("game_type", isBotGame ? "multiplayer_random" : "multiplayer_group"),
        ("answer_choice", answer),
        ("jokers", string.Join(',', GameData.instance.jokersUsed)),
        ("question_difficulty", GameData.instance.currentQuestion?.data.difficulty),
        ("successive_correct_num", -1),
        ("combo_reached", 0),
        ("combo_active", 0),
        ("combo_broken", 0),
        ("duration", QuestionController.instance.getQuestionDuration()));

    private void LogResign() => LogQuestionEvent("game_resign");

    /// <summary>
    /// Id and category come from the room passed in, not from _gameRoom, which BeginEntry sets to
    /// null. The duration is counted from gameStartTime, and the cast drops the fraction: 95.8 is
    /// logged as 95.
    /// </summary>
    private void LogRoomEnd(Room room, MatchResult result) => LogGameEvent(
        "multiplayer_room_end",
        ("room_id", room.Id),
        ("live_count", Me.lives),
        ("player_count_left", getConnectedPlayerCount()),
        ("user_id_me", GameData.userId),
        ("user_id_opponent", getOtherPlayers()),
        ("duration", (int)(Time.Game - gameStartTime)),
        ("rank", result.Rank),
        ("total_point", result.Score),
        ("total_coin", result.Coins),
        ("game_category", room.State.gameType));

    /// <summary>Logs an event with the game's id and its mode.</summary>
    public void LogGameEvent(string name, params IEnumerable<(string, object?)> parameters) =>
        QorvaAnalytics.Log(name, [("game_id", GameId), .. parameters, ("multiplayer_mode", MultiplayerMode)]);

    private void LogQuestionEvent(string name, params IEnumerable<(string, object?)> parameters)
    {
        // Read once, so the id and both category fields describe the same question. With no
        // current question they are logged as null and the event is still sent.
        var question = GameData.instance.currentQuestion;
        LogGameEvent(name, [
            ("question_id", question?.data.id),
            ("question_categories", question?.GetQuestionMainCategories()),
            ("question_sub_categories", question?.GetQuestionSubCategories()),
            ("question_num", QuestionIndex),
            .. parameters]);
    }
}
