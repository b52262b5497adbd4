/*
 * Runs the waiting room of a friends' game for both roles. OpenHostRoom and OpenGuestRoom bring
 * the player in, and RedrawHostRoom keeps the host's page in step with the line-up. The setting
 * handlers only send a message to the room; they do not touch the page themselves. What comes back
 * is drawn on the host's or the guest's view, picked by isHost.
 */
using System.Globalization;
using Zembo.Rooms;

namespace Zembo.Game;

// The waiting room of a friends' game: its settings, its start and the invitation.
public sealed partial class CustomMultiGame
{
    public string currentRoomURL = "";

    /// <summary>
    /// Chosen anew at each use, so isHost must be right before a setting is shown.
    /// </summary>
    private IRoomSettingsView Settings => isHost ? hostRoom : guestRoom;

    /// <summary>
    /// The code shown comes from the stored gameRoomId, not from the url, so that id must be stored
    /// before this call.
    /// </summary>
    public void GameCreatedWithLink(string url)
    {
        currentRoomURL = url;
        hostRoom.ShowCode(gameRoomId);
        ShowPage(PageNames.CustomMultiGame);
    }

    public void setCategoryButton(string category) => Settings.ShowCategory(CategoryLook.Of(category));

    public static void OpenSwitchCategory() => LobbyController.instance.OpenCategoriesCore(forOnePlayer: false, forCustomGame: true);

    public static void CloseSwitchCategory() => LobbyController.instance.CloseCategories();

    public Task SwitchCategory(string category) => Send(RoomMessages.SetGameCategory, new GameCategoryData { gameType = category });

    /// <summary>
    /// Send returns false without a room or a connection, and that result is dropped here.
    /// </summary>
    public void qCountChanged(string value) =>
        Send(RoomMessages.SetQuestionCount, new SetQuestionCountData { questionCount = OptionValue(value) }).Forget();

    /// <summary>Without a room, this is the time that the next quick play asks for.</summary>
    public void qTimeChanged(string value)
    {
        if (_gameRoom is null)
            assignedQuestionTime = OptionValue(value);
        else
            Send(RoomMessages.SetQuestionTime, new SetQuestionTimeData { questionTime = OptionValue(value) }).Forget();
    }

    /// <summary>
    /// The button is locked before the message goes out, so a second tap cannot send a second
    /// start. RedrawHostRoom unlocks it on a later redraw if the room is still waiting.
    /// </summary>
    public Task StartGame()
    {
        hostRoom.GameStartButton.Interactable = false;
        return Send(RoomMessages.StartGame);
    }

    public void ShareGame() => Invitation.Share(currentRoomURL, gameRoomId).Forget();

    public void CopyURL() => Invitation.Copy(currentRoomURL, gameRoomId, hostRoom.copiedText);

    /// <summary>
    /// Takes a bare whole number such as "14"; text with a unit throws a FormatException.
    /// </summary>
    internal static int OptionValue(string name) => int.Parse(name, CultureInfo.InvariantCulture);

    private async Task OpenHostRoom(Room room)
    {
        clearPlayers();
        hostRoom.SetHosting(true);

        // The long link does the job, so the room does not wait for a short one that may never come.
        GameCreatedWithLink(Invitation.LongLink(room.Id));
        // The callback compares rooms when the link arrives, so a late link for a room already
        // left does not replace the current one.
        GameLinkCreator.instance.GenerateLink(room.Id, link => currentRoomURL = room == _gameRoom ? link : currentRoomURL);
        await Wait.Milliseconds(1000);
        // The player may have left or changed rooms during the wait; the loading screen and
        // isGameStarted then no longer belong to this room.
        if (room != _gameRoom)
            return;

        Loading.Hide();
        isGameStarted = false;
    }

    private void OpenGuestRoom()
    {
        // A link may bring the player here from anywhere.
        PagesController.instance.ExitPopUps();
        InGameTutorial.instance.CloseMainMenuTutorial();
        guestRoom.guestGameStatusLabel.Text = "Oyunun başlatılması bekleniyor";
        guestRoom.guestPlayerMe.Show(Me);
        clearPlayers();
        ShowPage(PageNames.CustomMultiGuest);
    }

    /// <summary>
    /// The two counts can differ: with two players in the room but one in lineUp, the hint is
    /// hidden while the start button stays locked.
    /// </summary>
    private void RedrawHostRoom(List<PlayerState> lineUp, int playersInRoom)
    {
        hostRoom.playerContainer.Show(lineUp, lineUp.Count);
        // Once the game has moved on from waiting, only the player list is redrawn.
        if (currentState != RoomState.Waiting)
            return;

        Log.Info($"_gameRoom.State.players.Count: {playersInRoom} i :{lineUp.Count}");
        hostRoom.GameStartButton.Interactable = lineUp.Count > 1;
        hostRoom.waitingForPlayers.Active = playersInRoom < 2;
    }
}
