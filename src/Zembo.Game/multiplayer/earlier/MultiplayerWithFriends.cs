/*
 * Sends a friends' game's settings and commands to the room that MultiplayerRoom holds, and keeps
 * the two waiting views and the open page in step with them. The room is looked up again at each
 * use and is not kept here. GameCreatedWithLink must run before ShareGame or CopyURL, because it
 * stores the link that both pass on, and MultiplayerRoom.gameRoomId must be set before it, because
 * that id is the code it shows.
 */
using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>The earlier waiting rooms of a friends' game, on the same views as the live ones. No scene holds it.</summary>
public sealed class MultiplayerWithFriends : Component
{
    public required HostRoom hostRoom;
    public required GuestRoom guestRoom;

    /// <summary>Shows and hides the category switcher, on the triggers "Show" and "Hide".</summary>
    public required Animator categoryChangeAnimation;

    public bool isHost;
    public string currentRoomURL = "";

    public static Room? gameRoom => MultiplayerRoom.existing?._gameRoom;

    /// <summary>
    /// The host is found by comparing usernames with the state's hostName. The result is null when
    /// no player bears that name, but having no room at all throws.
    /// </summary>
    public static PlayerState? hostPlayer => HeldRoom.State.players.Values.FirstOrDefault(p => p.username == HeldRoom.State.hostName);

    /// <summary>
    /// For calls that make no sense without a room: they fail here with a clear message instead of
    /// on a null reference.
    /// </summary>
    private static Room HeldRoom => gameRoom ?? throw new InvalidOperationException("No room is held.");

    public static Task qTimeChanged(string value) =>
        HeldRoom.Send(RoomMessages.SetQuestionTime, new SetQuestionTimeData { questionTime = CustomMultiGame.OptionValue(value) });

    public static Task qCountChanged(string value) =>
        HeldRoom.Send(RoomMessages.SetQuestionCount, new SetQuestionCountData { questionCount = CustomMultiGame.OptionValue(value) });

    public static Task Replay() => HeldRoom.Send(RoomMessages.Replay);

    public void OpenSwitchCategory() => categoryChangeAnimation.SetTrigger("Show");

    public void CloseSwitchCategory() => categoryChangeAnimation.SetTrigger("Hide");

    public Task SwitchCategory(string category)
    {
        // The switcher is told to hide before the send, so it does not wait for the room's answer.
        CloseSwitchCategory();
        return HeldRoom.Send(RoomMessages.SetGameCategory, new GameCategoryData { gameType = category });
    }

    public void setCategoryButton(string category)
    {
        var wheel = WheelController.instance;
        IRoomSettingsView view = isHost ? hostRoom : guestRoom;
        view.ShowCategory(new(WheelController.GetCategoryName(category), wheel.categorySprites[category], wheel.categoryColors[category]));
    }

    public Task StartGame()
    {
        // Disabled before the send, so a second press cannot ask for another start while the first
        // is under way.
        hostRoom.GameStartButton.Interactable = false;
        return HeldRoom.Send(RoomMessages.StartGame);
    }

    public async Task AcceptReplay()
    {
        if (gameRoom is null)
            return;

        // The page changes only once this send has completed. If it throws, the player stays on
        // the current page and the lists keep their rows.
        await gameRoom.Send(RoomMessages.ReplayAccepted);
        PagesController.instance.SwitchTo(PageNames.CustomMultiGuest);
        guestRoom.guestGameStatusLabel.Text = "Oyunun başlatılması bekleniyor";
        clearPlayers();
    }

    public void clearPlayers()
    {
        hostRoom.playerContainer.Clear();
        guestRoom.guestPlayersContainer.Clear();
    }

    public void GameCreatedWithLink(string url)
    {
        currentRoomURL = url;
        hostRoom.ShowCode(MultiplayerRoom.gameRoomId);
        PagesController.instance.SwitchTo(PageNames.CustomMultiGame);
    }

    public Task ShareGame() => Invitation.Share(currentRoomURL, HeldRoom.Id);

    public void CopyURL() => Invitation.Copy(currentRoomURL, HeldRoom.Id, hostRoom.copiedText);
}
