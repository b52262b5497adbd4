namespace Zembo.Game;

/// <summary>A parameter of an analytics event. Its value is a <see cref="long"/> or a <see cref="string"/>.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, long value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, string value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object Value { get; }
}

/// <summary>Records what players do.</summary>
public interface IAnalytics
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Null clears the id.</summary>
    void SetUserId(string? id);
}
