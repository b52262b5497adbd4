/*
 * Builds the lobby page as one node tree and wires its buttons to the controllers. Quick play
 * opens the category picker, with a flag that says whether one rival or several are sought. The
 * friends' sheet calls CustomMultiGame to create a room, or opens the pop-up for a code. The
 * private methods build the repeated parts, and their fixed offsets depend on the sizes set beside
 * them.
 */
namespace Zembo.Game;

/// <summary>From the top down: the player among rivals, the two kinds of quick play, and a sheet for playing with friends.</summary>
public static class LobbyLayout
{
    /// <summary>
    /// Build uses this only inside callbacks, so the page can be built before the controller
    /// exists, as long as none of them runs.
    /// </summary>
    private static LobbyController Lobby => LobbyController.instance;

    public static Node Build()
    {
        // The flag reaches LobbyController.Search: true starts CreateRandomGame, false starts
        // CreateRandomGameWith5.
        var quickPlay = new Node().AsColumn(Metrics.SmallGap, Insets.Of(Metrics.Margin, 0)).With(
            Heading("bolt_filled", "Hızlı Oyun", Palette.Snow),
            Kit.EvenRow(
                Metrics.Gap,
                QuickTile("duel", "Düello", "Bire bir kapış", Palette.Gold).OnClick(() => Lobby.OpenCategories(forOnePlayer: true)),
                QuickTile("crowd", "5 Kişilik", "Dört rakiple yarış", Palette.Berry).OnClick(() => Lobby.OpenCategories(false)))
                .Named("QuickPlay"));
        var friends = Kit.Sheet().AsColumn(24, new Insets(Metrics.Margin, 44, Metrics.Margin, Metrics.Margin)).With(
            Heading("users", "Arkadaşlarınla Oyna", Palette.Ink),
            FriendsRow("friends", "Oda Kur", $"{CustomMultiGame.MaxPlayers} kişiye kadar, kurallar senden", Palette.Go).Named("CreateRoom")
                .OnClick(() => CustomMultiGame.instance.CreateNewGame(forceStart: false)),
            FriendsRow("room_code", "Odaya Katıl", "Arkadaşının oda kodunu gir", Palette.Sky).Named("JoinRoom")
                .OnClick(() => GameLinkCreator.instance.OpenRoomNameInput()));

        var help = Kit.HelpButton(() => InGameTutorial.instance.OpenCustomGameTutorialFromButton());
        // The order of the children in Party is also the order of entrance: the rays start at 0 s
        // and the ninth child at 8 * 0.05 = 0.4 s.
        var party = PopInTurn(Party());
        var body = Kit.Column(0, new Node().Growing().With(party), quickPlay, Kit.Space(50), friends).BelowHeader();
        // The picker lies in the pop-up layer, not inside this page, so it has to be closed when
        // the page exits or it would stay on top of the next one.
        return Kit.Page(PageNames.Lobby, () => Lobby.Back(LobbyController.CloseLobby))
            .With(body, Kit.Header("Çok Oyunculu", LobbyController.CloseLobby, help))
            .BeforeExit(() => Lobby.CloseCategories());
    }

    /// <summary>
    /// Rivals and emojis stand in mirrored pairs, such as -262 and 262, so move both of a pair to
    /// keep the group balanced.
    /// </summary>
    private static Node Party() => new Node().Sized(960, 440).With(
        Kit.Rays(640, Palette.Lilac).Faded(0.4f),
        UserAvatar.OwnView(300).At(Anchor.Center),
        Rival("female_2", 190, Palette.Berry).At(Anchor.Center, -262, -24),
        Rival("male_3", 190, Palette.Sky).At(Anchor.Center, 262, -24),
        Rival("male_6", 124, Palette.Go).At(Anchor.Center, -412, -112),
        Rival("female_5", 124, Palette.Tangerine).At(Anchor.Center, 412, -112),
        Kit.Art("crown", 124).At(Anchor.Center, 78, 160).Rotated(-22),
        Kit.Picture(EmojiController.PictureOf("kahkaha"), 104).At(Anchor.Center, -356, 106).Rotated(12),
        Kit.Picture(EmojiController.PictureOf("artist"), 104).At(Anchor.Center, 356, 106).Rotated(-12));

    /// <summary>
    /// The portrait is inset by the outline's width of 6, so a disc of 190 holds a picture of 178.
    /// </summary>
    private static Shape Rival(string avatar, float size, Gradient ground) => Kit.Disc(size, ground).Set(disc => disc.Outline = 6)
        .With(new Image(Pictures.Get($"avatars/{avatar}")) { Radius = Shape.Round }.Inset(6));

    /// <summary>
    /// Returns the group it was given, so the call can wrap the node where it is built.
    /// </summary>
    private static Node PopInTurn(Node group)
    {
        foreach (var (turn, member) in group.Children.Index())
            member.PopsIn(0.4f, Ease.OutBack(), turn * 0.05f);
        return group;
    }

    private static Node Heading(string icon, string text, Color ink) =>
        Kit.Row(Metrics.SmallGap, Kit.Icon(icon, 56, ink), Kit.Line(text, TypeScale.Heading, ink), Kit.Spring());

    /// <summary>
    /// In the height of 450 the disc ends 158 + 130 = 288 from the top and the title begins at 450
    /// - 156 = 294, so a larger disc would run into the text.
    /// </summary>
    private static Button QuickTile(string art, string title, string caption, Gradient face) => new Button().Raised(face).Tall(450).With(
        Kit.Disc(260, Palette.Snow.WithAlpha(0.35f)).At(Anchor.Top, 0, -158).With(Kit.Art(art, 220)),
        Kit.Line(title, TypeScale.Title, Palette.TextOn(face)).DockBottom(80, bottom: 76, sides: 20),
        Kit.Line(caption, TypeScale.Caption, Palette.TextOn(face)).DockBottom(50, bottom: 32, sides: 20));

    /// <summary>
    /// The disc reaches to 112 + 78 = 190, and the texts start at 222. The title ends at 200 - 88 =
    /// 112, just where the caption begins.
    /// </summary>
    private static Button FriendsRow(string art, string title, string caption, Gradient face) => new Button().Raised(face).Tall(200).With(
        Kit.Disc(156, Palette.Card).At(Anchor.Left, 112).With(Kit.Art(art, 122)),
        Kit.Line(title, TypeScale.Title, align: Anchor.Left).Fill(left: 222, top: 30, right: 110, bottom: 88),
        Kit.Line(caption, TypeScale.Caption, align: Anchor.Left).Fill(left: 222, top: 112, right: 110, bottom: 38),
        Kit.Icon("forward", 60).At(Anchor.Right, -70));
}
