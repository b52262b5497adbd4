using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Zembo.LocalServices.Storage;

/// <summary>
/// Reads the journal that SQLite keeps beside the database, which it silently ignores from the first frame that fails its checksum.
/// A kill while a transaction is written leaves a tail that never committed, which is no loss; a committed frame after the point
/// where the journal stops reading is one.
/// </summary>
sealed class WriteAheadLog
{
    const int HeaderSize = 32;
    const int FrameHeaderSize = 24;
    const uint Magic = 0x377f0682;
    const uint Version = 3007000;

    /// <summary>The two copies of the index's header, and what the checkpoint has copied into the database.</summary>
    const int IndexHeaderSize = 48;
    const int BackfillAt = 2 * IndexHeaderSize;

    readonly byte[] log;
    readonly int pageSize;
    readonly List<(int Number, int Offset, uint Page, bool Commits)> frames = [];

    public WriteAheadLog(byte[] log)
    {
        this.log = log;
        if (log.Length < HeaderSize || (Word(log, 0) & ~1u) != Magic || Word(log, 4) != Version)
        {
            IsUnreadable = log.Length > 0;
            return;
        }

        var bigEndian = (Word(log, 0) & 1) == 1;
        pageSize = Word(log, 8) is 1 ? 65536 : (int)Word(log, 8);
        IsUnreadable = pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0 ||
            Checksum(log.AsSpan(0, 24), bigEndian, (0, 0)) != (Word(log, 24), Word(log, 28));
        if (IsUnreadable)
            return;

        var sum = (Word(log, 24), Word(log, 28));
        var sound = true;
        var frameSize = FrameHeaderSize + pageSize;
        for (var number = 1; HeaderSize + (number * frameSize) <= log.Length; number++)
        {
            // Frames of an earlier round of the log, which SQLite starts over after a checkpoint, carry other salts.
            var offset = HeaderSize + ((number - 1) * frameSize);
            var frame = log.AsSpan(offset, frameSize);
            var ofThisRound = Word(frame, 8) == Word(log, 16) && Word(frame, 12) == Word(log, 20);
            sum = Checksum(frame[FrameHeaderSize..], bigEndian, Checksum(frame[..8], bigEndian, sum));
            sound &= ofThisRound && sum == (Word(frame, 16), Word(frame, 20));
            if (!ofThisRound)
                continue;

            frames.Add((number, offset, Word(frame, 0), Word(frame, 4) != 0));
            if (sound && Word(frame, 4) != 0)
                Kept = number;
        }
    }

    /// <summary>The header does not read, so SQLite takes none of it.</summary>
    public bool IsUnreadable { get; }

    /// <summary>How many frames SQLite lays over the database: those up to the last whole commit before the journal stops reading.</summary>
    public int Kept { get; }

    /// <summary>Whether SQLite would drop a committed transaction of the journal, or the journal does not read at all.</summary>
    public bool IsDamaged => IsUnreadable || CommitsAfter(Kept) > 0;

    /// <summary>The transactions that end after the given frame.</summary>
    public int CommitsAfter(long frame) => frames.Count(each => each.Number > frame && each.Commits);

    /// <summary>
    /// How many frames the checkpoint has copied into the database, as the index beside the journal says, or null when the index
    /// does not belong to this round of the journal. SQLite takes the index for lost after a kill, and lays what it keeps of the
    /// journal over the database again.
    /// </summary>
    public (long Frames, long Copied)? Index(ReadOnlySpan<byte> index)
    {
        if (index.Length < BackfillAt + 4 || !index[..IndexHeaderSize].SequenceEqual(index[IndexHeaderSize..BackfillAt]) || index[12] != 1)
            return null;

        // The index is in the machine's own byte order, its salts as the journal's header holds them. A journal that a start
        // emptied has no header until the next write, and its index says that it holds nothing.
        if (!IsUnreadable && log.Length > 0 && !index[32..40].SequenceEqual(log.AsSpan(16, 8)))
            return null;
        return ((long)MemoryMarshal.Read<uint>(index[16..]), (long)MemoryMarshal.Read<uint>(index[BackfillAt..]));
    }

    /// <summary>Whether the database file holds the page of any frame that SQLite would keep, which only a checkpoint puts there.</summary>
    public bool IsPartlyIn(string database)
    {
        using var file = File.OpenRead(database);
        var page = new byte[pageSize];
        foreach (var (_, offset, number, _) in frames.TakeWhile(each => each.Number <= Kept))
        {
            file.Position = (number - 1L) * pageSize;
            if (file.ReadAtLeast(page, pageSize, throwOnEndOfStream: false) == pageSize &&
                page.AsSpan().SequenceEqual(log.AsSpan(offset + FrameHeaderSize, pageSize)))
                return true;
        }

        return false;
    }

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
