/*
 * Builds the contest page as a tree of nodes and hands its parts to a RewardedGameDetail. AddTo
 * first makes the code entry, the header, the countdown and the two windows with a sheet, then
 * collects the controls they share by type and by node name, and last attaches the clicks that
 * need the finished component. Node names are therefore part of the wiring: renaming a
 * "Description", a "Reminder" or a "Text" here breaks a lookup.
 */
using static Zembo.Game.LivesTimerText;

namespace Zembo.Game;

public static class RewardedGameDetailLayout
{
    /// <summary>The header and the countdown under it, which all the windows share.</summary>
    private const float TopHeight = 220;

    /// <summary>
    /// The sheets have fixed heights, so a row added to one of them does not make it grow; raise
    /// the number with it.
    /// </summary>
    private const float PreGameSheet = 340;
    private const float DetailsSheet = 720;

    public static RewardedGameDetail AddTo(SceneLayers scene)
    {
        var entry = CodeEntryLayout.Build();
        var clock = EventKit.TimeChip().At(Anchor.Top, 0, -180);
        clock.Add(Kit.Line("Bitmesine", TypeScale.Small, Palette.Mist)).SiblingIndex = 1;
        var reset = ContestKit.TestControl("refresh", "Sıfırla");
        // The component does not exist yet, so the click looks the page up when it is pressed. The
        // controller's detailPage has to be set by then.
        var header = Kit.Header("", () => RewardedGameController.instance.detailPage.BackPage(), reset);
        var preGame = PreGame(out var bigCover, out var enterCode);
        var details = Details(out var cover, out var info, out var remaining, out var start);
        // A window in this array is searched for shared controls, has its scroll views rewound and
        // is put on the page. One left out gets none of that.
        Node[] windows = [preGame, details, entry.PopUp, entry.Terms];
        // Made into a list because three lookups below go through it, and a lazy sequence would
        // walk the trees again for each.
        var parts = windows.SelectMany(window => window.Below<Node>()).ToList();
        var detail = new RewardedGameDetail
        {
            title = header.Find<Label>("Title"),
            remainingTimer2 = clock.Find("Text").AddComponent(new LivesTimerText { datetimestringformat = DateTimeStringFormatEnm.BIG }),
            RewardedGamePreGame = Window(preGame, "RewardedGamePreGame"),
            RewardedGameDetails = Window(details, "RewardedGameDetails").Hidden(),
            RewardedGamePopup = Window(entry.PopUp, "RewardedGamePopup"),
            KullanimKosullari = Window(entry.Terms, "KullanimKosullari"),
            bigCover = bigCover,
            cover_images = [cover],
            cover_small_images = [entry.Emblem],
            rewardScrols = [.. parts.OfType<PrizeList>()],
            descriptionTexts = [.. parts.OfType<Label>().Where(label => label.Name == "Description")],
            reminderTexts = [.. parts.Where(part => part.Name == "Reminder").Select(reminder => reminder.Find<Label>("Text"))],
            infoArea = info,
            textRemaining = remaining.Find<Label>("Text"),
            startButton = start.OnClick(() => RewardedGame.instance.StartGame()),
            inputRewardedGameKey = entry.Field,
            RewardedSozlesmeToggle = entry.Agreement,
            borderAlert = entry.Agreement.Find("Background/BorderAlert"),
        };
        entry.Bind(detail);
        reset.OnClick(detail.ResetEvent);
        enterCode.OnClick(detail.OpenKeyPopupWindow);

        // Runs after the initializer above, where Window names the nodes. The name stored here
        // must equal the one that ShowWindow and HideWindow send with the event, since the
        // rewinding component is told of every window on the page and has just the name to go by.
        foreach (var window in windows)
        {
            foreach (var view in window.Below<ScrollView>())
            {
                var rewind = view.AddComponent(new ScrollViewPositionReset { parentCanvasGroupName = window.Name });
                detail.OnRewardedGameWindowEnabled += rewind.OnEnabledWithCanvasGroup;
            }
        }

        // This way back closes the window in front first, while the header's button calls BackPage
        // and leaves the page at once.
        var back = EventKit.UnlessLoading(detail.StepBack);
        scene.Pages.Add(Kit.Page(PageNames.RewardedGameDetail, back, [header, clock, .. windows]).With(detail));
        return detail;
    }

    /// <summary>
    /// A window starts transparent and deaf to input, and ShowWindow turns both around.
    /// Transparency alone would not do: the windows fill the same page, so a clear one could still
    /// catch clicks, and StepBack reads Interactable to learn which window is open.
    /// </summary>
    private static Node Window(Node content, string name) =>
        content.Named(name).Faded().Set(window => window.Interactable = window.Hittable = false);

    /// <summary>
    /// The cover and the button come back through out parameters because AddTo needs them after the
    /// tree is built. The description is empty here and gets its text from the contest, found by
    /// its name.
    /// </summary>
    private static Node PreGame(out Image bigCover, out Button enterCode) => OverSheet(
        ContestKit.Scroll(
            Metrics.Gap,
            new Shape().Raised(Palette.Deep).Tall(ContestKit.CoverHeight).With(
                Kit.Cover().Fill().Out(out bigCover),
                Kit.Text("", TypeScale.Note).Named("Description").DockBottom(190, 22, 40)),
            new PrizeList(slotHeight: 436),
            ContestKit.Reminder(),
            HowToPlay()),
        PreGameSheet,
        Kit.Row(Metrics.SmallGap, Kit.Art("ticket", 88), Kit.Line("Katılmak için bir oyun kodu gerekir", TypeScale.Strong, Palette.Ink)),
        enterCode = Kit.Button("Oyun Kodunu Gir", Palette.Gold).WithIcon("key"));

    /// <summary>
    /// The same brochure over a taller sheet, which has to hold the code, the info area, the table
    /// of plays and the start button. The tag with the plays left sits inside that button, and
    /// AddTo takes the label out of it.
    /// </summary>
    private static Node Details(out Image cover, out RewardedGameInfoArea info, out Shape tag, out Button start) => OverSheet(
        ContestKit.Scroll(
            Metrics.TileGap,
            Kit.GlassCard().Tall(340).With(
                Kit.Cover().DockLeft(340).Out(out cover),
                Kit.Text("", TypeScale.Note, align: Anchor.Left).Named("Description").Fill(372, 16, 28, 16)),
            new PrizeList(slotHeight: 336),
            ContestKit.Reminder(),
            HowToPlay()),
        DetailsSheet,
        Kit.Row(Metrics.Gap, Kit.Line("Oyun kodun", TypeScale.Strong, Palette.Ink, Anchor.Left).Growing(), MaskedCode()),
        info = new RewardedGameInfoArea(),
        new PlaysTable().With(new RewardedGameCacheObject()),
        start = Kit.Button("Yarışmaya Başla", Palette.Gold).WithIcon("play").Named("Start").With(
            Kit.Spring(),
            Kit.Tag("", Palette.Card, 72).Named("TextRemaining").Out(out tag)));

    /// <summary>
    /// Called once for each window with a sheet, so each gets nodes of its own. The figures come
    /// from the values the game itself uses and are read when the page is built.
    /// </summary>
    private static Node HowToPlay() => EventKit.Section("help", "Nasıl oynanır?", Kit.EvenRow(
        Metrics.SmallGap,
        Fact("question", $"{RewardedGame.assignedQuestionCount} soru"),
        Fact("stopwatch", $"{RewardedGame.assignedQuestionTime} saniye"),
        Fact("bolt", "Hıza ek puan")));

    private static Shape Fact(string art, string text) => Kit.GlassCard().Tall(270)
        .With(Kit.Art(art, 160).At(Anchor.Top, 0, -104), Kit.Line(text, TypeScale.Label).DockBottom(50, 24, 12));

    /// <summary>
    /// The height serves twice, as the sheet's own and as the brochure's lower inset, so the two
    /// meet without overlapping. On a page 1800 high, the details leave 1800 - 220 - 720 = 860 for
    /// the brochure.
    /// </summary>
    private static Node OverSheet(ScrollView brochure, float sheetHeight, params IEnumerable<Node> onSheet) => new Node().Fill().With(
        brochure.Fill(top: TopHeight, bottom: sheetHeight),
        Kit.Sheet().DockBottom(sheetHeight).With(Kit.Column(26, onSheet).Wide(EventKit.PageWidth)));

    /// <summary>
    /// The toggle is made first because the button shows its two nodes and calls it on a click. It
    /// is then attached to the button, so the whole chip reveals or masks the code, not just the
    /// eye.
    /// </summary>
    private static Button MaskedCode()
    {
        var toggle = new PasswordVisibilityToggle
        {
            passwordInputField = Kit.Line("", TypeScale.Label, Palette.Ink).Named("Text"),
            eye = Kit.Icon("eye", 44, Palette.Violet),
        };
        return new Button { Name = "GameCode", Color = Palette.Line, Radius = Shape.Round }.Tall(72).AsRow(14, Insets.Of(26, 0))
            .Spoken("Oyun kodunu göster ya da gizle").OnClick(toggle.TogglePasswordVisibility)
            .With(Kit.Icon("key", 40, Palette.SoftInk), toggle.passwordInputField, toggle.eye).With(toggle);
    }
}
