/*
 * Builds sample screens out of the game's own widgets and fixed texts, for tutorials to show in
 * place of pages not yet reached. CategoryRound, WaitingRoom and EventRun are handed to a
 * TutorialPart as functions: it calls them when the part is raised and destroys the result when
 * the part is struck, so each showing gets fresh nodes. TutorialLesson instead puts Race and the
 * sample streak straight onto the live question page.
 */
namespace Zembo.Game;

/// <summary>Stand-ins for the screens that a tutorial explains before the player gets to them.</summary>
public static class TutorialPreviews
{
    /// <summary>
    /// These names tie a tip to what it lights: a step finds its targets by node name among all
    /// active nodes of the screen, so a name must not also belong to something in front of the
    /// preview.
    /// </summary>
    public const string Invitation = "Sample Invitation";
    public const string Start = "Sample Start";
    public const string Track = "Sample Track";
    public const string Cards = "Sample Cards";
    public const string Badge = "Sample Badge";
    public const string Racers = "Sample Racers";
    public const string SampleQuestion = "Türkiye'nin başkenti hangi şehirdir?";

    /// <summary>The question page's own widgets, a few questions into a game.</summary>
    public static Node CategoryRound()
    {
        // Runs when the part is raised, not when the scene is built, so GameData.instance has to
        // exist only by then, and the prices are those of that moment.
        var (card, (sheet, options), bar) = (QuestionCardLayout.Build(), OptionsLayout.Build(), new CategoryBar());
        card.Text.SetText(SampleQuestion);
        card.Text.text.Alpha = 1;
        card.Info.ShowCount("5.");
        card.Info.ShowCategory(Pictures.Get("categories/cografya"), Palette.Violet);
        card.Info.ShowTime(72, CategoryGame.UsualSeconds);
        ShowSampleStreak(bar);

        // The sheet comes with both sets of options; the set of two is hidden so that only the
        // four show.
        foreach (var option in options.options_2.Values)
            option.Active = false;
        foreach (var (key, option) in options.options_4)
        {
            // Puts the option into its plain state first; the opacity and the text are set after
            // that. TutorialTexts needs an entry for each key in options_4.
            option.Reset(forcePosition: false, toSmallFont: false);
            option.Faded(1).SetText(OptionsController.TutorialTexts[key]);
        }

        var jokers = new Shape(Palette.SinglePlayer.Reversed, Metrics.SheetRadius) { Name = "Jokers", SquareBottom = true }
            .DockBottom(OptionsLayout.JokerBarHeight).AsRow(130, new Insets(Bottom: 18))
            .With(Joker("half"), Joker("double"), Joker("swap"));
        return Kit.Backdrop(Palette.SinglePlayer).With(sheet, jokers, card.Area, bar);

        static Node Joker(string icon) =>
            new JokerButton("", icon, "").Set(joker => joker.ShowPrice(GameData.instance.jokerFiftyFiftyPrice, isUsed: false));
    }

    /// <summary>
    /// Used for the preview's bar and for the live bar in TutorialLesson, where the fill for 4 is
    /// also the point from which the streak step's animation sets out.
    /// </summary>
    public static void ShowSampleStreak(CategoryBar bar)
    {
        (bar.Score.Text, bar.Coins.Text, bar.Bar.FillAmount) = ("40", 1020.Grouped(), CategoryBar.FillFor(4));
        bar.Level.Show(0);
    }

    /// <summary>
    /// Only a picture of the room: its buttons are given no click action.
    /// </summary>
    public static Node WaitingRoom() => Screen(
        "Oyun Odası",
        Kit.GlassCard().Named(Invitation).AsColumn(Metrics.SmallGap, 40).With(
            Kit.Line("Oda kodu", TypeScale.Label, Palette.Mist),
            Kit.Line("482 193", TypeScale.Hero),
            Kit.EvenRow(
                Metrics.Gap, Kit.Button("Paylaş", Palette.Sky).WithIcon("share"), Kit.Button("Kopyala", Palette.Paper).WithIcon("copy"))),
        Kit.Spring(),
        Kit.EvenRow(Metrics.Gap, Guest("Sen", "male_0"), Guest("Elif", "female_1")),
        Kit.EvenRow(Metrics.Gap, Guest("Zeynep", "female_4"), Guest("Mert", "male_3")),
        Kit.Spring(),
        Kit.Button("Oyunu Başlat", Palette.Gold).WithIcon("play").Named(Start));

    public static Node Race() =>
        Kit.Row(Metrics.Margin, Portrait("male_0"), Kit.Art("versus", 170), Portrait("female_1")).Named(Racers);

    /// <summary>
    /// The bar's fill is a fixed 0.6 and is not worked out from the text above it. The two agree
    /// when Progress.QuestionCount is 50, as 30/50 = 0.6, so a change of that count calls for a new
    /// fill.
    /// </summary>
    public static Node EventRun() => Screen(
        "Etkinlik",
        Kit.GlassCard().Named(Track).AsColumn(Metrics.SmallGap, 40).With(
            Kit.Line($"30/{Progress.QuestionCount}", TypeScale.Display),
            Kit.ProgressBar(Palette.Sunset).Set(bar => bar.Find("Value").SetFill(0.6f))),
        Kit.Spring(),
        Kit.EvenRow(Metrics.SmallGap, Enumerable.Range(1, 5).Select(InfoCard)).Named(Cards),
        Kit.Spring(2),
        Kit.GlassCard().Named(Badge).Tall(560).Clipping().With(Kit.Rays(760), Kit.Art("laurel", 460), Kit.Art("crown", 220)));

    private static Shape Screen(string title, params IEnumerable<Node> content) => Kit.Backdrop().With(
        Kit.Line(title, TypeScale.Title).DockTop(Metrics.HeaderHeight),
        Kit.Column(Metrics.Gap, content).BelowHeader(Metrics.Margin, Metrics.Margin));

    private static Shape Guest(string name, string portrait) =>
        Kit.Card().AsColumn(Metrics.SmallGap, 40).With(Portrait(portrait), Kit.Line(name, TypeScale.Strong, Palette.Ink));

    private static Shape Portrait(string name) =>
        Kit.Disc(210, Palette.Sky).Clipping().With(Kit.Picture(Pictures.Get($"avatars/{name}"), 210));

    /// <summary>
    /// Cards 1 to 3 show 10, 20 and 30 with a book, cards 4 and 5 show 40 and 50 with a lock, in
    /// step with the 30 reached on the track.
    /// </summary>
    private static Shape InfoCard(int number) => new Shape(number <= 3 ? Palette.Berry : Palette.Deep, Metrics.SmallRadius).Tall(260).With(
        Kit.Icon(number <= 3 ? "book" : "lock", 96).At(Anchor.Center, 0, 30),
        Kit.Line($"{number * 10}", TypeScale.Strong).DockBottom(60, bottom: 20));
}
