/*
 * Walks one frame from front to back. The typed reads all draw on Take, which checks the bytes
 * left and moves the position, so a frame that is cut short ends in a RoomException instead of an
 * index error. Callers must read fields in the order in which they were written, since nothing
 * here goes back.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zembo.Rooms;

/// <summary>Reads the primitives of state frames and message names. They look like MessagePack, but are little-endian.</summary>
internal sealed class FrameReader(byte[] frame)
{
    private int position;

    public bool AtEnd => position == frame.Length;

    public static RoomException Malformed(string why) => new(CloseCode.Malformed, $"Malformed frame: {why}.");

    public byte Byte() => Take(1)[0];

    public bool Boolean() => Byte() != 0;

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    /// <summary>An id, a slot or an error code.</summary>
    public int Number() => Byte() switch
    {
        < 0x80 and var small => small,
        0xcc => Byte(),
        0xcd => UInt16(),
        0xce => UInt31(),
        var prefix => throw Malformed($"{prefix:x2} does not begin a number"),
    };

    public string String() => Text(Byte() switch
    {
        >= 0xa0 and <= 0xbf and var prefix => prefix & 0x1f,
        0xd9 => Byte(),
        0xda => UInt16(),
        0xdb => UInt31(),
        var prefix => throw Malformed($"{prefix:x2} does not begin a text"),
    });

    public string Text(int byteCount) => Encoding.UTF8.GetString(Take(byteCount));

    public ReadOnlyMemory<byte> Rest() => frame.AsMemory(position);

    private int UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    /// <summary>
    /// The four bytes are read as signed, so ff ff ff ff gives -1 and is refused; a text length
    /// from here is thus never negative.
    /// </summary>
    private int UInt31() => Int32() is >= 0 and var value ? value : throw Malformed("a number is out of range");

    private ReadOnlySpan<byte> Take(int count)
    {
        // Subtracting avoids the overflow that position + count could have with a count near
        // int.MaxValue.
        if (count > frame.Length - position)
            throw Malformed("it ends too early");

        position += count;
        return frame.AsSpan(position - count, count);
    }
}
