/*
 * Builds the host's page and returns the HostRoom that controls it. Buttons and selectors are
 * wired here to CustomMultiGame, which sends the host's choices to the room. Texts that depend on
 * the room or the category start empty and are filled in through HostRoom.
 */
namespace Zembo.Game;

/// <summary>From the top down: the invitation, the players, and a sheet with the settings and the start button.</summary>
public static class HostRoomLayout
{
    /// <summary>
    /// With three options, the indexes that HostRoom works out must fall between 0 and 2.
    /// </summary>
    private const int OptionsPerSelector = 3;

    /// <summary>
    /// Read only inside the handlers, so the game is looked up at the click and need not exist
    /// while the page is built.
    /// </summary>
    private static CustomMultiGame Game => CustomMultiGame.instance;

    public static HostRoom Build()
    {
        // The title stays empty until HostRoom.SetHosting writes it.
        var header = Kit.Header("", MultiplayerFeature.AskToLeave);
        var code = new RoomCode();
        // Starts faded out; CustomMultiGame.CopyURL hands it to the invitation when the link is
        // copied.
        var copied = Kit.Tag("Bağlantı kopyalandı", Palette.Green, 64).Named("Copied").Floating().At(Anchor.Bottom, 0, -8).Faded();
        var invitation = Kit.GlassCard().AsColumn(22, new Insets(40, 24, 40, 44)).With(
            Kit.Line("Oda kodu", TypeScale.Label, Palette.Mist),
            code,
            Kit.EvenRow(
                Metrics.Gap,
                Kit.Button("Paylaş", Palette.Sky).WithIcon("share").Tall(108).OnClick(() => Game.ShareGame()),
                Kit.Button("Kopyala", Palette.Paper).WithIcon("copy").Tall(108).OnClick(() => Game.CopyURL())),
            copied);

        // The host is listed too, so all ten seats are needed: two rows of five.
        var players = new PlayerList(seats: CustomMultiGame.MaxPlayers, columns: 5, size: 160, onSheet: false);
        // This is the node that HostRoom keeps as waitingForPlayers; it is shown while fewer than
        // two players are in the room.
        var hint = players.Hint("Arkadaşların bekleniyor...");
        // The handler gets the bare number, as OptionValue cannot parse the unit.
        var count = Selector(HostRoom.CountStep, " Soru", value => Game.qCountChanged(value));
        var time = Selector(HostRoom.TimeStep, " sn", value => Game.qTimeChanged(value));
        var category = CategoryButton();
        var start = Kit.Button("Oyunu Başlat", Palette.Gold).WithIcon("play").Named("GameStartButton").OnClick(() => Game.StartGame());
        var sheet = Kit.Sheet().AsColumn(24, new Insets(Metrics.Margin, 50, Metrics.Margin, Metrics.Margin))
            .With(category, Setting("list", count), Setting("clock", time), Kit.Space(0), start);

        var picture = new Image(Pictures.Art("friends")).Inset(Metrics.Gap).With(new DrawnWithRoom());
        var top = new Node().AsColumn(0, Insets.Of(Metrics.Margin, 0)).With(invitation, Kit.Spring(2).With(picture), players, Kit.Spring());
        var body = Kit.Column(0, top.Growing(), sheet).BelowHeader();
        return new HostRoom
        {
            Page = Kit.Page(PageNames.CustomMultiGame, MultiplayerFeature.AskToLeave, header, body),
            headerText = header.Find<Label>("Title"),
            CategoryButton = category,
            GameStartButton = start,
            hostObjects = [invitation],
            questionCountField = count,
            questionTimeField = time,
            linkText = code,
            playerContainer = players,
            waitingForPlayers = hint,
            copiedText = copied,
        };
    }

    /// <summary>
    /// HostRoom.ShowCategory finds "Procedural Image", "Image", "Text" and "Ok" by these names, so
    /// a renamed child must be renamed there as well. The picture has no sprite until that call.
    /// </summary>
    private static Button CategoryButton() => new Button().Raised(Palette.Paper, lip: 8).Named("CategoryButton").Tall(Metrics.ButtonHeight)
        .OnClick(CustomMultiGame.OpenSwitchCategory)
        .With(
            Kit.Disc(96, Palette.Violet).Named("Procedural Image").At(Anchor.Left, 70),
            Kit.Picture(null, 60).Named("Image").At(Anchor.Left, 70),
            Kit.Line("", TypeScale.Heading, Palette.Violet, Anchor.Left).Named("Text").Fill(left: 144, right: 270),
            Kit.Line("Değiştir", TypeScale.Caption, Palette.SoftInk, Anchor.Right).DockRight(170, right: 96),
            Kit.Icon("forward", 52, Palette.Violet).Named("Ok").At(Anchor.Right, -60));

    /// <summary>
    /// Makes the multiples of step: 7 gives "7", "14" and "21", labelled "7 Soru" and so on.
    /// HostRoom turns a setting back into an index with the same step, so both must use the same
    /// constant.
    /// </summary>
    internal static MultipleButton Selector(int step, string unit, ButtonClickedEvent changed)
    {
        var values = Enumerable.Range(1, OptionsPerSelector).Select(multiple => $"{multiple * step}");
        // Each option pairs its plain value with a label that carries the unit.
        var selector = Kit.Tabs(onSheet: true, [.. values.Select(value => (value, value + unit))]);
        (selector.selectedColor, selector.trigger) = (Palette.Snow, changed);
        return selector;
    }

    private static Node Setting(string icon, MultipleButton selector) =>
        Kit.Row(0, new Node().Sized(140, 64).With(Kit.Icon(icon, 64, Palette.SoftInk)), selector.Node.Growing());

    /// <summary>Only a tall screen has room for the picture.</summary>
    private sealed class DrawnWithRoom : Component
    {
        /// <summary>
        /// Checked on each update, so the picture comes and goes as the layout's height changes.
        /// The cast means that this component can only sit on an Image.
        /// </summary>
        protected override void Update() => ((Image)Node).Drawn = Node.Height >= 200;
    }
}
