/*
 * Builds the result page around a RewardedGameFinish. The component is created first with its
 * controls, the clicks that call it are attached next, and the same nodes are then arranged in a
 * column above a fixed sheet. Most texts start empty because SetFinish fills them before the page
 * is shown.
 */
namespace Zembo.Game;

public static class RewardedGameFinishLayout
{
    /// <summary>
    /// Used for the sheet and again for the column's lower inset, so the result ends one gap above
    /// the sheet.
    /// </summary>
    private const float SheetHeight = 660;

    public static Node Build()
    {
        // Some controls are also taken out into locals: the component keeps them as plain nodes,
        // while the clicks below need the buttons. The reminder is split as well, its label going
        // to the component and the whole box into the column.
        var finish = new RewardedGameFinish
        {
            quadBackground = Kit.Cover(0).Fill().Faded(0.6f),
            confettiParticle = Kit.Confetti().At(Anchor.Top, 0, -420),
            emblem = new Image().Named("Emblem").Fill().PopsIn(0.6f, Ease.OutBack(2), delay: 0.1f),
            HeaderText = Kit.Text("", TypeScale.Heading).Named("HeaderText").Tall(144),
            pointTextTitle = Kit.Line("", TypeScale.Label, Palette.Mist).Named("PointTitle").DockTop(50, top: 22),
            pointText = Kit.Line("", TypeScale.Hero, Palette.Yellow).Named("PointText").Fill(24, 56, 24, 10),
            gameNotFinished = Kit.Line("Oyun tamamlanmadı", TypeScale.Title, Palette.Pink).Named("GameNotFinished").Fill(),
            correctText = Kit.Line("", TypeScale.Heading, align: Anchor.Left).Named("CorrectText"),
            timeText = Kit.Line("", TypeScale.Heading, align: Anchor.Left).Named("TimeText"),
            reminderText = ContestKit.Reminder().Out(out var reminder).Find<Label>("Text"),
            detailButton = Kit.BackButton(() => RewardedGameController.instance.LeaveEvent()).Pin(Anchor.TopLeft, Metrics.Margin, -40),
            shareButton = Kit.IconButton("share", "Paylaş").Named("Share")
                .Pin(Anchor.TopRight, -Metrics.Margin, -40).Out(out var share),
            infoArea = new RewardedGameInfoArea(),
            replayButton = Kit.Button("Tekrar Oyna", Palette.Gold).WithIcon("replay").Named("Replay").Out(out var replay),
        };
        // Two handlers on one button: the click is reported under the last play's id, and then the
        // new game starts.
        replay.OnClick(() => finish.ClickEventGameEndAction("Replay")).OnClick(() => RewardedGame.instance.StartGame());
        // Shared by the page's own way back and the button to the contests, so both report the
        // click and both are held back while loading.
        var back = EventKit.UnlessLoading(finish.SwitchToEvents);
        var rays = Kit.Rays(760).At(Anchor.Center);
        rays.PlaysWhenShown(rays.RotateTo(-40, 2.5f, Ease.OutCubic));

        var result = EventKit.PageColumn(
            top: 90,
            bottom: SheetHeight + Metrics.Gap,
            new Node().Growing().With(rays, finish.emblem),
            finish.HeaderText,
            new Shape(Palette.Well, Metrics.Radius).Tall(230).With(finish.pointTextTitle, finish.pointText.With(finish.gameNotFinished)),
            Kit.Row(
                Metrics.SmallGap,
                Figure("check", Palette.Go, "Doğru", finish.correctText).Growing(),
                Figure("clock", Palette.Sky, "Ort. Doğru Cevap Süresi", finish.timeText).Growing(1.5f)),
            reminder);
        // The table is filled by the RewardedGameScores attached to it, not by SetFinish.
        var sheet = Kit.Sheet().DockBottom(SheetHeight).With(Kit.Column(
            36,
            finish.infoArea,
            new PlaysTable().With(new RewardedGameScores()),
            Kit.EvenRow(Metrics.SmallGap, Kit.Button("Yarışmalar", Palette.Grape).WithIcon("list").OnClick(back), replay))
            .Wide(EventKit.PageWidth));

        share.OnClick(finish.Share);
        // The offset adds the share button's width and a small gap to the margin, which puts this
        // control just left of it.
        var confettiTest = ContestKit.TestControl("star", "Konfeti").OnClick(finish.playConfettiTest)
            .Pin(Anchor.TopRight, -Metrics.Margin - Metrics.RoundButton - Metrics.SmallGap, -40);

        // The background sits in a clipping node, so a cover larger than the page is cut at its
        // edges.
        return Kit.Page(
                PageNames.RewardedGameFinish,
                back,
                new Node().Fill().Clipping().With(finish.quadBackground),
                result,
                sheet,
                finish.detailButton,
                finish.shareButton,
                confettiTest,
                finish.confettiParticle)
            .With(finish);
    }

    /// <summary>
    /// Caption and value share the left inset of 134, which clears the icon. In a box 150 high the
    /// caption gets 150 - 20 - 86 = 44 and the value 150 - 60 - 18 = 72.
    /// </summary>
    private static Shape Figure(string icon, Gradient face, string caption, Label value) =>
        new Shape(Palette.Well, Metrics.Radius).Tall(150).With(
            Kit.Disc(84, face).At(Anchor.Left, 70).With(Kit.Icon(icon, 50)),
            Kit.Line(caption, TypeScale.Small, Palette.Mist, Anchor.Left).Fill(134, 20, 16, 86),
            value.Fill(134, 60, 16, 18));
}
