/*
 * Builds the finish page: results at the top, a sheet of actions at the foot, and the hidden panel
 * of wrong answers over both. Backgrounds, counters, buttons and card faces are made first,
 * because EventFinish takes them as members to fill and paint. What calls methods of the finish
 * object itself, such as the share button and the panel's header, is made after it. Both
 * components are attached to the page at the end.
 */
namespace Zembo.Game;

public static class EventFinishLayout
{
    /// <summary>
    /// Used for the sheet and for the space under the results, so that the two do not overlap.
    /// </summary>
    private const float SheetHeight = 430;

    public static Node Build()
    {
        // The second backdrop belongs to the wrong answers and blocks presses from reaching the
        // results beneath.
        var (background, wrongBackground) = (Kit.Backdrop(), Kit.Backdrop().Blocking());
        // Made apart from the tree because EventFinish needs their labels and also paints the
        // counters themselves.
        var (score, coins) = (Reward("star", "puan"), Reward("coins", "altın"));

        // These buttons are among the surfaces that EventFinish paints, so they exist before it.
        // That is why the second one reaches it through EventFinish.instance, looked up when
        // pressed.
        Button[] actions =
        [
            Action("calendar", "Etkinlikler").OnClick(EventFinish.SwitchToEvents),
            Action("list", "Yanlışlarım").OnClick(() => EventFinish.instance.OpenWrongQuestionPanel()),
            Action("medal", "Rozetlerim").OnClick(() => SettingsController.instance.OpenBadgesFromEvent()),
            Action("home", "Ana Menü").OnClick(EventController.GoToMenu),
        ];
        // The array matters: the faces are used for filling, for the animation and for the row. A
        // lazy query would build new faces at each use, and those filled would not be those on the
        // page.
        var faces = Enumerable.Range(1, InfoCardLayout.Count).Select(InfoCardLayout.FinishFace).ToArray();
        var finish = new EventFinish
        {
            subTextHeader = Kit.Line("Tebrikler!", TypeScale.Display),
            subtext = Kit.Line("", TypeScale.Body).Named("Subtext"),
            badge = new Image().Named("Badge").Fill(left: 190, right: 190),
            pointText = score.Find<Label>("Text").Named("Point"),
            coinText = coins.Find<Label>("Text").Named("Coin"),
            tally = new Tally(),
            rank = LeaderBoardPanel.Build(),
            eventInfoCardPanels = faces,
            cardAnimation = new CardAnimation { allImages = [.. faces.Select(face => face.Node)] },
            wrongQuestionPanel = new Node("Wrong Questions").Fill().Hidden(),
            wrongScrollerController = WrongList(),
            backgrounds = [background, wrongBackground],
            notificationBackground = EventKit.Panel().AsColumn(12, new Insets(24, 14, 24, 24)),
            buttonsAndRewards = [score, coins, .. actions],
        };
        // Filled here because the header's back action is a method of finish. The list is placed
        // through the node that WrongList attached it to.
        finish.wrongQuestionPanel.With(
            wrongBackground, Kit.Header("Yanlışlarım", finish.CloseWrongQuestionPanel), finish.wrongScrollerController.Node);

        // The lower space is the sheet's height plus a gap, which ends the results just above the
        // sheet.
        var results = EventKit.PageColumn(
            56,
            SheetHeight + Metrics.Gap,
            new Node().Growing().With(Kit.Rays(1080).Faded(0.55f), finish.badge),
            Kit.Column(0, finish.subTextHeader, finish.subtext),
            Kit.EvenRow(Metrics.SmallGap, score, coins),
            finish.tally,
            finish.rank.Node.Named("Rank"),
            finish.notificationBackground.With(EventKit.Heading("card", "Bilgi Kartların"), InfoCardLayout.Row(faces, 214)));
        var share = Kit.Button("Paylaş", Palette.Gold).WithIcon("share").OnClick(finish.Share).Tall(116);
        var sheet = Kit.Sheet().DockBottom(SheetHeight)
            .With(EventKit.PageColumn(44, 52, Kit.EvenRow(Metrics.ListGap, actions).Growing(), Kit.Space(0), share));

        // Leads out through LeaveEvent, unlike the page's back action, which first closes the
        // wrong answers if they are open.
        var toDetail = Kit.BackButton(() => EventController.instance.LeaveEvent()).Pin(Anchor.TopLeft, Metrics.Margin, -40);

        // The wrong answers come last among the children, after the results, the sheet and the
        // back button that they have to cover.
        return Kit.Page(
                PageNames.EventFinish,
                EventKit.UnlessLoading(finish.Back),
                background,
                results,
                sheet,
                toDetail,
                finish.wrongQuestionPanel)
            .With(finish.cardAnimation).With(finish);
    }

    /// <summary>
    /// Both counters call their number "Text"; each is searched separately, so the names do not
    /// clash.
    /// </summary>
    private static Shape Reward(string art, string unit) => new Shape(Palette.Deep, Shape.Round).Rimmed().Tall(112)
        .AsRow(Metrics.SmallGap).With(Kit.Art(art, 80), Kit.Line("", TypeScale.Title).Named("Text"), Kit.Line(unit, TypeScale.Caption));

    private static Button Action(string icon, string caption) => new Button().Raised(Palette.Deep, 36, 10).With(
        Kit.Icon(icon, 72).At(Anchor.Center, 0, 26), Kit.Line(caption, TypeScale.Small).DockBottom(44, 20, 10));

    /// <summary>
    /// Makes the list with a notice for no wrong answers and another for answers that could not be
    /// fetched. SetPanel gets the wrong count beside the list, since an empty list alone cannot
    /// tell these cases apart.
    /// </summary>
    private static WrongQuestionScrollerController WrongList()
    {
        var controller = new WrongQuestionScrollerController
        {
            scroller = new RecyclingList { Padding = Insets.Of(Metrics.Margin, Metrics.SmallGap) },
            perfectNotice = Kit.EmptyNotice("crown", "Hiç yanlışın yok. Harikasın!", Palette.Snow),
            missingNotice = Kit.EmptyNotice("disconnect", "Yanlış cevapların şu an getirilemedi.", Palette.Snow),
        };
        // Attaching the controller is what ties it to this node; Build later reaches the node
        // through the controller, as nothing else here keeps it.
        new Node().BelowHeader().With(controller.scroller, controller.perfectNotice, controller.missingNotice).With(controller);
        return controller;
    }
}
