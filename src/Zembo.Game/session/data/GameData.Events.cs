namespace Zembo.Game;

// The lists of events, their bundles and one event's detail.
public sealed partial class GameData
{
    /// <summary>Null until a list has arrived.</summary>
    public Events? events { get; private set; }

    /// <summary>The running, upcoming and featured events by id.</summary>
    public Dictionary<int, EventData> eventDictionary { get; private set; } = [];

    public bool isEventHeadersLoaded { get; private set; }

    /// <summary>Asks for nothing while a running or upcoming event is held.</summary>
    public async Task LoadEvents()
    {
        if (events is { actives.Count: > 0 } or { upcomings.Count: > 0 })
            return;

        var reply = await Post<Events>("/events/list");
        isEventHeadersLoaded = reply is not null;
        if (reply is null)
            return;

        events = reply;
        LoadEventsBundles().Forget();
        eventDictionary = [];
        foreach (var listed in reply.actives.Concat(reply.upcomings).Concat(reply.FeaturedIfAny))
            AddOnce(eventDictionary, listed);
    }

    /// <summary>Downloads the missing bundles, one after the other. Archived events get none.</summary>
    public async Task LoadEventsBundles()
    {
        foreach (var listed in EventsWithBundles())
        {
            if (listed.bundle is null)
                await listed.DownloadBundle();
        }

        await Wait.Milliseconds(100);
    }

    /// <summary>When any event's bundle is missing, unloads them all and loads them again.</summary>
    public async Task LoadEventsBundlesWithCacheControl()
    {
        LogMissingBundles(events?.actives, "active");
        LogMissingBundles(events?.upcomings, "upcomings");
        if (EventsWithBundles().Exists(listed => listed.bundle is null))
        {
            ContentBundleManager.UnloadAllEventBundles();
            await LoadEventsBundles();
        }

        await Wait.Milliseconds(100);
    }

    public Task<EventDetailData?> LoadEventDetail(int eventId) =>
        Post<EventDetailData>("/events/getDetail", new() { ["event_id"] = eventId });

    /// <summary>An id keeps the record that it was first added with.</summary>
    private static void AddOnce<T>(Dictionary<int, T> byId, T record) where T : BundleHolder
    {
        if (!byId.TryAdd(record.id, record))
            Log.Error($"ArgumentException: An item with the same key has already been added. Key: {record.id}");
    }

    private static void LogMissingBundles(List<EventData>? list, string kind)
    {
        foreach (var listed in list?.Where(listed => listed.bundle is null) ?? [])
            Log.Info($"event bundle is null in {kind} event: {listed.name}");
    }

    private List<EventData> EventsWithBundles() => events is null ? [] : [.. events.actives, .. events.FeaturedIfAny, .. events.upcomings];
}
