/*
 * Converts between .NET values and payload bytes. Write goes through JSON text to MessagePack;
 * Read walks the bytes recursively with Value into loose values (long, double, bool, string,
 * array, dictionary or null), and As takes such a value through JSON into a typed record. Bytes
 * that do not read make Read throw a RoomException, while As answers a mismatched shape with null.
 */
using System.Buffers;
using System.Text.Json;
using MessagePack;

namespace Zembo.Rooms;

/// <summary>Message payloads: standard MessagePack, in which a record is a map keyed by its field names.</summary>
internal static class Payload
{
    private const int MaxDepth = 16;

    private static readonly JsonSerializerOptions Records = new() { IncludeFields = true };

    public static byte[] Write(object record) => MessagePackSerializer.ConvertFromJson(JsonSerializer.Serialize(record, Records));

    /// <summary>Reads the loose value that fills <paramref name="bytes"/>; no bytes at all are null.</summary>
    public static object? Read(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.IsEmpty)
            return null;

        try
        {
            var reader = new MessagePackReader(bytes);
            var value = Value(ref reader, depth: 0);
            // The payload must be exactly one value: 01 02 reads as 1, then fails on the byte left
            // over.
            return reader.End ? value : throw FrameReader.Malformed("bytes follow the payload");
        }
        catch (Exception error) when (error is not RoomException)
        {
            throw FrameReader.Malformed($"the payload does not read ({error.Message})");
        }
    }

    /// <summary>The loose value as a record: blank when there is no payload, null when it has another shape.</summary>
    public static T? As<T>(object? value) where T : class, new()
    {
        try
        {
            return value is null ? new T() : JsonSerializer.SerializeToElement(value).Deserialize<T>(Records);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return null;
        }
    }

    private static object? Value(ref MessagePackReader reader, int depth)
    {
        // The outermost value has depth 0, so 16 levels inside it pass and the 17th throws before
        // recursion can exhaust the stack.
        if (depth > MaxDepth)
            throw FrameReader.Malformed("the payload is nested too deeply");

        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Boolean:
                return reader.ReadBoolean();
            case MessagePackType.Integer when reader.NextCode == MessagePackCode.UInt64:
                var large = reader.ReadUInt64();
                // The cast to object keeps the long a long; without it both branches would become
                // double and large numbers would lose digits. Only values above
                // 9223372036854775807 turn into double.
                return large <= long.MaxValue ? (long)large : (object)(double)large;
            case MessagePackType.Integer:
                return reader.ReadInt64();
            case MessagePackType.Float:
                return reader.ReadDouble();
            case MessagePackType.String:
                return reader.ReadString();
            case MessagePackType.Array:
                var items = new List<object?>();
                for (var left = reader.ReadArrayHeader(); left > 0; left--)
                    items.Add(Value(ref reader, depth + 1));
                return items.ToArray();
            case MessagePackType.Map:
                var map = new Dictionary<string, object?>();
                // The key is read before its value, as on the wire. It becomes text, so 7 is
                // stored under "7", and a repeated key keeps the last value.
                for (var left = reader.ReadMapHeader(); left > 0; left--)
                    map[$"{Value(ref reader, depth + 1)}"] = Value(ref reader, depth + 1);
                return map;
            case MessagePackType.Extension:
                // JavaScript's dates arrive as Unix milliseconds, and its undefined as a one-byte extension.
                var extension = reader.ReadExtensionFormat();
                var data = new SequenceReader<byte>(extension.Data);
                // Another type code, or fewer than eight bytes, gives null.
                return extension.TypeCode == 0 && data.TryReadBigEndian(out long milliseconds) ? milliseconds : null;
            default:
                // Nil and binary data land here; skipping moves the reader on to the next value.
                reader.Skip();
                return null;
        }
    }
}
