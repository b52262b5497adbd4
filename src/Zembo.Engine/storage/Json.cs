using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Zembo.Engine;

/// <summary>
/// Records as JSON: public fields and settable properties under their own names. A key that is missing or null leaves the member's
/// first value, so a record whose members all have one is never half null.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        Converters = { new Lenient<int>(), new Lenient<long>(), new Lenient<float>(), new Lenient<double>(), new Lenient<bool>() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFirstValueOnNull } },
    };

    private static readonly JsonSerializerOptions AnyCaseOptions = new(Options) { PropertyNameCaseInsensitive = true };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Null for an empty text or "null".</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T? Read<T>(string? text, bool anyCase = false) where T : class =>
        string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize<T>(text, anyCase ? AnyCaseOptions : Options);

    /// <summary>Null for anything that is not such a record.</summary>
    public static T? TryRead<T>(string? text, bool anyCase = false) where T : class
    {
        try
        {
            return Read<T>(text, anyCase);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void KeepFirstValueOnNull(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.Set is not { } set || member.PropertyType.IsValueType)
                continue;

            member.Set = (record, value) =>
            {
                if (value is System.Collections.IList list && list.Contains(null))
                    throw new JsonException($"\"{member.Name}\" holds a null.");
                if (value is not null)
                    set(record, value);
            };
        }
    }

    /// <summary>
    /// Services write null for a missing number, a number as a text, and a flag as 0 or 1. A whole number past what a 32-bit member
    /// holds reads as the nearest it holds, so that one large sum does not make the whole reply unreadable.
    /// </summary>
    private sealed class Lenient<T> : JsonConverter<T> where T : struct
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
        {
            JsonTokenType.Null => default,
            JsonTokenType.Number when typeof(T) == typeof(bool) => (T)(object)(reader.GetDouble() != 0),
            JsonTokenType.Number when typeof(T) == typeof(int) && reader.TryGetInt64(out var wide) =>
                (T)(object)(int)Math.Clamp(wide, int.MinValue, int.MaxValue),
            _ => JsonSerializer.Deserialize<T>(ref reader, JsonSerializerOptions.Web),
        };

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => JsonSerializer.Serialize(writer, value);
    }
}
