/*
 * Builds the settings pop-up and wires it to its controller. AddTo makes the shared controls
 * first, passes them to a new SettingsController as its required members, then stacks the panels
 * over a tappable background and registers the controller and page with the scene. The remaining
 * methods are building blocks: Entry lays out a row, Link makes that row a button, and Tile makes
 * a square of the grid. Callbacks reach the controller through the Settings property when they
 * run, since most are created before it exists.
 */
namespace Zembo.Game;

public static class SettingsLayout
{
    private const float RowHeight = 140;

    /// <summary>
    /// Looked up on each use and not stored, so callbacks built ahead of the controller still find
    /// it when tapped.
    /// </summary>
    private static SettingsController Settings => SettingsController.instance;

    /// <summary>
    /// The feedback controller comes in as a parameter because the report tile opens its panel, so
    /// it has to be built before this is called.
    /// </summary>
    public static void AddTo(SceneLayers scene, FeedbackController feedback)
    {
        var account = AccountCard.Build();
        var (sound, notifications) = (Kit.Switch("Ses"), Kit.Switch("Bildirimler"));
        // Both handlers are static, so they can be attached before there is a controller.
        sound.triggerAction = SettingsController.ToggleSound;
        notifications.triggerAction = SettingsController.OpenAppSettings;
        var signedIn = Kit.EvenRow(
            Metrics.Gap,
            Kit.Button("Hesabım", Palette.Paper).WithIcon("key").OnClick(() => Settings.SwitchToAccountSettings()),
            Kit.Button("Çıkış Yap", Palette.Stop).WithIcon("logout").OnClick(() => Settings.Logout()));
        var name = Kit.Input("Oyuncu adın", "user").Named("NameField");

        // Several nodes serve twice: the account card is shown in the main panel and is also
        // qorvaSSO, whose click opens the editor or the sign-in prompt. The signedIn row is the
        // controller's logoutButton, so hiding it for guests removes both "Hesabım" and "Çıkış
        // Yap". The two switches are likewise shown here and set by the controller.
        var settings = new SettingsController
        {
            settingsObject = new SlidingPanel(
                "Ayarlar", Back, closes: true,
                account,
                Kit.Card().AsColumn().With(
                    Entry(new Node(), "sound", Palette.Sky, "Ses", "Efektler ve uyarı sesleri", sound.Node),
                    Entry(new Node(), "bell", Palette.Berry, "Bildirimler", "Sistem ayarlarından yönetilir", notifications.Node)),
                Tiles(feedback),
                Link("trash", Palette.Bronze, "Önbelleği Temizle", "Oyun yeniden başlar, ilerlemen kalır", SettingsController.ClearCache),
                signedIn,
                Kit.Line($"Zembo · sürüm {Host.Facility<GameSettings>().app_version}", TypeScale.Small, Palette.SoftInk)),
            editProfileObject = ProfileEditorLayout.Panel(name),
            kvkkObjects = new SlidingPanel(
                "Gizlilik ve KVKK", Back, closes: false,
                [Picture("lock"), .. LegalDocument.All.Select(text => Link(text.Icon, Palette.Sky, text.Title, text.Summary, text.Open))]),
            accountObjects = AccountPanel(),
            avatars = ProfileEditorLayout.Overlay(scene.Controllers.Get<UserAvatar>()),
            nameField = name,
            qorvaSSO = account,
            soundButton = sound,
            notificationButton = notifications,
            logoutButton = signedIn,
        };

        // Fills the page behind the panels and catches taps that miss them. It is not focusable
        // and gives no feedback, so it does not act like a visible button.
        var background = new Button { Name = "Background", Color = Palette.Scrim, Focusable = false, ShowsFeedback = false }.Fill();
        // The background goes in first so that the panels and the overlay lie over it; added last,
        // it would cover them and take their taps.
        var page = new Node(PageNames.Settings).Fill().With(
            background.OnClick(settings.BackgroundTap),
            settings.settingsObject, settings.editProfileObject, settings.kvkkObjects, settings.accountObjects, settings.avatars);
        scene.Controllers.With(settings);
        scene.PopUps.Add(page.AsPage(Back, () => page.Faded().FadeTo(1, Metrics.ExitSeconds), () => Kit.FadeOut(page)));
    }

    /// <summary>
    /// One way back shared by the page and the panels' arrows and close buttons, so all of them
    /// follow the controller's current state.
    /// </summary>
    private static void Back() => Settings.Back();

    /// <summary>
    /// Actions that need an instance are wrapped in lambdas, which puts off the lookup until the
    /// tap; the static ones are passed directly.
    /// </summary>
    private static Node Tiles(FeedbackController feedback) => new Node().AsGrid(3, 230, 24).With(
        Tile("chart", "İstatistikler", Palette.Sky, () => StatsController.instance.OpenStatistics(forceShow: false).Forget()),
        Tile("book", "Nasıl Oynanır", Palette.Go, SettingsController.OpenTutorial),
        Tile("help", "S.S.S.", Palette.Berry, SettingsController.OpenFAQ).Spoken("Sık sorulan sorular"),
        Tile("speech", "Sesli Asistan", Palette.Grape, VoiceOverController.VoiceOverSettings),
        Tile("bug", "Sorun Bildir", Palette.Combo, () => feedback.OpenFeedbackPanel(fromSettings: true)),
        Tile("shield", "Gizlilik", Palette.SinglePlayer, () => Settings.SwitchToKvkk()));

    private static Button Tile(string icon, string caption, Gradient face, Action action) =>
        Kit.Tile(Pictures.Icon(icon), caption, face).Set(tile => tile.Find("Image").Sized(104)).OnClick(action);

    /// <summary>
    /// The KVKK link leads to the same panel as the tile on the main page. Going back from there
    /// ends at the main panel and not here, because the state keeps no trail of earlier panels.
    /// </summary>
    private static SlidingPanel AccountPanel() => new(
        "Hesabım", Back, closes: false,
        Picture("login"),
        Link("user", Palette.Sky, "Hesap Bilgilerim", "Tarayıcıda açılır", OpenSSOSettings.OpenSSOPage),
        Link("shield", Palette.Go, "Gizlilik ve KVKK", "Neyi, nerede saklıyoruz?", () => Settings.SwitchToKvkk()),
        Link("trash", Palette.Stop, "Hesabımı Sil", "Tarayıcıda onayın istenir", OpenSSOSettings.OpenSSODeletePage),
        Kit.Button("Çıkış Yap", Palette.Stop).WithIcon("logout").OnClick(() => Settings.Logout()));

    private static Node Picture(string art) => new Node().Tall(260).With(Kit.Disc(260, Palette.Card), Kit.Art(art, 190));

    /// <summary>
    /// The whole row is the button, so a tap anywhere on it counts, and the arrow at its end is
    /// just an icon. The switch rows use a plain node instead, leaving the tap to the switch.
    /// </summary>
    private static Button Link(string icon, Gradient face, string title, string note, Action action) =>
        Entry(new Button().Raised(Palette.Paper, lip: 8), icon, face, title, note, Kit.Icon("forward", 48, Palette.Locked)).OnClick(action);

    /// <summary>
    /// Returns the row in its own type, which lets Link go on to call OnClick on the button it
    /// passed in. The text column grows to take the free width and pushes the trailing node to the
    /// far end.
    /// </summary>
    private static T Entry<T>(T row, string icon, Gradient face, string title, string note, Node trailing) where T : Node =>
        row.Tall(RowHeight).AsRow(24, Insets.Of(Metrics.Gap, 0)).With(
            new Shape(face, Metrics.SmallRadius).Sized(88).With(Kit.Icon(icon, 54)),
            Kit.Column(
                0,
                Kit.Line(title, TypeScale.Strong, Palette.Ink, Anchor.Left),
                Kit.Line(note, TypeScale.Small with { Weight = FontWeight.SemiBold }, Palette.SoftInk, Anchor.Left)).Growing(),
            trailing);
}
