namespace Zembo.Game;

/// <summary>The keys of the titles that the player owns.</summary>
public sealed class ProfileItemsData
{
    public List<string> profile_items = [];
}

/// <summary>The badges of the events that the player has finished.</summary>
public sealed class UserBadgesData
{
    public List<EventBadge> event_badges = [];
}

public sealed class EventBadge
{
    public int id;
    public int event_id;
    public string name = "";

    /// <summary>The picture's name in the badge bundle.</summary>
    public string icon = "";
}
