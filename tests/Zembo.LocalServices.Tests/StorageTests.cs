/*
 * Checks that the SQLite database and its write-ahead journal survive kills, damage, other
 * programs and unsuitable folders. A kill is imitated by copying the files while a connection
 * still has them open, since closing the last one would fold the journal into the database and
 * delete it. Copy and Damage prepare such a folder, either in the options callback before a first
 * start or in the action given to Restart. What was kept is then read through a player, and what
 * was lost through the server's DamagedDatabase, DamagedJournal and LostFromJournal.
 * PointsInFileAlone and Reaches look at the database file without its journal.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Runtime.Versioning;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Zembo.LocalServices.Tests;

public class StorageTests
{
    /// <summary>
    /// In write-ahead mode SQLite keeps the journal (-wal) and its shared-memory index (-shm)
    /// beside the database. The three belong together, so Copy moves them as a set.
    /// </summary>
    static readonly string[] Files = ["zembo.db", "zembo.db-wal", "zembo.db-shm"];

    [Theory]
    [InlineData("random")]
    [InlineData("truncated")]
    [InlineData("flipped")]
    [InlineData("deleted")]
    public async Task A_finished_game_survives_a_kill_whatever_happens_to_the_journal(string damage)
    {
        await using var played = await TestServer.Start();
        await (await played.Join()).Play(category: 3, correct: 7);
        // Seven correct answers give 70 points. Once they are in the database file itself, no
        // damage to the journal can take them away, so the wait must come before the copy.
        await Reaches(played, points: 70);

        // The files as a kill leaves them: the services still have them open.
        await using var next = await TestServer.Start(options =>
        {
            // The callback runs before the second server starts, so it opens the copy. The damage
            // hits that copy too, and the first server's files stay as they are.
            Copy(played.Folder, options.DataFolder);
            Damage(Path.Combine(options.DataFolder, "zembo.db-wal"), damage);
            return options;
        });

        Assert.Equal(70, (await (await next.Join()).User()).Int("points"));
    }

    [Fact]
    public async Task Services_killed_before_their_first_write_leave_a_folder_that_starts()
    {
        // The start copies its journal into the file and empties it, and its index stays beside it.
        await using var idle = await TestServer.Start();
        await using var next = await TestServer.Start(options =>
        {
            Copy(idle.Folder, options.DataFolder);
            return options;
        });

        // An empty journal with its index still beside it is the normal state after a start, and
        // must not be reported as a loss.
        Assert.Null(next.Server.DamagedJournal);
        await next.Join();
    }

    [Fact]
    public async Task Another_programs_reader_holds_up_no_write_and_the_game_reaches_the_database_file_once_it_ends()
    {
        await using var played = await TestServer.Start();
        var players = await Task.WhenAll(Enumerable.Range(0, 5).Select(n => played.Join($"device-{n}")));

        // A read that began before the games, and that lasts while they end.
        using var reader = new SqliteConnection($"Data Source={played.Server.DatabasePath};Pooling=False");
        reader.Open();
        // A deferred transaction takes its snapshot at its first read, so the SELECT below is what
        // makes this reader hold anything back.
        var view = reader.BeginTransaction(deferred: true);
        reader.ExecuteScalar<long>("SELECT COUNT(*) FROM players", transaction: view);

        var watch = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(player => player.Play(category: 3, correct: 7)));
        await players[0].Post("/fillLives");
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));
        // A checkpoint can't copy past the snapshot of an open reader, so the points are still in
        // the journal alone. This also proves that the reader was in the way during the games.
        Assert.Equal(0, PointsInFileAlone(played));

        // Nor does it hold up a start, whose own copy it holds back as well.
        watch.Restart();
        await played.Restart();
        await players[1].Post("/fillLives");
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));

        // Ending the read frees the checkpoint, and the points have to reach the file without a
        // further call from a player.
        view.Dispose();
        await Reaches(played, points: 70);
    }

    [Fact]
    public async Task Another_programs_write_holds_each_call_back_less_than_the_game_waits_for_it()
    {
        await using var played = await TestServer.Start();
        var player = await played.Join();

        // A shell that began a write and left it open; the calls behind the first must not wait for it in turn.
        using var writer = new SqliteConnection($"Data Source={played.Server.DatabasePath};Pooling=False");
        writer.Open();
        // Without the deferred flag this takes the write lock at once, before any statement is
        // run.
        var write = writer.BeginTransaction();
        var watch = Stopwatch.StartNew();
        // The calls go out together. If each waited out the lock behind the one before, their
        // waits would add up and break the limit of five seconds for all three.
        var calls = await Task.WhenAll(new[] { "/getUser", "/fillLives", "/getUser" }.Select(path => player.Send(path, JsonContent.Create(new { }))));
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(5));
        Assert.All(calls, call => Assert.Equal(500, call.Status));

        write.Rollback();
        await player.Post("/fillLives");
    }

    [Fact]
    public async Task A_second_services_on_the_same_folder_stop_within_seconds_and_the_first_keeps_serving()
    {
        await using var first = await TestServer.Start();
        var player = await first.Join();

        var watch = Stopwatch.StartNew();
        // Port 0 lets the system pick a free port, so the refusal can only come from the shared
        // folder.
        var second = Task.Run(() => LocalServer.StartAsync(new LocalServerOptions { DataFolder = first.Folder, Port = 0 }));
        // Calls on the first server go on for as long as the second tries to start, so any moment
        // at which the second blocks the database shows up as a slow or failed round.
        while (!second.IsCompleted)
        {
            var call = Stopwatch.StartNew();
            await player.Post("/fillLives");
            await player.Play(category: 3, correct: 1);
            Assert.InRange(call.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        }

        var refusal = await Assert.ThrowsAsync<IOException>(() => second);
        // The lower bound means that the second keeps trying for a while, which leaves time for
        // services that are just stopping, before it gives up.
        Assert.InRange(watch.Elapsed, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(6));
        Assert.Equal($"The database {first.Server.DatabasePath} is in use by other local services on this machine. " +
            "Stop them, or give these services a data folder of their own.", refusal.Message);
        // Each round adds 10 points and the number of rounds depends on timing, so only the first
        // round's points can be counted on.
        Assert.True((await player.User()).Int("points") >= 10);
    }

    [Fact]
    public async Task A_database_of_a_newer_version_is_refused_and_left_as_it_is()
    {
        await using var server = await TestServer.Start();
        await server.Join();
        var path = server.Server.DatabasePath;
        byte[] before = [];

        var refusal = await Assert.ThrowsAsync<IOException>(() => server.Restart(() =>
        {
            using (var newer = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                newer.Open();
                // The foreign table and trigger, and the trigger that is dropped, would expose a
                // start that tidies or repairs the schema before it looks at the version.
                newer.Execute(
                    """
                    PRAGMA user_version = 9;
                    DROP TRIGGER IF EXISTS category_standings_after_insert;
                    CREATE TABLE theirs (said TEXT);
                    CREATE TRIGGER theirs_said AFTER INSERT ON theirs BEGIN SELECT 1; END;
                    """);
            }

            // Read after the connection is closed: as the last one, it has moved its journal into
            // the file, so these bytes are the whole database.
            before = File.ReadAllBytes(path);
            // With the lock file gone beforehand, the listing at the end shows whether the refused
            // start left one, or a journal, behind.
            File.Delete(path + "-lock");
        }));

        Assert.Contains($"The database {path} comes from a newer version of Zembo (its schema is 9", refusal.Message);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(["zembo.db"], Directory.GetFiles(server.Folder).Select(Path.GetFileName));
    }

    [Fact]
    public async Task A_journal_left_beside_no_database_is_not_laid_over_the_new_one()
    {
        await using var played = await TestServer.Start();
        await played.Join();
        using var writer = new SqliteConnection($"Data Source={played.Server.DatabasePath};Pooling=False");
        writer.Open();
        // Without automatic checkpoints the update stays in the journal, and the writer stays open
        // so that no close copies it into the file.
        writer.Execute("PRAGMA wal_autocheckpoint = 0; UPDATE players SET coins = 4321");

        await using var next = await TestServer.Start(options =>
        {
            Copy(played.Folder, options.DataFolder);
            File.Delete(Path.Combine(options.DataFolder, "zembo.db"));
            return options;
        });

        Assert.Null(next.Server.DamagedDatabase);
        Assert.Single(Directory.GetFiles(next.Folder, "zembo.db-wal.damaged-*"));
        // 4321 would mean that the old journal had been applied to the new database; 1000 is what
        // a new guest gets.
        Assert.Equal(1000, (await (await next.Join()).User()).Int("coins"));
    }

    /// <param name="copied">How many of the three transactions a checkpoint had copied into the database file before the kill.</param>
    /// <param name="lost">What the start tells of: a count, "some", or nothing.</param>
    [Theory]
    [InlineData("whole", 0, true, 333, null)]
    [InlineData("last frame flipped", 0, true, 222, "1")]
    [InlineData("last frame flipped", 0, false, 222, "1")]
    [InlineData("last frame flipped", 3, true, 333, null)]
    [InlineData("last frame flipped", 3, false, 222, "1")]
    [InlineData("first frame flipped", 2, true, 222, "1")]
    [InlineData("cut inside its last frame", 0, true, 222, "1")]
    [InlineData("cut inside its last frame", 0, false, 222, null)]
    [InlineData("truncated", 3, true, 333, null)]
    [InlineData("random", 0, true, 0, "some")]
    [InlineData("random", 3, true, 333, null)]
    [InlineData("shorter than its header", 0, false, 0, "some")]
    [InlineData("last frame flipped, index of two commits", 0, true, 222, "1")]
    [InlineData("last frame flipped, killed while copying", 0, true, 222, "1")]
    [InlineData("emptied", 0, true, 0, "1")]
    [InlineData("emptied", 3, true, 333, null)]
    public async Task A_damaged_journal_keeps_what_it_can_and_tells_only_what_is_lost(
        string damage, int copied, bool withIndex, int points, string? lost)
    {
        // What is kept depends on the index as well as the journal. Take "last frame flipped" with
        // all three copied: the index says that the file has everything, so 333 stays. Without the
        // index the journal is read again from its start, its two good transactions cover the
        // file's newer page, and 222 is left with one lost. A journal cut short without an index
        // holds no whole third commit, so nothing tells of a loss.
        var log = new RecordingLog();
        await using var server = await TestServer.Start(options => options with { LoggerFactory = log });
        await server.Join();

        await server.Restart(() =>
        {
            // Three transactions that a kill left in the journal, and so many copied into the file.
            var kept = Directory.CreateTempSubdirectory("zembo-kill-").FullName;
            var index = server.Server.DatabasePath + "-shm";
            byte[] indexOfTwo = [];
            using (var connection = new SqliteConnection($"Data Source={server.Server.DatabasePath};Pooling=False"))
            {
                connection.Open();
                connection.Execute("PRAGMA wal_autocheckpoint = 0");
                // Each update is a transaction of its own, numbered from 1. With copied = 2 the
                // checkpoint runs after 222, so 333 is in the journal alone; with 0 it never runs.
                foreach (var (figure, n) in new[] { 111, 222, 333 }.Select((figure, n) => (figure, n + 1)))
                {
                    connection.Execute("UPDATE players SET points = @figure", new { figure });
                    if (n == copied)
                        connection.Execute("PRAGMA wal_checkpoint(PASSIVE)");
                    if (n == 2)
                        indexOfTwo = File.ReadAllBytes(index);
                }

                // The pages reached the file, and the kill came before the index said so.
                var indexOfNone = File.ReadAllBytes(index);
                var killedWhileCopying = damage.EndsWith("killed while copying", StringComparison.Ordinal);
                if (killedWhileCopying)
                    connection.Execute("PRAGMA wal_checkpoint(PASSIVE)");
                // Copied while the connection is open, because closing it would empty the journal
                // under test. The older index, where one is wanted, replaces the copied one
                // afterwards.
                Copy(server.Folder, kept);
                if (killedWhileCopying)
                    File.WriteAllBytes(Path.Combine(kept, "zembo.db-shm"), indexOfNone);
            }

            // The close has changed the files in the server's folder by now, so the state of the
            // kill is put back over them.
            Copy(kept, server.Folder);

            // The index is never synced, and a power cut can leave an older one.
            if (damage.EndsWith("index of two commits", StringComparison.Ordinal))
                File.WriteAllBytes(index, indexOfTwo);
            Directory.Delete(kept, recursive: true);
            Damage(server.Server.DatabasePath + "-wal", damage);
            if (!withIndex)
                File.Delete(server.Server.DatabasePath + "-shm");
        });

        Assert.Equal(points, (await (await server.Join()).User()).Int("points"));
        // "some" is no number, so the expected count is null, just as when nothing is lost. The
        // next line tells the two apart: DamagedJournal is set only if something was lost.
        Assert.Equal(int.TryParse(lost, out var count) ? count : null, server.Server.LostFromJournal);
        Assert.Equal(lost is not null, server.Server.DamagedJournal is not null);
        Assert.Equal(lost is not null, log.Lines.Any(line => line.Contains("transactions of it are lost")));
        // A loss requires exactly one journal set aside. Without a loss either none or one will
        // do.
        Assert.InRange(Directory.GetFiles(server.Folder, "zembo.db-wal.damaged-*").Length, lost is null ? 0 : 1, 1);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task A_database_linked_from_elsewhere_has_its_journal_read_where_it_lies()
    {
        var elsewhere = Directory.CreateTempSubdirectory("zembo-elsewhere-").FullName;
        try
        {
            await using var server = await TestServer.Start(options =>
            {
                Directory.CreateDirectory(options.DataFolder);
                // The target doesn't exist yet: the first start creates the database through the
                // link, and SQLite keeps the journal beside the real file.
                File.CreateSymbolicLink(Path.Combine(options.DataFolder, "zembo.db"), Path.Combine(elsewhere, "zembo.db"));
                return options;
            });
            await server.Join();

            await server.Restart(() =>
            {
                // A transaction that a kill left in the journal alone, beside the database itself.
                var kept = Directory.CreateTempSubdirectory("zembo-kill-").FullName;
                using (var connection = new SqliteConnection($"Data Source={Path.Combine(elsewhere, "zembo.db")};Pooling=False"))
                {
                    connection.Open();
                    connection.Execute("PRAGMA wal_autocheckpoint = 0; UPDATE players SET coins = 4321");
                    Copy(elsewhere, kept);
                }

                Copy(kept, elsewhere);
                Directory.Delete(kept, recursive: true);
                // The flipped bit spoils the first frame, so the update in the journal is lost and
                // the guest is back at 1000 coins. Had the journal been looked for beside the
                // link, the damage would have gone unreported.
                Damage(Path.Combine(elsewhere, "zembo.db-wal"), "flipped");
            });

            // The last 13 characters of the name are cut off, so only the folder and the fixed
            // part are compared.
            Assert.Equal(Path.Combine(elsewhere, "zembo.db-wal.damaged-"), server.Server.DamagedJournal?[..^13]);
            Assert.Equal(1000, (await (await server.Join()).User()).Int("coins"));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Theory]
    [InlineData("zembo.db", "is a folder, where the local services' database belongs")]
    [InlineData("zembo.db-wal", "is a folder, where a journal of that database belongs")]
    [InlineData("read-only", "is read-only")]
    public async Task What_keeps_the_database_from_being_written_is_named_before_the_services_start(string damage, string told)
    {
        await using var server = await TestServer.Start();
        var path = server.Server.DatabasePath;

        var refusal = await Assert.ThrowsAsync<IOException>(() => server.Restart(() =>
        {
            if (damage is "read-only")
            {
                File.SetAttributes(path, FileAttributes.ReadOnly);
                return;
            }

            // The folder can take the name only once the file is gone. File.Delete accepts a file
            // that doesn't exist, as the journal may not after a stop.
            File.Delete(Path.Combine(server.Folder, damage));
            Directory.CreateDirectory(Path.Combine(server.Folder, damage));
        }));

        Assert.Contains($"{(damage is "read-only" ? path : Path.Combine(server.Folder, damage))} {told}", refusal.Message);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task The_data_folder_and_every_file_in_it_are_the_users_alone()
    {
        var parent = Directory.CreateTempSubdirectory("zembo-shared-").FullName;
        var folder = Path.Combine(parent, "data");
        try
        {
            await using var server = await TestServer.Start(options => options with { DataFolder = folder });
            await (await server.Join()).Play(category: 3, correct: 1);
            AssertPrivate(folder);

            await server.Restart(() =>
            {
                // A database set aside earlier holds players' data too, so the restart has to
                // close this file along with the live ones.
                File.WriteAllText(Path.Combine(folder, "zembo.db.damaged-1"), "");
                // C# has no octal literals, so the modes are written in groups of three bits: 644
                // for the files here and 755 for the folder below, both readable by others.
                foreach (var file in Directory.GetFiles(folder))
                    File.SetUnixFileMode(file, (UnixFileMode)0b110_100_100);
                File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
            });
            AssertPrivate(folder);

            // Someone's shared folder is not closed, but refused.
            var refusal = await Assert.ThrowsAsync<IOException>(() => server.Restart(() =>
            {
                // A file that is not the services' own makes the difference: the same open folder
                // was simply closed in the restart before.
                File.WriteAllText(Path.Combine(folder, "notes.txt"), "");
                File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
            }));
            Assert.StartsWith($"The folder {folder} can be read by other users of this machine, and holds more", refusal.Message);
        }
        finally
        {
            Directory.Delete(parent, recursive: true);
        }
    }

    [UnsupportedOSPlatform("windows")]
    static void AssertPrivate(string folder)
    {
        Assert.Equal("700", Convert.ToString((int)File.GetUnixFileMode(folder), 8));
        var files = Directory.GetFiles(folder).Select(file => (Path.GetFileName(file), Convert.ToString((int)File.GetUnixFileMode(file), 8)));
        // Assert.Subset takes the larger set first: the database, journal and index must all be
        // present, and other files may be. Without this, a missing journal would pass the check of
        // modes unnoticed.
        Assert.Subset(files.Select(file => file.Item1).ToHashSet(), Files.ToHashSet());
        Assert.All(files, file => Assert.Equal((file.Item1, "600"), file));
    }

    /// <summary>What the database file holds without its journal, as a deleted journal would leave it.</summary>
    static long PointsInFileAlone(TestServer server)
    {
        // The file is copied to a folder of its own because SQLite would read a journal lying
        // beside it. The result is the highest score of any one player, or 0 if there are no
        // players.
        var alone = Directory.CreateTempSubdirectory("zembo-alone-").FullName;
        try
        {
            File.Copy(server.Server.DatabasePath, Path.Combine(alone, "zembo.db"));
            using var connection = new SqliteConnection($"Data Source={Path.Combine(alone, "zembo.db")};Pooling=False");
            return connection.ExecuteScalar<long>("SELECT COALESCE(MAX(points), 0) FROM players");
        }
        finally
        {
            Directory.Delete(alone, recursive: true);
        }
    }

    /// <summary>The copy into the file follows the answer within moments.</summary>
    static async Task Reaches(TestServer server, long points)
    {
        // Polls every 10 milliseconds until the file holds exactly these points, and fails the
        // test after two seconds.
        var watch = Stopwatch.StartNew();
        while (PointsInFileAlone(server) != points)
        {
            Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));
            await Task.Delay(10);
        }
    }

    /// <summary>
    /// A file missing from the source is deleted from the target, so the target ends up with the
    /// same set. A journal left over there would otherwise be read with a database it doesn't
    /// belong to.
    /// </summary>
    static void Copy(string from, string to)
    {
        foreach (var name in Files)
        {
            var source = Path.Combine(from, name);
            if (File.Exists(source))
                File.Copy(source, Path.Combine(to, name), overwrite: true);
            else
                File.Delete(Path.Combine(to, name));
        }
    }

    /// <summary>
    /// Rewrites the journal in place. "deleted", like any name not listed, falls through to null
    /// and removes the file, while a missing journal counts as empty bytes.
    /// </summary>
    static void Damage(string journal, string damage)
    {
        // A journal is a 32-byte header, then frames of a 24-byte header and one page of 4096
        // bytes. The first flip is at 32 + 24 + 1000 = 1056, inside the first page, and the last
        // is 1000 bytes from the end, inside the last page. The random bytes have a fixed seed, so
        // each run sees the same 12360.
        const int FrameSize = 24 + 4096;
        var bytes = File.Exists(journal) ? File.ReadAllBytes(journal) : [];
        byte[]? damaged = damage switch
        {
            "whole" => bytes,
            "random" => new Random(18).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 3 * FrameSize),
            "truncated" => bytes[..(bytes.Length / 2)],
            "cut inside its last frame" => bytes[..^100],
            "shorter than its header" => bytes[..20],
            "emptied" => [],
            "flipped" or "first frame flipped" => Flip(bytes, 32 + 24 + 1000),
            "last frame flipped" or "last frame flipped, index of two commits" or "last frame flipped, killed while copying" =>
                Flip(bytes, bytes.Length - 1000),
            _ => null,
        };
        if (damaged is null)
            File.Delete(journal);
        else
            File.WriteAllBytes(journal, damaged);
    }

    /// <summary>
    /// One changed bit is enough to break the frame's checksum, and with it SQLite's trust in the
    /// frames after it. The array is changed in place, and one too short to reach the position
    /// comes back as it was.
    /// </summary>
    static byte[] Flip(byte[] bytes, int at)
    {
        if (bytes.Length > at)
            bytes[at] ^= 0x10;
        return bytes;
    }
}
