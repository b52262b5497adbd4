/*
 * Deals the service's events out to the page's cards and switches between the running events and
 * the archive. SetPage clears the old cards, picks the large one and builds the rest, while the
 * archived events are only stored until OpenArchivePage asks for their cards. Update then derives
 * the notices from which cards are still active.
 */
namespace Zembo.Game;

/// <summary>The events page: a large card, the other running events, the upcoming ones, and the archive in their place.</summary>
public sealed class EventMainPage : Component
{
    private const float FadeSeconds = 0.3f;

    public required EventActivePanel _mainActiveEvent;
    public required Func<EventActivePanel> _miniEventPanelSample;
    public required Node _activeContent;
    public required Func<EventUpComing> upComingEventSample;
    public required Node upComingContent;
    public required Node noUpComingNotice;
    public required Node noEventNotice;
    public required Node mainPanel;
    public required EventArchive eventArchive;
    public required Label subTitle;
    public required Label mainSubTitle;
    public required Node tutorialButton;

    /// <summary>The minutes before its start over which an upcoming card's ring fills.</summary>
    public int progressTopPoint = 7 * 24 * 60;

    private readonly List<EventActivePanel> _eventActivePanels = [];
    private readonly List<EventUpComing> _eventUpComings = [];
    private List<EventData> archiveDatas = [];

    public bool isArchiveOpen { get; private set; }

    public void SetPage(Events events)
    {
        archiveDatas = events.archives;
        CloeseArchivePage();
        // The large card is reused, not destroyed, so it would otherwise hold on to its last event
        // when none replaces it.
        _mainActiveEvent.Clear();
        _eventActivePanels.DestroyAll();
        _eventUpComings.DestroyAll();

        // The large card is the featured event's. Once that is complete it goes to the first unfinished one, if any.
        var featured = events.FeaturedIfAny.FirstOrDefault();
        // The featured event may also be among the actives, so it is dropped here by id. False
        // sorts before true and the sort is stable: unfinished events come first, each group in
        // the service's order.
        var running = events.actives.Where(active => active.id != featured?.id).OrderBy(active => active.progress.IsComplete).ToList();
        // With the featured event at 50 of 50 and another at 20, the other becomes large. If all
        // are complete, Find gives null and the large card is hidden.
        var large = featured is { progress.IsComplete: true } ? running.Find(active => !active.progress.IsComplete) : featured;

        _mainActiveEvent.Node.Active = large is not null;
        if (large is not null)
            _mainActiveEvent.SetPanel(large);

        // The featured event comes last, and whichever event is large is skipped. A completed
        // featured event thus ends up as the last small card.
        foreach (var small in running.Concat(events.FeaturedIfAny).Where(listed => listed != large))
            CreateActiveEvent(small);

        foreach (var upcoming in events.upcomings)
        {
            var card = upComingEventSample();
            upComingContent.Add(card.Node);
            // When the start passes, the upcoming card hides itself and the event gets a small
            // card at the end of the grid.
            card.Started += () => CreateActiveEvent(upcoming);
            card.SetPanel(upcoming, progressTopPoint);
            _eventUpComings.Add(card);
        }
    }

    public Node CreateActiveEvent(EventData eventData)
    {
        var card = _miniEventPanelSample();
        _activeContent.Add(card.Node);
        card.SetPanel(eventData);
        _eventActivePanels.Add(card);
        return card.Node;
    }

    public void OpenArchivePage()
    {
        SetArchiveOpen(true, "", "Arşiv");
        (tutorialButton.Active, eventArchive.Node.Active) = (false, true);
        eventArchive.CreateArchivePanel(archiveDatas);
        eventArchive.Node.FadeTo(1, FadeSeconds).OnComplete(Loading.Hide);
        EventController.ClickEventArchive();
    }

    public void CloeseArchivePage()
    {
        SetArchiveOpen(false, "Gelecek", "Etkinlikler");
        // The archive is switched off only once the fade ends; doing it sooner would cut the fade
        // short.
        eventArchive.Node.FadeTo(0, FadeSeconds).OnComplete(() =>
        {
            (tutorialButton.Active, eventArchive.Node.Active) = (true, false);
            Loading.Hide();
        });
    }

    /// <summary>Cards hide themselves as their times pass, so what stands in for an empty list follows them.</summary>
    protected override void Update()
    {
        // Counting the list would not do, since hidden cards stay in it.
        var anySmall = _eventActivePanels.Exists(card => card.Node.Active);
        _activeContent.Parent!.Active = anySmall;
        // Held back while the loading overlay is open, when missing cards do not yet mean that
        // there are no events.
        noEventNotice.Active = !anySmall && !_mainActiveEvent.Node.Active && !Loading.instance.isOpen;
        noUpComingNotice.Active = !_eventUpComings.Exists(card => card.Node.Active);
    }

    private void SetArchiveOpen(bool open, string section, string title)
    {
        // Each caller must hide the overlay again, which both do when their fade completes.
        Loading.Show();
        (isArchiveOpen, mainPanel.Active) = (open, !open);
        (subTitle.Text, mainSubTitle.Text) = (section, title);
    }
}
