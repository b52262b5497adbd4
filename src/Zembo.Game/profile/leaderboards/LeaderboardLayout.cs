/*
 * Builds the leaderboard page and wires its controller. Build creates the podium, rows, tabs and
 * picker, hands them to a LeaderbordController, and only then attaches the handlers, since those
 * need the finished controller. Standings and Picker arrange nodes the controller already holds,
 * so the controller later changes the very nodes that are on screen. The picker's entries are not
 * made here: the controller calls PickerEntry once the categories are loaded.
 */
namespace Zembo.Game;

public static class LeaderboardLayout
{
    private const float SelectorHeight = 88;
    private const float KindsTop = 170;
    /// <summary>
    /// The second bar starts one small gap below the first: 170 + 88 + SmallGap.
    /// </summary>
    private const float FilterTop = KindsTop + SelectorHeight + Metrics.SmallGap;
    private const float PodiumTop = 396;
    private const float StepWidth = 300;
    private const float StepGap = 20;
    private const float RowHeight = 112;
    private const float RowGap = 12;

    public static Node Build()
    {
        // The order must be first, second, third, because the controller finds a slot by rank - 1.
        // Headroom plus portrait gives 286, 330 and 366, so first place stands highest and third
        // lowest.
        PodiumSlot[] podium =
        [
            new(1, Palette.Gold, headroom: 56, portraitSize: 230),
            new(2, Palette.Silver, headroom: 134, portraitSize: 196),
            new(3, Palette.Bronze, headroom: 170, portraitSize: 196),
        ];
        // With three podium slots and a last rank of 10 this is Range(4, 7), the rows for ranks 4
        // to 10. They stay hidden until a player is drawn in them.
        var rows = Enumerable.Range(podium.Length + 1, LeaderbordController.LastListedRank - podium.Length)
            .Select(rank => Row($"{rank}").Hidden()).ToList();
        // The animator sits on the scrim, but its Show and Hide states are only added in Picker,
        // where the box exists.
        var picker = Kit.Scrim().Named("Picker").Hidden();
        var board = new LeaderbordController
        {
            leaderboradTypeFilter =
                Kit.Tabs((LeaderbordController.PeriodBoards, "Tüm Oyunlar"), (LeaderbordController.CategoryBoards, "Kategoriler")),
            filter = Kit.Tabs(("daily", "Günlük"), ("weekly", "Haftalık"), ("monthly", "Aylık"), ("overall", "Genel")),
            CategoryButton = new CategoryPickButton(Shape.Round).Named("CategoryButton").With(Kit.Icon("down", 48)),
            categoryChangeAnimation = picker.AddComponent(new Animator()),
            pickerEntries = new Node("Procedural Image").AsGrid(2, 116, 26),
            podium = podium,
            list = rows,
            scroll = Kit.Scroll(RowGap, rows),
            myObject = new Node().AsColumn(padding: Insets.Of(Metrics.Margin, Metrics.Gap)).With(Row("Own")).Hidden(),
            emptyLeaderboard = Kit.EmptyNotice("empty", "", Palette.SoftInk).Named("Empty").Hidden(),
            loading = Placeholders(),
        };
        board.leaderboradTypeFilter.trigger = board.SwitchLeaderboardType;
        // Each tab's key is parsed as a LeaderboardTypes name, case included, so renaming a key or
        // an enum member on its own makes this throw.
        board.filter.trigger = period => board.ShowLeaderboard(Enum.Parse<LeaderboardTypes>(period)).Forget();
        board.CategoryButton.OnClick(board.OpenSwitchCategory);

        // The period tabs and the category button take the same place under the type tabs. The
        // controller's Prepare shows one and hides the other.
        return Kit.Page(
            PageNames.Leaderboards,
            board.Back,
            Kit.Header("Sıralama", board.BackToMenu),
            board.leaderboradTypeFilter.Node.DockTop(SelectorHeight, KindsTop, Metrics.Margin),
            board.filter.Node.DockTop(SelectorHeight, FilterTop, Metrics.Margin),
            board.CategoryButton.DockTop(SelectorHeight - 8, FilterTop, Metrics.Margin),
            Standings(board),
            Picker(picker, board)).With(board);
    }

    /// <summary>
    /// The handler passes on the category's id, which the controller uses to find the category and
    /// to load its board.
    /// </summary>
    public static Node PickerEntry(CategoryData category, Action<int> pick) =>
        new CategoryPickButton(Metrics.SmallRadius).Named($"{category.id}").Set(entry => entry.Show(category))
            .OnClick(() => pick(category.id));

    private static PlayerRow Row(string name) => new PlayerRow().Named(name).Tall(RowHeight).Set(row => row.Avatar.Scaled(0.9f));

    // At the design height the sheet just holds the seven rows; a taller screen also raises the podium's steps.
    private static Node Standings(LeaderbordController board)
    {
        // Left to right the steps are second, first, third, while the controller's list stays in
        // order of rank.
        PodiumSlot[] steps = [board.podium[1], board.podium[0], board.podium[2]];
        // Places 0, 1 and 2 start at 0, 320 and 640, which makes the whole podium 3 * 300 + 2 * 20
        // = 940 wide.
        var podium = new Node().With(steps.Select((slot, place) => slot.DockLeft(StepWidth, place * (StepWidth + StepGap))))
            .Wide((3 * StepWidth) + (2 * StepGap));
        // The player's own row follows the scrolling list in the column, so it stays in view while
        // the list scrolls. The placeholders and the empty notice lie outside that column and take
        // no room from the rows.
        var sheet = Kit.Sheet()
            .With(Kit.Column(0, board.scroll.Named("List").Growing(), board.myObject).Fill(), board.loading, board.emptyLeaderboard);
        return Kit.Column(0, podium.Growing(2), sheet.Growing(3)).Fill(top: PodiumTop);
    }

    /// <summary>
    /// Five bars that fade downwards, with alpha 0.6, 0.48, 0.36, 0.24 and 0.12.
    /// </summary>
    private static Node Placeholders() => Kit.Column(
            RowGap,
            Enumerable.Range(0, 5)
                .Select(row => new Shape(Palette.Line.WithAlpha(0.6f - (0.12f * row)), Metrics.SmallRadius).Tall(RowHeight)))
        .Named("Placeholders").DockTop(Node.Auto, Metrics.Gap, Metrics.Margin);

    private static Node Picker(Node scrim, LeaderbordController board)
    {
        var box = Kit.Box(
            Kit.Line("Kategori Seç", TypeScale.Title, Palette.Ink),
            new ScrollView().Tall(1200)
                .Set(view => view.Content.AsColumn(padding: Insets.Of(0, Metrics.SmallGap)).With(board.pickerEntries)),
            Kit.CloseButton(board.CloseSwitchCategory));
        // Hiding stops input at once but keeps the scrim active until the box has popped out, as
        // an inactive scrim would cut the animation short. Show has to set both flags again.
        board.categoryChangeAnimation
            .On("Show", () => Kit.PopIn(scrim.Set(node => node.Active = node.Interactable = true), box))
            .On("Hide", () => Kit.PopOut(scrim.Set(node => node.Interactable = false), box), () => scrim.Active = false);
        return scrim.With(box);
    }
}
