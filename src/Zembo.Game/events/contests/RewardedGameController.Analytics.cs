/*
 * Sends each contest event to QorvaAnalytics under a fixed name with its parameters. The static
 * methods take what they need from the caller, while the instance methods read currentEvent, which
 * must therefore still be the contest that was played when they are called.
 */
namespace Zembo.Game;

// The analytics events of the contest pages.
public sealed partial class RewardedGameController
{
    public static void ClickEvent(string eventState, string gameCategory) =>
        QorvaAnalytics.Log("click_rewarded_game", ("game_category", gameCategory), ("rewarded_game_state", eventState));

    /// <summary>
    /// Category comes before state here, the reverse of ClickEvent; both are strings, so the
    /// compiler does not notice a swap.
    /// </summary>
    public static void ClickEventCard(int cardNumber, string gameCategory, string eventState) => QorvaAnalytics.Log(
        "click_rewarded_game_card", ("card_number", cardNumber), ("game_category", gameCategory), ("rewarded_game_state", eventState));

    public static void ClickEventArchive() => QorvaAnalytics.Log("click_rewarded_game_archives");

    /// <summary>
    /// The play that starts is numbered one past those used: with 1 used it is 2. The end event
    /// sends PlaysUsed as it stands.
    /// </summary>
    public void ClickEventGameStart(int game_id) => QorvaAnalytics.Log(
        "rewarded_game_start",
        ("game_id", game_id),
        ("game_category", currentEvent.name),
        ("game_number", currentEvent.PlaysUsed + 1),
        ("rewardedGame_id", currentEvent.id));

    public void ClickEventGameEnd(int game_id, string eventCategory, int duration, int totalPoint, int correctNum, int wrongNum)
    {
        QorvaAnalytics.Log(
            "rewarded_game_end",
            ("game_id", game_id),
            ("rewardedGame_id", currentEvent.id),
            ("rewarded_game_category", eventCategory),
            ("game_number", currentEvent.PlaysUsed),
            ("duration", duration),
            ("rewardedGame_score", totalPoint),
            ("correct_num", correctNum),
            ("wrong_num", wrongNum));
        Log.Info($"rewarded_game_end game_number {currentEvent.PlaysUsed} rewardedGame_id: {currentEvent.id} game_id_: {game_id}");
    }

    public void ClickEventGameEndAction(int gameId, string actionType) => QorvaAnalytics.Log(
        "rewarded_game_end_actions_screen", ("game_id", gameId), ("rewardedGame_id", currentEvent.id), ("action_type", actionType));
}
