/*
 * Keeps logged events in memory, oldest first, so that a test can find them by name and read a
 * parameter through the indexer, which throws if the event lacks it.
 */
namespace Zembo.Harness;

public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    /// <summary>A parameter's value: a long or a string.</summary>
    public object this[string parameter] => Parameters.First(each => each.Name == parameter).Value;
}

public sealed class FakeAnalytics : IAnalytics
{
    public List<AnalyticsEvent> Events { get; } = [];

    public string? UserId { get; private set; }

    public List<AnalyticsEvent> Named(string name) => Events.FindAll(each => each.Name == name);

    /// <summary>
    /// Copies the list, so a caller that reuses its own cannot alter the recorded event.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add(new(name, [.. parameters]));

    public void SetUserId(string? id) => UserId = id;
}
