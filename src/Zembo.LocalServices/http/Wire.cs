using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace Zembo.LocalServices.Http;

/// <summary>The JSON form of replies and content files: <c>UserRank</c> is written "user_rank".</summary>
static class Wire
{
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>A sum for a 32-bit field of the game's records: one past its reach is held at its end, never wrapped.</summary>
    public static int Int32(long figure) => (int)Math.Clamp(figure, int.MinValue, int.MaxValue);

    /// <summary>The same for a sum that SQLite gives as a real, which cannot overflow.</summary>
    public static int Int32(double figure) => (int)Math.Clamp(figure, int.MinValue, int.MaxValue);

    /// <summary>Writes a stored figure into a 32-bit field of the game's records, as <see cref="Int32(long)"/> does.</summary>
    public sealed class Int32Field : JsonConverter<long>
    {
        public override long Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetInt64();

        public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) => writer.WriteNumberValue(Int32(value));
    }

    /// <summary>The reply of a call that has nothing else to say.</summary>
    public static readonly object Done = new { Success = true };
}
