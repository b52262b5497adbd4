using System.Globalization;

namespace Zembo.Game;

/// <summary>The one way in for analytics events. Those that come before the service is ready are dropped.</summary>
public static class QorvaAnalytics
{
    /// <summary>A value whose text is a 32-bit integer is sent as a number, and any other as its text.</summary>
    public static void Log(string eventName, params IEnumerable<(string Name, object? Value)> parameters)
    {
        if (GameData.IsIOSBelow13 || !PushController.isServiceInitialized)
            return;

        Host.Facility<IAnalytics>().LogEvent(eventName, [.. parameters.Select(Typed), new("device_id", Host.Facility<IDevice>().Id)]);
    }

    private static AnalyticsParameter Typed((string Name, object? Value) parameter)
    {
        var text = Convert.ToString(parameter.Value, CultureInfo.InvariantCulture) ?? "";
        return int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? new(parameter.Name, number) : new(parameter.Name, text);
    }
}
