/*
 * Appends each analytics event to a BoundedFile as one line of JSON, with its parameters, the
 * local time and the user id last set, which is null until SetUserId is called.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Zembo.Desktop;

/// <summary>Keeps analytics events in the profile, an object a line. Nothing leaves the machine.</summary>
internal sealed class AnalyticsFile(string path) : IAnalytics
{
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    private readonly BoundedFile file = new(path);
    private string? userId;

    public void SetUserId(string? id) => userId = id;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var values = new JsonObject();
        // A value must be a long or a string, for the cast throws on other types. A repeated name
        // keeps its last value.
        foreach (var parameter in parameters)
            values[parameter.Name] = parameter.Value is long number ? number : (string)parameter.Value;

        var line = new JsonObject { ["event"] = name, ["parameters"] = values, ["user_id"] = userId, ["time"] = DateTimeOffset.Now };
        file.Append(line.ToJsonString(Readable));
    }
}
