/*
 * Reports what players do on the event screens, one static method per kind of report. Each passes
 * its arguments unchanged to QorvaAnalytics.Log under fixed names and keeps no state, so callers
 * need no controller instance. The strings are what gets sent: renaming a C# parameter changes
 * nothing in a report.
 */
namespace Zembo.Game;

// What the event screens report.
public sealed partial class EventController
{
    public const string RunningState = "Aktif";

    public static void ClickEvent(string eventState, string gameCategory) =>
        QorvaAnalytics.Log("click_event", ("game_category", gameCategory), ("event_state", eventState));

    /// <summary>
    /// EventFlashCard formats the card's id into cardNumber, so an id of 7 goes out as text.
    /// </summary>
    public static void ClickEventCard(string cardNumber, string gameCategory, string eventState) =>
        QorvaAnalytics.Log("click_event_card", ("card_number", cardNumber), ("game_category", gameCategory), ("event_state", eventState));

    public static void ClickEventArchive() => QorvaAnalytics.Log("click_events_archives");

    /// <summary>
    /// The category is named event_category here and at the end of a game, but game_category in the
    /// click reports.
    /// </summary>
    public static void ClickEventGameStart(int gameId, int liveCount, string gameCategory) =>
        QorvaAnalytics.Log("event_game_start", ("game_id", gameId), ("live_count", liveCount), ("event_category", gameCategory));

    public static void ClickEventGameEnd(string eventCategory, int duration, int totalCoin, int totalPoint, int correctNum, int wrongNum) =>
        QorvaAnalytics.Log(
            "event_game_end",
            ("event_category", eventCategory),
            ("duration", duration),
            ("total_coin", totalCoin),
            ("total_point", totalPoint),
            ("correct_num", correctNum),
            ("wrong_num", wrongNum));

    public static void ClickEventGameEndAction(int gameId, string actionType) =>
        QorvaAnalytics.Log("event_game_end_actions_screen", ("game_id", gameId), ("action_type", actionType));
}
