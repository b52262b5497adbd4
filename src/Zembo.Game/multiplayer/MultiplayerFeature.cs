namespace Zembo.Game;

/// <summary>Live multiplayer's share of the main scene. The question page must be there already.</summary>
public static class MultiplayerFeature
{
    public static void AddTo(SceneLayers scene)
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

        // WIRE(lobby): the real lobby page takes the place of this one.
        scene.Pages.Add(Kit.Page(PageNames.Lobby, () => PagesController.instance.SwitchTo(PageNames.MainMenu)));
    }

    /// <summary>The back action of every page between the lobby and a game's end.</summary>
    internal static void AskToLeave() => CustomMultiGame.instance.LeaveFromButton();
}
