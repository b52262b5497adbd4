using Zembo.Rooms;

namespace Zembo.Game;

// Leaving a room, and losing it.
public sealed partial class CustomMultiGame
{
    /// <summary>The text of the last box that asked or told something about the held room.</summary>
    private string? ownBox;

    public void LeaveFromButton() => LeaveRoom(consented: false, fromButton: true).Forget();

    /// <param name="consented">False leaves as a dropped connection would, so that the room keeps the seat.</param>
    /// <param name="fromButton">Asks the player first.</param>
    public async Task LeaveRoom(bool consented, bool fromButton)
    {
        if (fromButton)
        {
            ownBox = "Oyundan ayrılmak istediğine emin misin?";
            MessageBox.Ask(leaveSprite, ownBox, "Evet", () => ConfirmLeave().Forget(), "Hayır");
        }
        else if (consented)
        {
            PagesController.instance.ShowBG();
            await LeaveQuietly();
            Log.Warning("leaved room consentedly");
            ShowPage(PageNames.Lobby);
        }
        else if (_gameRoom is not null)
        {
            Loading.Show();
            await _gameRoom.Leave(consented: false);
            Loading.Hide();
        }
    }

    /// <summary>Gives up the room, or the search for one, and stays on the page.</summary>
    public async Task LeaveQuietly()
    {
        var room = _gameRoom;
        client = null;
        DropRoom();
        if (room is not null)
            await room.Leave();
    }

    public async Task disconnect(bool consented)
    {
        if (_gameRoom is not null)
            await LeaveRoom(consented, fromButton: false);
        if (consented)
            client = null;
    }

    private async Task ConfirmLeave()
    {
        if (currentState is RoomState.QuestionOpen or RoomState.AnswerReveal && isGameInited)
            LogResign();
        await LeaveRoom(consented: true, fromButton: false);
    }

    private void GameRoomLeaved(Room room, int code)
    {
        Log.Info($"Custom Game Room leaved with code :{code}, hasGameRoom:{_gameRoom is not null}");
        if (room != _gameRoom)
            return;

        Loading.Hide();
        StopSearch();
        Log.Info($"Current State:{room.State.currentState}");
        ShowRoomError(ownBox = $"Odadan ayrildiniz :{code}", () =>
        {
            DropRoom();
            ShowPage(PageNames.Lobby);
        });
    }

    private void DropRoom()
    {
        _gameRoom = null;
        currentState = RoomState.NoRoom;
        isGameStarted = false;
        Loading.Hide();
        StopGame();
        LobbyController.instance.CloseCategories();
    }

    /// <summary>Ends whatever a search or a game still has running, on screen or on a timer.</summary>
    private void StopGame()
    {
        StopAllRoutines();
        StopSearch();
        HideGameControls();
        HideAnswers();
        race.waitingForOpponentAnswer.Active = false;
        if (isGameInited)
            GameController.instance.ResignFromCustomMulti();
        isGameInited = QuestionController.instance.reconnectedTime = false;
    }

    private static void HideGameControls()
    {
        GameController.instance.HideCustomGame();
        EmojiController.instance.HideEmojis();
        QuestionRatingController.instance.HideRate();
    }

    /// <summary>Takes back a box that events have overtaken.</summary>
    private void CloseOwnBox() => MessageBox.CloseIfShowing(ownBox);
}
