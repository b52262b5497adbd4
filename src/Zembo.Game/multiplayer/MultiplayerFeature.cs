namespace Zembo.Game;

/// <summary>Live multiplayer's share of the main scene. The question page must be there already.</summary>
public static class MultiplayerFeature
{
    public static void AddTo(SceneLayers scene, MainMenu menu)
    {
        var game = scene.Controllers.AddComponent(new CustomMultiGame
        {
            findOpponent1 = SearchLayout.Duel(),
            findOpponentN = SearchLayout.Group(),
            hostRoom = HostRoomLayout.Build(),
            guestRoom = GuestRoomLayout.Build(),
            race = RaceLayout.AddTo(scene.Controllers.Get<GameController>(), scene.Controllers.Get<OptionsController>()),
        });
        scene.Pages.With(
            game.findOpponent1.Page, game.findOpponentN.Page, game.hostRoom.Page, game.guestRoom.Page,
            PVPFinishLayout.Build(), CustomGameFinishLayout.Build());
        scene.Top.Add(RoomTestControls.Build(game));

        scene.Pages.Add(LobbyLayout.Build());
        PickerLayout.AddTo(scene);
        RoomCodeLayout.AddTo(scene);
        EmojiLayout.AddTo(scene);
        QuestionRatingLayout.AddTo(scene);
        menu.Multiplayer.Opens(LobbyController.OpenLobby);
    }

    /// <summary>The back action of every page between the lobby and a game's end.</summary>
    internal static void AskToLeave() => LobbyController.instance.Back(CustomMultiGame.instance.LeaveFromButton);
}
