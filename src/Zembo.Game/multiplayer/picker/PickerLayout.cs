/*
 * Builds the category picker and registers the carousel, Example03Scene and LobbyController that
 * run it. Tabs choose the card list, the carousel reports the resting card to LobbyController, and
 * the start button calls StartSearch. The same start button is given to the carousel, which locks
 * it while cards move. The WheelController must already be among the scene's controllers, since
 * the main cards are read from it here.
 */
namespace Zembo.Game;

/// <summary>The category picker: tabs, the carousel with its arrows, and a sheet with the question time and the start button.</summary>
public static class PickerLayout
{
    private const string FirstCard = "Mixed";

    /// <summary>
    /// Used only inside callbacks, because AddTo itself creates the controller, in its last step.
    /// </summary>
    private static LobbyController Lobby => LobbyController.instance;

    public static void AddTo(SceneLayers scene)
    {
        // The label starts blank: OpenCategoriesCore writes its text and position and shows or
        // hides the icon at each opening.
        var start = new Button().Raised(Palette.Gold).Named("StartMultiGame").Tall(Metrics.ButtonHeight).With(
            Kit.Line("", TypeScale.Strong with { Weight = FontWeight.ExtraBold }, Palette.Ink).Named("Text").Sized(500, 80),
            Kit.Icon("play", 56, Palette.Ink).Named("Icon").At(Anchor.Center, 145));
        var carousel = Carousel(start.OnClick(() => Lobby.StartSearch()));
        var frame = Kit.Column(56, carousel.view, Kit.Row(Metrics.Gap, carousel.previous, carousel.dots.Wide(560), carousel.next));

        var tabs = Kit.Tabs((Example03Scene.MainTab, "Ana Kategoriler"), ("Sub", "Diğer Kategoriler"));
        var cards = new Example03Scene
        {
            scrollView = carousel,
            tabButton = tabs,
            newCategory = tabs.Node.Add(Kit.Tag("YENİ", Palette.Yellow).Named("New").At(Anchor.TopRight, -70, -2).Floating().Hidden()),
            data = MainCards(scene.Controllers.Get<WheelController>()),
        };
        // Wired last because each side needs the other: the scene takes the tabs when it is
        // created, and the tabs then call the scene.
        tabs.trigger = cards.CategorySubCategoryChanged;

        var time = HostRoomLayout.Selector(HostRoom.TimeStep, " sn", value => CustomMultiGame.instance.qTimeChanged(value));
        var timeLabel = Kit.Row(12, Kit.Icon("clock", 48, Palette.SoftInk), Kit.Line("Soru süresi", TypeScale.Strong, Palette.SoftInk));
        var sheet = Kit.Sheet().AsColumn(Metrics.Gap, new Insets(Metrics.Margin, 50, Metrics.Margin, Metrics.Margin));
        // Starts transparent, hidden and not hittable, so IsPickerOpen is false until
        // OpenCategoriesCore turns the panel on.
        var panel = new Node("CategoryPicker") { Hittable = false }.Fill().Clipping().Faded().Hidden().With(
            Kit.Backdrop().Blocking(),
            Kit.Header("Kategori Seç", () => Lobby.CloseCategories()),
            tabs.Node.DockTop(100, Metrics.HeaderHeight + 20, Metrics.Margin),
            Kit.Column(0, Kit.Spring(), frame, Kit.Spring(), sheet.With(timeLabel, time.Node, start)).Fill(top: Metrics.HeaderHeight + 120));

        scene.PopUps.Add(panel);
        // The controller gets the very nodes built above; the texts and icon are found by the
        // names "Text" and "Icon", so renaming those breaks the lookup.
        scene.Controllers.With(carousel).With(cards).With(new LobbyController
        {
            categoriesList = panel,
            questionTimeImages = time.options,
            questionTimeField = time,
            questionFieldText = timeLabel,
            startButtonText = start.Find<Label>("Text"),
            startIcon = start.Find("Icon"),
            scroll = frame,
        });
    }

    private static Example03ScrollView Carousel(Button start)
    {
        var carousel = new Example03ScrollView
        {
            view = new ScrollView(Axis.Horizontal) { SnapStep = Example03ScrollView.Step }.Sized(Example03ScrollView.Step, 700),
            dots = Kit.Row(Metrics.SmallGap),
            previous = Kit.IconButton("back", "Önceki kategori"),
            next = Kit.IconButton("forward", "Sonraki kategori"),
            startGame = start,
        };
        // The view is one step of 490 wide and a card is 540, so clipping here would cut off the
        // neighbours; the panel clips at its own edge instead.
        carousel.view.Viewport.Clips = false;
        // Turn clamps the goal, so a press at either end stays on the first or last card.
        carousel.previous.OnClick(() => carousel.Turn(-1));
        carousel.next.OnClick(() => carousel.Turn(1));
        return carousel;
    }

    /// <summary>
    /// Sorting by a bool in descending order puts "Mixed" first, and as the sort is stable the
    /// other keys keep their order. Each key needs an entry in categoryColors too, or the lookup
    /// fails.
    /// </summary>
    private static List<Example03CellDto> MainCards(WheelController wheel) =>
    [
        .. wheel.categorySprites.Keys.OrderByDescending(key => key == FirstCard).Select(key =>
            new Example03CellDto(WheelController.GetCategoryName(key), key, wheel.categoryColors[key], wheel.categorySprites[key])),
    ];
}
