namespace Zembo.Game;

/// <summary>The list that an event is shown in; 0 until a list has claimed it.</summary>
public enum EventTypeUI
{
    active = 1,
    upcoming = 2,
    completeds = 3,
}

/// <summary>A row of the single events list: an event or a section's header.</summary>
public interface IEventScrollDataHelper
{
    EventTypeUI eventType { get; }
}

public sealed record EventScrollHeader(EventTypeUI eventType, string headerName) : IEventScrollDataHelper;
