/*
 * Puts together the testers' page: a scrolling column of cards whose buttons start checks in other
 * classes. Build creates the page and calls one method per card, and these share the helpers Card,
 * Pair and Tool. Logged builds on Tool and BundleTool on Logged, adding the console and then the
 * bundle listing to what a click does. Entry makes the separate button that leads here.
 */
namespace Zembo.Game;

public static partial class TestPanelLayout
{
    private const float ToolHeight = 104;

    /// <summary>
    /// Needs no reference to the page: TestPanel.Open finds it by name, so the button can stand
    /// wherever the caller puts it.
    /// </summary>
    public static Node Entry() => new TextButton("Test paneli", TypeScale.Small, Palette.Snow) { Color = Palette.Well, Radius = Shape.Round }
        .Leading(Kit.Icon("bug", 36, Palette.Mint)).Sized(280, 60).Pin(Anchor.Bottom, 0, 15).ForTesters().OnClick(TestPanel.Open);

    public static Node Build(ServerTest load, DynamicLinkTestScript links, DeveloperMenuScript taps)
    {
        // One instance serves both the Checks card and the page, to which it is attached below as
        // a component.
        var share = new ShareTest();
        var version = Kit.LinkButton($"Zembo {GameData.instance.app_version}").Named("Version").OnClick(taps.ClickForOpenDeveloperMenu);
        var body = Kit.Scroll(Metrics.Gap, LoadTest(load), LinkTest(links), Bundles(), Checks(share), PathTest(), ListTest(), version);
        var header = Kit.Header("Test Paneli", TestPanel.Close, Kit.IconButton("terminal", "Konsol").OnClick(TestPanel.ShowConsole));
        // TestPanel gets the same body that is placed here at full height, so that it can shorten
        // it by the console's 640 while that is open.
        return Kit.Page(PageNames.TestPanel, TestPanel.Close, Kit.Backdrop().Blocking(), header, body.BelowHeader())
            .With(new TestPanel { body = body }).With(share);
    }

    private static Shape LoadTest(ServerTest test)
    {
        var sizes = Kit.Tabs(onSheet: true, ("10", "25 oda"), ("40", "100 oda"), ("200", "500 oda"));
        // The key is the player count and must parse as an integer; the caption names the rooms.
        // 10 players stand for 25 rooms, 40 for 100 and 200 for 500, so 2.5 each. The captions are
        // fixed text and have to be kept in step with RoomsPerTest by hand.
        sizes.trigger = players => test.playerToConnect = int.Parse(players);
        sizes.SetValue(0, true);
        var bar = Kit.ProgressBar(Palette.Go, 24, Palette.Line);
        var card = new LoadTestCard
        {
            test = test,
            controls = Kit.Column(Metrics.SmallGap, sizes.Node),
            progress = bar.Find<Shape>("Value"),
            status = Kit.Text("Odalar oyun kapanana dek açık kalır.", TypeScale.Note, Palette.SoftInk).Named("Status"),
        };
        // Added after the card exists, because the click handlers are its methods. Being inside
        // controls, the buttons are locked with the size tabs during a run, while the bar and the
        // status stay outside.
        card.controls.Add(Pair(
            Tool("play", "Odaları aç", Palette.Gold).OnClick(card.StartPairs), Tool("duel", "Botla eşleş").OnClick(card.StartAgainstBot)));
        return Card("group", Palette.Sky, "Yük testi", GameData.instance.nodeServerURL, card.controls, bar, card.status).With(card);
    }

    private static Shape LinkTest(DynamicLinkTestScript links)
    {
        var address = Kit.Input("Bağlantı", "link");
        // Submitting the field and pressing the button below take the same path.
        address.Submitted += Follow;
        return Card(
            "link", Palette.Berry, "Bağlantı testi", "Boş bırakırsan örnek yarışma bağlantısı açılır",
            address,
            Pair(Tool("gift", "Bağlantıyı aç").OnClick(Follow), Logged("calendar", "Etkinlik bağlantısı", DynamicLinkTestScript.DynamicLinkTest)));

        void Follow()
        {
            // The panel is closed before the link is handled, so it is not left lying over what
            // the link opens.
            TestPanel.Close();
            links.onDeepLinkActivated(address.Text.Trim());
        }
    }

    /// <summary>
    /// The first tool passes an empty action, since the listing that BundleTool appends is all it
    /// has to do. Calls through GameData.instance are wrapped in lambdas, which look the instance
    /// up at the click.
    /// </summary>
    private static Shape Bundles() => Card(
        "grid", Palette.Tangerine, "İçerik paketleri", "Yüklü paketler her işlemden sonra konsola yazılır",
        Pair(
            BundleTool("list", "Paketleri listele", () => { }),
            BundleTool("calendar", "Etkinlikleri indir", () => GameData.instance.loadEventBundlesTest())),
        Pair(
            BundleTool("grid", "Kategorileri bağla", GameData.loadCategoriesBundleFromCache),
            BundleTool("medal", "Rozetleri bağla", GameData.loadCBadgesBundleFromCache)),
        Pair(
            BundleTool("close", "Paketleri boşalt", () => GameData.instance.clearBundlesTest()),
            BundleTool("trash", "Önbelleği sil", GameData.ClearCurrentCache)));

    /// <summary>
    /// The controllers are reached inside lambdas, so their instances need not exist yet when the
    /// page is built.
    /// </summary>
    private static Shape Checks(ShareTest share) => Card(
        "check", Palette.Go, "Küçük denemeler", "Sonuçlar konsola yazılır",
        Pair(
            Logged("search", "Yazı tipleri", () => DebugController.instance.TextFontController()),
            Tool("share", "Ekran görüntüsü").OnClick(async () =>
            {
                // Awaited so that the console opens only when the screenshot test is over and does
                // not cover the screen during it.
                await share.TestSS();
                TestPanel.ShowConsole();
            })),
        Pair(
            Logged("heart", "Can doldur", () => GameData.instance.FillLivesTest().Forget()),
            Logged("smile", "Ad süzgeci", () => SettingsController.instance.TestString())),
        Pair(
            Tool("chart", "İstatistikler (girişsiz)").OnClick(TestPanel.Close).OnClick(() => StatsController.instance.ShowStatsDebug()),
            Logged("refresh", "Açılışta bildirim kaydı", () => PushController.instance.ToggleTokenOnInit())),
        Tool("bell", "Kategori bildirimi: Tarih").OnClick(TestPanel.Close).OnClick(() => PushController.testme("Tarih")));

    private static Shape Card(string icon, Gradient face, string title, string hint, params IEnumerable<Node> content) =>
        new Shape(Palette.Sheet, Metrics.Radius).AsColumn(20, 36)
            .With(Kit.Row(
                24,
                Kit.Disc(96, face).With(Kit.Icon(icon, 54)),
                Kit.Column(
                    0,
                    Kit.Line(title, TypeScale.Strong, Palette.Ink, Anchor.Left),
                    Kit.Line(hint, TypeScale.Note, Palette.SoftInk, Anchor.Left)).Growing()))
            .With(content);

    private static Node Pair(Node left, Node right) => Kit.EvenRow(Metrics.SmallGap, left, right);

    /// <summary>
    /// Without a face the button is paper with a violet icon; with one, such as the gold of the
    /// start button, the icon takes the ink colour.
    /// </summary>
    private static TextButton Tool(string icon, string text, Gradient? face = null) => new TextButton(text, TypeScale.Note, Palette.Ink)
        .Raised(face ?? Palette.Paper, Metrics.SmallRadius, lip: 8).Tall(ToolHeight)
        .Leading(Kit.Icon(icon, 44, face is null ? Palette.Violet : Palette.Ink));

    /// <summary>A tool whose outcome is in the log.</summary>
    private static TextButton Logged(string icon, string text, Action run) => Tool(icon, text).OnClick(run).OnClick(TestPanel.ShowConsole);

    /// <summary>
    /// The joined delegate calls run first and the listing second, so the log shows the bundles as
    /// they stand when run returns. An exception in run would skip the listing.
    /// </summary>
    private static TextButton BundleTool(string icon, string text, Action run) => Logged(icon, text, run + GameData.GetAllLoadedBundles);
}
