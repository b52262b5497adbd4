namespace Zembo.Game;

/// <summary>The service's lists of events.</summary>
public sealed class Events
{
    public List<EventData> actives = [];
    public List<EventData> upcomings = [];
    public EventData featured = new();
    public List<EventData> archives = [];

    /// <summary>The featured event, or nothing: a record without an id stands for none.</summary>
    public IEnumerable<EventData> FeaturedIfAny => featured.id > 0 ? [featured] : [];
}
