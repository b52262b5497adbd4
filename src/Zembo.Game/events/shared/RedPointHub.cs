namespace Zembo.Game;

/// <summary>A hub whose main-menu button counts what the player has not opened yet.</summary>
/// <param name="storeKey">The setting that holds its <see cref="EventNotification"/>.</param>
public abstract class RedPointHub<T>(string storeKey) : Singleton<T> where T : RedPointHub<T>
{
    public required Node eventButton;

    /// <summary>The count; its parent is the red point.</summary>
    public required Label notificationText;

    private int unseen;

    protected EventNotification _eventNotification { get; private set; } = new();

    public static EventNotificationData AddEventNotification(EventNotification store, int eventId)
    {
        store.eventNotificationDatas.Add(new EventNotificationData { id = eventId, isShow = true });
        return store.eventNotificationDatas[^1];
    }

    public static void RemoveEventNotification(EventNotification store, EventNotificationData data) =>
        store.eventNotificationDatas.Remove(data);

    public static void GoToMenu()
    {
        PagesController.instance.SwitchTo(PageNames.MainMenu);
        PagesController.instance.ShowBG();
    }

    public bool IsCheckEventNew(int id) => _eventNotification.Find(id) is { isShow: true };

    /// <summary>Marks it as opened.</summary>
    public void EventNotificationFalse(int eventId)
    {
        if (_eventNotification.Find(eventId) is not { isShow: true } entry)
            return;

        entry.isShow = false;
        Save();
        ShowCount(unseen - 1);
    }

    protected override void OnCreate()
    {
        if (existing != this)
            Node.Destroy();
    }

    /// <summary>Reads the store. Where there is none that reads, one is begun with the running ones, and the answer is false.</summary>
    protected bool LoadStore(IEnumerable<BundleHolder> actives)
    {
        if (Json.TryRead<EventNotification>(Stored.Settings.GetString(storeKey)) is { } stored)
        {
            _eventNotification = stored;
            return true;
        }

        _eventNotification = new();
        foreach (var active in actives)
            AddEventNotification(_eventNotification, active.id);
        Save();
        return false;
    }

    /// <summary>Shows how many of these are unseen. One that the store does not know yet is.</summary>
    protected void CountUnseen(IEnumerable<BundleHolder> listed) => ShowCount(listed.DistinctBy(item => item.id)
        .Count(item => (_eventNotification.Find(item.id) ?? AddEventNotification(_eventNotification, item.id)).isShow));

    /// <summary>Zero hides the red point.</summary>
    protected void ShowCount(int count)
    {
        unseen = Math.Max(count, 0);
        notificationText.Text = $"{unseen}";
        notificationText.Parent!.Active = unseen > 0;
    }

    private void Save() => Stored.Settings.SetString(storeKey, Json.Write(_eventNotification));
}
