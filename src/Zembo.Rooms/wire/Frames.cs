using System.Text;

namespace Zembo.Rooms;

/// <summary>The kinds of frame, by their first byte, and the one kind with a body that a client writes.</summary>
internal static class Frames
{
    public const byte Join = 0x0a, Error = 0x0b, Leave = 0x0c, Data = 0x0d, State = 0x0e, Patch = 0x0f;

    /// <summary>Some twenty times the largest batch of questions.</summary>
    public const int MaxBytes = 1024 * 1024;

    public const string TooBig = "The room sent more data than a game can need.";

    public static byte[] Message(string name, object? payload)
    {
        var text = Encoding.UTF8.GetBytes(name);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(text.Length, 31, nameof(name));
        return [Data, (byte)(0xa0 | text.Length), .. text, .. payload is null ? [] : Payload.Write(payload)];
    }
}
