using System.Buffers.Binary;

namespace Zembo.LocalServices.Storage;

/// <summary>
/// Reads the journal that SQLite keeps beside the database, which it silently ignores from the first frame that fails its checksum.
/// A kill while a transaction is written leaves a tail that never committed, which is no loss; a committed frame after the point
/// where the journal stops reading is one.
/// </summary>
static class WriteAheadLog
{
    const int HeaderSize = 32;
    const int FrameHeaderSize = 24;
    const uint Magic = 0x377f0682;
    const uint Version = 3007000;

    /// <summary>Whether SQLite would drop a committed transaction of the journal, or the journal does not read at all.</summary>
    public static bool IsDamaged(ReadOnlySpan<byte> log)
    {
        if (log.Length == 0)
            return false;
        if (log.Length < HeaderSize || (Word(log, 0) & ~1u) != Magic || Word(log, 4) != Version)
            return true;

        var bigEndian = (Word(log, 0) & 1) == 1;
        var pageSize = Word(log, 8) is 1 ? 65536 : (int)Word(log, 8);
        if (pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0)
            return true;

        var (salt1, salt2) = (Word(log, 16), Word(log, 20));
        var sum = Checksum(log[..24], bigEndian, (0, 0));
        if (sum != (Word(log, 24), Word(log, 28)))
            return true;

        var frameSize = FrameHeaderSize + pageSize;
        var offset = HeaderSize;
        for (; offset + frameSize <= log.Length; offset += frameSize)
        {
            var frame = log.Slice(offset, frameSize);
            sum = Checksum(frame[FrameHeaderSize..], bigEndian, Checksum(frame[..8], bigEndian, sum));
            if (!IsOfThisLog(frame, salt1, salt2) || sum != (Word(frame, 16), Word(frame, 20)))
                break;
        }

        // Past the break, a whole frame of this log that ends a transaction is a commit that SQLite will not apply.
        for (; offset + frameSize <= log.Length; offset += frameSize)
        {
            var frame = log.Slice(offset, frameSize);
            if (IsOfThisLog(frame, salt1, salt2) && Word(frame, 4) != 0)
                return true;
        }

        return false;
    }

    /// <summary>Frames of an earlier round of the log, which SQLite starts over after a checkpoint, carry other salts.</summary>
    static bool IsOfThisLog(ReadOnlySpan<byte> frame, uint salt1, uint salt2) => Word(frame, 8) == salt1 && Word(frame, 12) == salt2;

    static uint Word(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);

    static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool bigEndian, (uint, uint) start)
    {
        var (s0, s1) = start;
        for (var at = 0; at < data.Length; at += 8)
        {
            var (x0, x1) = bigEndian
                ? (BinaryPrimitives.ReadUInt32BigEndian(data[at..]), BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..]))
                : (BinaryPrimitives.ReadUInt32LittleEndian(data[at..]), BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..]));
            s0 += x0 + s1;
            s1 += x1 + s0;
        }

        return (s0, s1);
    }
}
