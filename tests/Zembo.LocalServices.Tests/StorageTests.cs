using System.Runtime.Versioning;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Zembo.LocalServices.Tests;

public class StorageTests
{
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

        // The files as a kill leaves them: the services still have them open.
        await using var next = await TestServer.Start(options =>
        {
            Copy(played.Folder, options.DataFolder);
            Damage(Path.Combine(options.DataFolder, "zembo.db-wal"), damage);
            return options;
        });

        Assert.Equal(70, (await (await next.Join()).User()).Int("points"));
    }

    [Fact]
    public async Task A_finished_game_reaches_the_database_file_even_while_another_program_reads_an_older_view()
    {
        await using var played = await TestServer.Start();
        var player = await played.Join();

        // A read that began before the game, and that lasts while it ends.
        using var reader = new SqliteConnection($"Data Source={played.Server.DatabasePath};Pooling=False");
        reader.Open();
        var view = reader.BeginTransaction(deferred: true);
        reader.ExecuteScalar<long>("SELECT COUNT(*) FROM players", transaction: view);
        var ends = Task.Run(async () =>
        {
            await Task.Delay(500);
            view.Dispose();
        });

        await player.Play(category: 3, correct: 7);
        await ends;
        await using var next = await TestServer.Start(options =>
        {
            Copy(played.Folder, options.DataFolder);
            File.Delete(Path.Combine(options.DataFolder, "zembo.db-wal"));
            return options;
        });

        Assert.Equal(70, (await (await next.Join()).User()).Int("points"));
    }

    [Fact]
    public async Task A_journal_left_beside_no_database_is_not_laid_over_the_new_one()
    {
        await using var played = await TestServer.Start();
        await played.Join();
        using var writer = new SqliteConnection($"Data Source={played.Server.DatabasePath};Pooling=False");
        writer.Open();
        writer.Execute("PRAGMA wal_autocheckpoint = 0; UPDATE players SET coins = 4321");

        await using var next = await TestServer.Start(options =>
        {
            Copy(played.Folder, options.DataFolder);
            File.Delete(Path.Combine(options.DataFolder, "zembo.db"));
            return options;
        });

        Assert.Null(next.Server.DamagedDatabase);
        Assert.Single(Directory.GetFiles(next.Folder, "zembo.db-wal.damaged-*"));
        Assert.Equal(1000, (await (await next.Join()).User()).Int("coins"));
    }

    [Theory]
    [InlineData("whole", 4321, false)]
    [InlineData("cut inside its last frame", 1000, false)]
    [InlineData("flipped", 1000, true)]
    [InlineData("random", 1000, true)]
    [InlineData("shorter than its header", 1000, true)]
    public async Task A_journal_that_holds_a_commit_which_does_not_read_is_kept_aside_and_told(string damage, int coins, bool told)
    {
        var log = new RecordingLog();
        await using var server = await TestServer.Start(options => options with { LoggerFactory = log });
        await server.Join();

        await server.Restart(() =>
        {
            // A transaction that a kill left in the journal alone.
            var kept = Directory.CreateTempSubdirectory("zembo-kill-").FullName;
            using (var connection = new SqliteConnection($"Data Source={server.Server.DatabasePath};Pooling=False"))
            {
                connection.Open();
                connection.Execute("PRAGMA wal_autocheckpoint = 0; UPDATE players SET coins = 4321");
                Copy(server.Folder, kept);
            }

            Copy(kept, server.Folder);
            Directory.Delete(kept, recursive: true);
            Damage(server.Server.DatabasePath + "-wal", damage);
        });

        Assert.Equal(coins, (await (await server.Join()).User()).Int("coins"));
        var aside = Directory.GetFiles(server.Folder, "zembo.db-wal.damaged-*");
        Assert.Equal(told, aside.Length == 1);
        Assert.Equal(aside.SingleOrDefault(), server.Server.DamagedJournal);
        Assert.Equal(told, log.Lines.Any(line => line.Contains("zembo.db-wal.damaged-")));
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
                Damage(Path.Combine(elsewhere, "zembo.db-wal"), "flipped");
            });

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
                File.WriteAllText(Path.Combine(folder, "zembo.db.damaged-1"), "");
                foreach (var file in Directory.GetFiles(folder))
                    File.SetUnixFileMode(file, (UnixFileMode)0b110_100_100);
                File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
            });
            AssertPrivate(folder);

            // Someone's shared folder is not closed, but refused.
            var refusal = await Assert.ThrowsAsync<IOException>(() => server.Restart(() =>
            {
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
        Assert.Subset(files.Select(file => file.Item1).ToHashSet(), Files.ToHashSet());
        Assert.All(files, file => Assert.Equal((file.Item1, "600"), file));
    }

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

    static void Damage(string journal, string damage)
    {
        const int FrameSize = 24 + 4096;
        var bytes = File.Exists(journal) ? File.ReadAllBytes(journal) : [];
        byte[]? damaged = damage switch
        {
            "whole" => bytes,
            "random" => new Random(18).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 3 * FrameSize),
            "truncated" => bytes[..(bytes.Length / 2)],
            "cut inside its last frame" => bytes[..^100],
            "shorter than its header" => bytes[..20],
            "flipped" => Flip(bytes, 32 + 24 + 1000),
            _ => null,
        };
        if (damaged is null)
            File.Delete(journal);
        else
            File.WriteAllBytes(journal, damaged);
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        if (bytes.Length > at)
            bytes[at] ^= 0x10;
        return bytes;
    }
}
