using System.Globalization;

namespace Zembo.Game;

/// <summary>The keys of a request in the order they were added. Every value travels as its text.</summary>
public sealed class RequestBody : OrderedDictionary<string, object?>
{
    public string ToJson() => Json.Write(new OrderedDictionary<string, string>(
        this.Select(entry => KeyValuePair.Create(entry.Key, Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? ""))));
}
