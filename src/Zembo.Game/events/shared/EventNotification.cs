namespace Zembo.Game;

/// <summary>Which events, or which contests, the player has not opened yet, as kept in the settings.</summary>
public sealed class EventNotification
{
    public List<EventNotificationData> eventNotificationDatas = [];

    public EventNotificationData? Find(int id) => eventNotificationDatas.Find(entry => entry.id == id);
}

public sealed class EventNotificationData
{
    public int id;

    /// <summary>True until the player opens it.</summary>
    public bool isShow;
}
