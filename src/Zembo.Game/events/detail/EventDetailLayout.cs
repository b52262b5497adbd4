/*
 * Builds the event page's nodes and the EventDetail that fills them. The header, cover and reward
 * counter come first because the component takes labels out of them, then the component, then the
 * test buttons that call its methods, and last the column that orders everything on the page.
 * Titles, pictures and counts stay blank until EventDetail.SetPanel runs.
 */
namespace Zembo.Game;

public static class EventDetailLayout
{
    /// <summary>
    /// The most leaders the page can show: SetLeaderBoard fills the rows built here and drops
    /// players beyond them.
    /// </summary>
    private const int LeaderCount = 3;
    /// <summary>
    /// Also decides the cover's right edge: 360 + 24 = 384 is kept free, which leaves a gap of 24
    /// beside the badge panel.
    /// </summary>
    private const float BadgeWidth = 360;

    public static EventDetail Build()
    {
        // The title is empty here; EventDetail receives the label by its name and writes the
        // event's name into it.
        var header = Kit.Header("", EventDetail.BackPage);
        // The cover is for looking at, so it takes neither focus nor presses.
        var cover = new CoverCard(TypeScale.Strong) { Lip = 0, Focusable = false, Hittable = false }.Fill();
        var reward = Kit.Counter(Pictures.Art("coin"), 230);
        // The start button looks up EventGame.instance when pressed, so that object need not exist
        // while the page is built.
        var detail = new EventDetail
        {
            background = Kit.Backdrop(),
            backButton = header.Find<Shape>("Back").Rimmed(),
            title = header.Find<Label>("Title"),
            cover = cover,
            remainingTimer = cover.TimeLeft.AddComponent(new LivesTimerText()),
            badgePanel = EventKit.Panel().DockRight(BadgeWidth).AsColumn(12, 24, Anchor.Center),
            badgeImage = Kit.Picture(null, 250).Named("Badge"),
            badgeName = Kit.Text("", TypeScale.Label).Set(label => label.MaxLines = 2),
            rewardText = reward.Find<Label>("Text"),
            eventFlashCards = [.. Enumerable.Range(1, InfoCardLayout.Count).Select(InfoCardLayout.DetailFace)],
            eventSliderController = new EventSliderController(),
            tally = new Tally(),
            startButton = Kit.Button("Başla", Palette.Gold).WithIcon("play").Named("Start").OnClick(() => EventGame.instance.StartGame()),
            desciriptionText = Kit.Line("", TypeScale.Heading, Palette.Yellow).Named("Description").Tall(64),
            leaderboardPanel = EventKit.Panel().Named("Leaderboard").Growing().AsColumn(8, new Insets(24, 12, 24, 20)),
            leaderboardNotification = LockedLeaderboard().Growing(0.7f),
            leaderBoardPanels = [.. Enumerable.Range(0, LeaderCount).Select(_ => LeaderBoardPanel.Build())],
            emptyLeaderBoardPanel = EventKit.Panel().Inset(24).Floating().With(Kit.Line("Henüz sıralamaya giren yok.", TypeScale.Body)),
        };
        // Made after the component because each button holds one of its methods.
        var testControls = Kit.Column(Metrics.SmallGap).Named("Test").Pin(Anchor.TopRight, -20, -20).ForTesters().With(
            TestButton("refresh", "Sıfırla", detail.ResetEvent),
            TestButton("up", "Bir soru ileri", detail.IncreaseEventIndex),
            TestButton("down", "Bir soru geri", detail.DecreaseventIndex));
        detail.badgePanel.With(Kit.Line("ÖDÜL", TypeScale.Small, Palette.Yellow), detail.badgeImage, detail.badgeName, reward);
        // Each row is wrapped in a hollow by Place, so hiding the row leaves its place on the
        // board visible. The empty notice is added after the rows.
        detail.leaderboardPanel.With(EventKit.Heading("trophy", "Sıralama"))
            .With(detail.leaderBoardPanels.Select(Place)).With(detail.emptyLeaderBoardPanel);

        // Two pairs in this column are alternatives: the leaderboard and its notice, and the start
        // button and the description. SetPanel shows one of each pair, so both members need a
        // place here.
        var column = EventKit.PageColumn(
            Metrics.HeaderHeight,
            48,
            new Node().Growing(1.15f)
                .With(new Node().Fill(right: BadgeWidth + 24).With(cover, testControls), detail.badgePanel),
            detail.tally,
            EventKit.Section("card", "Bilgi Kartları", InfoCardLayout.Row(detail.eventFlashCards, 224), detail.eventSliderController),
            detail.leaderboardPanel,
            detail.leaderboardNotification,
            detail.startButton,
            detail.desciriptionText);
        // The component is attached to the page itself, once the whole tree below it is in place.
        Kit.Page(PageNames.EventDetail, EventKit.UnlessLoading(EventDetail.BackPage), detail.background, header, column).With(detail);
        return detail;
    }

    /// <summary>A place on the board stays as a hollow until somebody takes it.</summary>
    private static Shape Place(LeaderBoardPanel leader) =>
        new Shape(Palette.FaintGlass, leader.row.Radius).Growing().With(leader.row.Fill());

    /// <summary>
    /// Stands where the leaderboard would be until the player has answered all the questions.
    /// </summary>
    private static Shape LockedLeaderboard() => EventKit.Panel().Named("Leaderboard Notice").AsRow(Metrics.Gap, Insets.Of(44, 0)).With(
        Kit.Art("cup_gold", 230),
        new Node().AsColumn(8, align: Anchor.Center).Growing().With(
            Kit.Line("Sıralama", TypeScale.Heading, Palette.Yellow, Anchor.Left),
            Kit.Text("Soruların hepsini yanıtla, sıralamadaki yerini gör!", TypeScale.Body, align: Anchor.Left)));

    /// <summary>
    /// An icon has no words of its own, so spoken supplies them. The change is a task, as each one
    /// waits for a request and a redraw.
    /// </summary>
    private static Button TestButton(string icon, string spoken, Func<Task> change) =>
        Kit.IconButton(icon, spoken, 80).Tinted(Palette.Scrim).OnClick(change);
}
