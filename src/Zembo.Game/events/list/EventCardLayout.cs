/*
 * Builds the event cards and joins each to the component that fills it; their texts stay empty
 * until SetPanel is called. Large and Small go through Running, which adds the countdown, the new
 * tag and the click. EventMainPageLayout takes Large once and hands the other methods on as
 * factories, so that each listed event gets a card of its own.
 */
namespace Zembo.Game;

public static class EventCardLayout
{
    public const float LargeHeight = 600;
    /// <summary>
    /// Two cards and the gap between them span the page exactly.
    /// </summary>
    public const float SmallSize = (EventKit.PageWidth - Metrics.Gap) / 2;
    public const float UpComingHeight = 260;

    /// <summary>
    /// Hidden until EventMainPage.SetPage finds an event for it.
    /// </summary>
    public static EventActivePanel Large()
    {
        var card = new CoverCard(TypeScale.Title, 44).Named("Featured").Tall(LargeHeight).Hidden();
        var date = card.Add(EventKit.Chip("calendar").Pin(Anchor.TopRight, -31, -31));
        return Running(card, ActiveEventPanelType.main, date.Find<Label>("Text"), EventKit.NewTag().Pin(Anchor.Top, 0, 22));
    }

    /// <summary>Half as wide as the page, so a long name takes a second line rather than shrinking.</summary>
    public static EventActivePanel Small() =>
        Running(new CoverCard(TypeScale.Label, 30).Set(card => card.Title.MaxLines = 2), ActiveEventPanelType.mini, null, EventKit.NewTag());

    /// <summary>
    /// Sets no progressTime, so no countdown writes over the dates that EventArchivePanel puts in
    /// TimeLeft.
    /// </summary>
    public static EventArchivePanel Archived()
    {
        var card = new CoverCard(TypeScale.Heading, 44).Tall(330);
        card.Add(Kit.Art("laurel", 190).Pin(Anchor.TopRight, -44, -28));
        var panel = card.AddComponent(new EventArchivePanel { activeEventPanelType = ActiveEventPanelType.archive, card = card });
        card.OnClick(panel.ClickArchive);
        return panel;
    }

    public static EventUpComing UpComing()
    {
        var days = Kit.Tag("", Palette.Yellow).Pin(Anchor.Bottom, 0, -10);
        var upcoming = new EventUpComing
        {
            _image = Kit.Cover(Shape.Round).Named("Image").Inset(22),
            _title = Kit.Line("", TypeScale.Heading, align: Anchor.Left).Named("Title"),
            _startText = Kit.Line("", TypeScale.Small, Palette.Mist, Anchor.Left),
            _progress = new Shape(Palette.Sunset, Shape.Round) { Name = "Progress", Stroke = 14, FillMode = FillMode.Radial }.Fill(),
            _timeText = days.Find<Label>("Text"),
            popupIcon = Pictures.Art("hourglass"),
        };
        // No variable holds the button: the component is attached to it, and callers reach it
        // through upcoming.Node.
        new Button { Name = "UpComing", Color = Palette.Glass, Radius = Metrics.Radius }
            .Tall(UpComingHeight).AsRow(Metrics.Gap, Insets.Of(24, 0)).With(upcoming).OnClick(upcoming.OpenEventDetail).With(
                Kit.Disc(212, Palette.Well).With(upcoming._progress, upcoming._image, days),
                new Node().AsColumn(4, align: Anchor.Center).Growing().With(upcoming._title, upcoming._startText));
        return upcoming;
    }

    /// <summary>
    /// A null date leaves topTime null, and SetPanel then skips the date, as on the small card.
    /// </summary>
    private static EventActivePanel Running(CoverCard card, ActiveEventPanelType type, Label? date, Node newTag)
    {
        var panel = card.AddComponent(new EventActivePanel
        {
            activeEventPanelType = type,
            card = card,
            progressTime = card.TimeLeft.AddComponent(new LivesTimerText()),
            newTagImage = card.Add(newTag),
            topTime = date,
        });
        card.OnClick(panel.OpenEventDetail);
        return panel;
    }
}
