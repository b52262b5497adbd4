namespace Zembo.Game;

/// <summary>The events hub: holds the event being viewed or played, and leads between the event pages.</summary>
public sealed partial class EventController() : RedPointHub<EventController>("EventNotification")
{
    private const float SwitchDelay = 0.5f;

    public required EventMainPage mainPage;
    public required EventDetail detailPage;

    /// <summary>The event opened last; a blank one before the first.</summary>
    public EventData currentEvent { get; private set; } = new();

    public EventDetailData currentEventDetailData { get; private set; } = new();

    public static Events? events => GameData.instance.events;

    /// <summary>The way in to the events page, which hides the overlay once it is filled.</summary>
    public void LoadEventPage()
    {
        if (!GameData.instance.isEventHeadersLoaded)
        {
            OfferRetry(CheckEvents);
            return;
        }

        GameData.badgesBundle ??= ContentBundleManager.GetLoadedAssetByName(ContentBundleManager.Badges);
        if (GameData.badgesBundle is null)
        {
            OfferRetry(ReloadBadges);
            return;
        }

        Loading.Show();
        GameData.instance.LoadEventsBundlesWithCacheControl().Forget();
        Invoke(OpenEventPage, SwitchDelay);
        QorvaAnalytics.Log("choose_game_mode", ("action_type", "Events"));
    }

    public static async Task CheckEvents()
    {
        if (GameData.instance.isEventHeadersLoaded)
            return;

        Loading.Show();
        await GameData.instance.LoadEvents();
        Loading.Hide();
    }

    public async Task ShowEventPage()
    {
        await GameData.instance.LoadEvents();
        await GameData.instance.LoadEventsBundles();
        mainPage.SetPage(events ?? new());
        Loading.Hide();
    }

    public void CloseEvents()
    {
        if (mainPage.isArchiveOpen)
            mainPage.CloeseArchivePage();
        else
            GoToMenu();
    }

    /// <summary>Returns to the current event's detail page, loaded again as from the list: a run has moved the ranking.</summary>
    public void LeaveEvent()
    {
        Loading.Show();
        ShowEventDetail(currentEvent).Forget();
    }

    /// <summary>The caller has shown the overlay.</summary>
    public async Task ShowEventDetail(EventData eventData)
    {
        currentEvent = eventData;

        // The lists bring no pictures for what is archived.
        if (IsArchived(eventData) && eventData.bundle is null)
            await eventData.DownloadBundle();

        if (await GameData.instance.LoadEventDetail(eventData.id) is not { } detail || currentEvent != eventData)
            return;

        currentEventDetailData = detail;
        detailPage.SetPanel(eventData, detail);
        PagesController.instance.SwitchToAsync(PageNames.EventDetail);
        Loading.Hide();
    }

    public static bool IsArchived(EventData eventData) => events?.archives.Contains(eventData) ?? false;

    /// <summary>Moves an event on when its countdown ends: from upcoming to running, or out of the running ones.</summary>
    public static void SetEventDataChangeType(EventData eventData)
    {
        var list = eventData.eventType switch
        {
            EventTypeUI.upcoming => events?.upcomings,
            EventTypeUI.active => events?.actives,
            _ => null,
        };
        if (list?.Find(listed => listed.id == eventData.id) is not { } held)
            return;

        list.Remove(held);
        held.eventType = eventData.eventType == EventTypeUI.upcoming ? EventTypeUI.active : EventTypeUI.completeds;
        if (held.eventType == EventTypeUI.active)
            events?.actives.Add(held);
    }

    public void ShowEventButton()
    {
        if (!GameData.isEventActive)
            return;

        EventRedPointShow();
        eventButton.Active = true;
    }

    /// <summary>The button stays as it is while the main menu is away.</summary>
    public void HideEventButton()
    {
    }

    public void EventRedPointShow()
    {
        ShowCount(0);
        if (events is not { } lists)
            return;

        if (!LoadStore(lists.actives))
            Log.Info(Json.Write(_eventNotification));

        foreach (var archived in lists.archives)
        {
            if (_eventNotification.Find(archived.id) is { } entry)
                RemoveEventNotification(_eventNotification, entry);
        }

        CountUnseen(lists.FeaturedIfAny.Concat(lists.actives));
    }

    private static void OfferRetry(Func<Task> retry) => MessageBox.Tell(
        InternetChecker.disconnectImage,
        "İçerik yüklenirken bir hata oluştu. \nLütfen internet bağlantını kontrol et ve tekrar dene.",
        " Tekrar Dene ",
        () => retry().Forget());

    private static async Task ReloadBadges()
    {
        Loading.Show();
        ContentBundleManager.UnloadBundleWithName(ContentBundleManager.Badges);
        await GameData.instance.LoadBadgesBundle();
        Loading.Hide();
    }

    private void OpenEventPage()
    {
        // A page that is shown already is not entered again, and would leave the overlay up.
        if (PagesController.instance is { currentPage: PageNames.Events, isSwitching: false })
            ShowEventPage().Forget();
        else
            PagesController.instance.SwitchToAsync(PageNames.Events);
    }
}
