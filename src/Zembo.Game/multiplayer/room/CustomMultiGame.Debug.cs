/*
 * Lets a tester drive multiplayer by hand: bots, dropouts and reconnects go through the room,
 * while FakeGameEnd shows the group finish page with made-up players.
 */
using Zembo.Rooms;

namespace Zembo.Game;

// What a tester's controls do.
public sealed partial class CustomMultiGame
{
    /// <summary>How many players <see cref="FakeGameEnd"/> makes up.</summary>
    public int userCount = 8;

    public Task AddBot() => Send(RoomMessages.AddBot);

    /// <summary>
    /// Leaves without consent, so the room keeps the seat that btnReConnect can then take again.
    /// </summary>
    public Task btn_disc() => LeaveRoom(consented: false, fromButton: false);

    public Task btnReConnect() => reconnectRoom();

    public void FakeGameEnd()
    {
        // With userCount 8 the ids run from 0 to 7 and the avatars from "1_1" to "1_8".
        BuildTrack(Enumerable.Range(0, userCount).Select(id => new PlayerState
        {
            userId = id,
            level = Rng.Range(0, 3),
            username = $"Username {id}",
            score = Rng.Range(100, 1000),
            profileItem = User.DefaultItem,
            avatar = $"1_{id + 1}",
        }));
        CustomGameFinish.instance.SetGameFinish(
            isWin: false, gamePlayerRankings, gamePlayerDict, isHost: Rng.Range(0, 2) == 1, score: 10, coin: 10, isQuickMatch: true);
        Routine.After(1, () =>
        {
            ShowPage(PageNames.CustomGameFinish);
            GameController.instance.HideCustomGame();
        });
    }
}
