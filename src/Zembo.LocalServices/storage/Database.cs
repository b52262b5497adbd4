using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using SQLitePCL;

namespace Zembo.LocalServices.Storage;

/// <summary>
/// The SQLite file. Requests take turns on one connection, so a handler never races another. What a request wrote is copied from
/// the journal into the file itself right after, off the request's path (<see cref="Checkpointer"/>).
/// </summary>
sealed class Database : IDisposable
{
    const int Corrupt = 11;
    const int NotADatabase = 26;

    /// <summary>
    /// A commit reaches the journal's file before it is answered, where a killed process leaves it; the disk has it once the
    /// checkpoint that follows has synced both files. Syncing each commit as well would take as long again as the write.
    /// </summary>
    const string Synchronous = "NORMAL";

    /// <summary>How long a start waits for services that are closing on the same database, as a window's do when another takes over.</summary>
    static readonly TimeSpan ClaimPatience = TimeSpan.FromSeconds(3);

    /// <summary>
    /// How long a call waits for its turn and for another program's write, all told. The game gives a call up after 5 s, and one
    /// done later would land after the player was told it failed; each call behind a held write would wait SQLite's 30 s in turn.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(4);

    /// <summary>The database and the files SQLite keeps beside it.</summary>
    static readonly string[] Suffixes = ["", "-wal", "-shm"];

    /// <summary>Each feature keeps its tables in an embedded .sql file beside its code; they run at every start.</summary>
    static readonly string Schema = string.Concat(ReadScripts().Where(script => script.Version == 0).Select(script => script.Sql));

    /// <summary>
    /// A feature's NAME.N.sql fills what version N of the schema added from the rows that older versions kept. It runs once, on
    /// a database older than N, in the same transaction as the schema; a new database runs them all on empty tables.
    /// </summary>
    static readonly (int Version, string Sql)[] Upgrades = [.. ReadScripts().Where(script => script.Version > 0).OrderBy(script => script.Version)];

    static readonly int Latest = Upgrades.Max(upgrade => upgrade.Version);

    readonly SemaphoreSlim turn = new(1);
    readonly FileStream claim;
    readonly SqliteConnection connection;
    readonly Checkpointer checkpointer;
    readonly ILogger log;
    readonly Clock clock;

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    public Database(LocalServerOptions options, Clock clock, ILogger<Database> log)
    {
        (this.log, this.clock) = (log, clock);
        FilePath = DataFolder.DatabaseIn(options.DataFolder);
        DataFolder.Prepare(options.DataFolder);

        // Before the claim, which would leave its file beside a database that is not this version's.
        RefuseNewer();
        claim = Claim();
        try
        {
            if (File.Exists(FilePath) && File.Exists(Journal))
                ReadJournal(new WriteAheadLog(File.ReadAllBytes(Journal)));

            // SQLite takes an empty file for a new database, but a database that was ever used is never empty.
            var isEmpty = File.Exists(FilePath) && new FileInfo(FilePath).Length == 0;
            connection = (isEmpty ? null : Open()) ?? StartAfresh(SetAsideAs = $"{FilePath}.damaged-{clock.Now}", log);

            // The checkpointer copies what is written; a copy on the request's path would make it wait for every reader.
            connection.Execute("PRAGMA wal_autocheckpoint = 0");
            checkpointer = new Checkpointer(Connect(FilePath), log);
        }
        catch (Exception fault) when (fault is SqliteException or UnauthorizedAccessException)
        {
            claim.Dispose();
            throw new IOException($"The database {FilePath} cannot be used: {fault.Message}", fault);
        }
        catch
        {
            claim.Dispose();
            throw;
        }
    }

    public string FilePath { get; }

    /// <summary>Where a damaged database was moved at this start, or null.</summary>
    public string? SetAsideAs { get; }

    /// <summary>Where a journal that held transactions which are lost was copied at this start, or null.</summary>
    public string? JournalSetAsideAs { get; private set; }

    /// <summary>How many transactions that journal held past what the database keeps, or null when it does not read enough to say.</summary>
    public int? LostFromJournal { get; private set; }

    string Journal => FilePath + "-wal";

    /// <summary>Runs work that reads or writes; an exception undoes all of it.</summary>
    public async Task<T> TransactAsync<T>(Func<T> work)
    {
        var since = Stopwatch.GetTimestamp();
        if (!await turn.WaitAsync(Patience))
            throw new TimeoutException($"The database {FilePath} was busy longer than a call may wait.");
        try
        {
            connection.DefaultTimeout = Math.Max(1, (int)(Patience - Stopwatch.GetElapsedTime(since)).TotalSeconds);
            var changes = raw.sqlite3_total_changes(connection.Handle);
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            if (raw.sqlite3_total_changes(connection.Handle) != changes)
                checkpointer.Written();
            return result;
        }
        finally
        {
            turn.Release();
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, object? values = null) => connection.Execute(sql, values);

    public List<T> All<T>(string sql, object? values = null) => connection.Query<T>(sql, values).AsList();

    public T One<T>(string sql, object? values = null) => connection.QuerySingle<T>(sql, values);

    public T? Find<T>(string sql, object? values = null) => connection.QueryFirstOrDefault<T>(sql, values);

    public void Dispose()
    {
        checkpointer.Dispose();
        connection.Dispose();
        claim.Dispose();
    }

    /// <summary>
    /// Two services on one database would each take the other's journal for one that a kill left, and set it aside while it is
    /// written; so a second waits a moment for the first to close, and is then refused.
    /// </summary>
    FileStream Claim()
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var until = Environment.TickCount64 + (long)ClaimPatience.TotalMilliseconds;
        while (true)
        {
            try
            {
                return new FileStream(FilePath + "-lock", options);
            }
            catch (IOException) when (Environment.TickCount64 < until)
            {
                Thread.Sleep(100);
            }
            catch (IOException fault)
            {
                throw new IOException(
                    $"The database {FilePath} is in use by other local services on this machine. " +
                    "Stop them, or give these services a data folder of their own.", fault);
            }
        }
    }

    /// <summary>A newer program's schema is its own, and this one would add to it what that one no longer holds.</summary>
    void RefuseNewer()
    {
        var header = new byte[100];
        if (!File.Exists(FilePath))
            return;
        using (var file = File.OpenRead(FilePath))
        {
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                return;
        }

        if (header.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8) && BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(60)) is var version &&
            version > Latest)
            throw Newer(FilePath, version);
    }

    static IOException Newer(string path, int version) => new(
        $"The database {path} comes from a newer version of Zembo (its schema is {version}; this one reads up to {Latest}), and is left " +
        "as it is. Play with that version, or move the database away to start with a new one.");

    /// <summary>
    /// Sets aside a journal that holds transactions SQLite would not apply, or would apply over newer pages that the checkpoint
    /// already copied, and counts the transactions lost. What SQLite would keep, it keeps.
    /// </summary>
    void ReadJournal(WriteAheadLog journal)
    {
        // The index also knows of commits that a cut took off the journal's end.
        var index = File.Exists(FilePath + "-shm") ? journal.Index(File.ReadAllBytes(FilePath + "-shm")) : null;
        if (!journal.IsDamaged && (index is null || index.Value.Frames <= journal.Kept))
            return;

        bool keeps;
        int? lost;
        if (index is var (frames, copied))
        {
            keeps = !journal.IsUnreadable && copied <= journal.Kept;
            var reached = keeps ? journal.Kept : copied;
            // An index that a power cut left older than the journal does not know its last commits.
            var missing = frames <= reached ? 0 : 1;
            lost = journal.IsUnreadable ? (missing == 0 ? 0 : null) : Math.Max(missing, journal.CommitsAfter(reached));
        }
        else
        {
            // Without the index, a file that holds none of the journal's pages has had nothing copied into it.
            keeps = !journal.IsUnreadable && !journal.IsPartlyIn(FilePath);
            lost = journal.IsUnreadable ? null : journal.CommitsAfter(journal.Kept);
        }

        var aside = $"{Journal}.damaged-{clock.Now}";
        if (keeps)
            File.Copy(Journal, aside);
        else
            File.Move(Journal, aside);
        if (lost == 0)
        {
            log.LogInformation("The database's journal was damaged where the database file already held it. It is kept as {Aside}", aside);
            return;
        }

        (JournalSetAsideAs, LostFromJournal) = (aside, lost);
        log.LogWarning(
            "The database's journal did not read whole, and {Lost} transactions of it are lost. It is kept as {Aside}",
            lost?.ToString(CultureInfo.InvariantCulture) ?? "some", aside);
    }

    /// <returns>Null when the file is damaged.</returns>
    SqliteConnection? Open()
    {
        if (!File.Exists(FilePath))
            Create();
        return TryOpen(FilePath);
    }

    /// <summary>
    /// SQLite leaves a new file empty until its first write, and a kill in between would leave what counts as damaged;
    /// so the new database is made whole beside its place and moved in.
    /// </summary>
    void Create()
    {
        // SQLite would lay a journal that outlived its database over the new one.
        if (File.Exists(Journal))
        {
            var aside = $"{Journal}.damaged-{clock.Now}";
            File.Move(Journal, aside);
            log.LogWarning("A journal lay beside no database. It is kept as {Aside}", aside);
        }

        var fresh = $"{FilePath}.new";
        foreach (var suffix in Suffixes)
            File.Delete(fresh + suffix);

        // SQLite gives its journals the database's own rights.
        var alone = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            alone.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        new FileStream(fresh, alone).Dispose();
        using (TryOpen(fresh) ?? throw new IOException($"The database {FilePath} cannot be created."))
        {
        }

        File.Move(fresh, FilePath);
    }

    /// <returns>Null when the file is damaged.</returns>
    static SqliteConnection? TryOpen(string path)
    {
        SqliteConnection? candidate = null;
        var sound = false;
        try
        {
            candidate = Connect(path);

            // SQLite falls back to reading alone, and then every write would fail.
            if (raw.sqlite3_db_readonly(candidate.Handle, "main") == 1)
                throw new IOException($"The database {path} can only be read. Make it and its folder writable, and start again.");
            if (candidate.ExecuteScalar<string>("PRAGMA quick_check(1)") != "ok")
                return null;

            // The journal may hold a newer version than the file's header.
            var version = candidate.ExecuteScalar<int>("PRAGMA user_version");
            if (version > Latest)
                throw Newer(path, version);

            // Immediate: a start that read first would hold its view while it waits to write, and hold up the other's checkpoint.
            var upgrades = string.Concat(Upgrades.Where(upgrade => upgrade.Version > version).Select(upgrade => upgrade.Sql));
            candidate.Execute(
                $"PRAGMA synchronous = {Synchronous}; PRAGMA journal_mode = WAL; BEGIN IMMEDIATE; {Schema} {upgrades} " +
                $"PRAGMA user_version = {Latest}; COMMIT;");

            // A journal that this start found damaged, and whose sound part SQLite took, is not found again at the next.
            candidate.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
            sound = true;
            return candidate;
        }
        catch (SqliteException fault) when (fault.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return null;
        }
        finally
        {
            if (!sound)
                candidate?.Dispose();
        }
    }

    static SqliteConnection Connect(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        var connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        connection.Execute($"PRAGMA synchronous = {Synchronous}");
        return connection;
    }

    SqliteConnection StartAfresh(string aside, ILogger log)
    {
        foreach (var suffix in Suffixes)
        {
            if (File.Exists(FilePath + suffix))
                File.Move(FilePath + suffix, aside + suffix, overwrite: true);
        }

        log.LogWarning("The database was damaged. It is kept as {Aside}, and a new one takes its place", aside);
        return Open() ?? throw new IOException($"The database {FilePath} cannot be created.");
    }

    static IEnumerable<(int Version, string Sql)> ReadScripts()
    {
        var assembly = typeof(Database).Assembly;
        foreach (var name in assembly.GetManifestResourceNames().Where(name => name.EndsWith(".sql", StringComparison.Ordinal)))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            var version = int.TryParse(Path.GetExtension(Path.GetFileNameWithoutExtension(name)).TrimStart('.'), out var number) ? number : 0;
            yield return (version, reader.ReadToEnd());
        }
    }
}
