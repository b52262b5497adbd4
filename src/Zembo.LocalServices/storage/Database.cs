using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using SQLitePCL;

namespace Zembo.LocalServices.Storage;

/// <summary>
/// The SQLite file. Requests take turns on one connection, so a handler never races another. What a request wrote is copied into
/// the file itself before it is answered, for SQLite silently drops what follows a damage in the journal beside it.
/// </summary>
sealed class Database : IDisposable
{
    const int Corrupt = 11;
    const int NotADatabase = 26;

    /// <summary>Copies what the journal holds into the database; it waits for nobody, and a later one catches up.</summary>
    const string Checkpoint = "PRAGMA wal_checkpoint(PASSIVE)";

    /// <summary>How long a copy waits for another program that reads an older view of the database.</summary>
    const int ReaderWait = 5000;

    /// <summary>The database and the files SQLite keeps beside it.</summary>
    static readonly string[] Suffixes = ["", "-wal", "-shm"];

    /// <summary>Each feature keeps its tables in an embedded .sql file beside its code; they run at every start.</summary>
    static readonly string Schema = string.Concat(ReadScripts().Where(script => script.Version == 0).Select(script => script.Sql));

    /// <summary>
    /// A feature's NAME.N.sql fills what version N of the schema added from the rows that older versions kept. It runs once, on
    /// a database older than N, in the same transaction as the schema; a new database runs them all on empty tables.
    /// </summary>
    static readonly (int Version, string Sql)[] Upgrades = [.. ReadScripts().Where(script => script.Version > 0).OrderBy(script => script.Version)];

    readonly SemaphoreSlim turn = new(1);
    readonly SqliteConnection connection;
    readonly ILogger log;
    readonly Clock clock;

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    public Database(LocalServerOptions options, Clock clock, ILogger<Database> log)
    {
        (this.log, this.clock) = (log, clock);
        FilePath = DataFolder.DatabaseIn(options.DataFolder);
        DataFolder.Prepare(options.DataFolder);
        try
        {
            if (File.Exists(Journal) && WriteAheadLog.IsDamaged(File.ReadAllBytes(Journal)))
            {
                File.Move(Journal, JournalSetAsideAs = $"{Journal}.damaged-{clock.Now}");
                log.LogWarning("The database's journal did not read. It is kept as {Aside}", JournalSetAsideAs);
            }

            // SQLite takes an empty file for a new database, but a database that was ever used is never empty.
            var isEmpty = File.Exists(FilePath) && new FileInfo(FilePath).Length == 0;
            connection = (isEmpty ? null : Open()) ?? StartAfresh(SetAsideAs = $"{FilePath}.damaged-{clock.Now}", log);
        }
        catch (Exception fault) when (fault is SqliteException or UnauthorizedAccessException)
        {
            throw new IOException($"The database {FilePath} cannot be used: {fault.Message}", fault);
        }
    }

    public string FilePath { get; }

    /// <summary>Where a damaged database was moved at this start, or null.</summary>
    public string? SetAsideAs { get; }

    /// <summary>Where a journal that held a transaction SQLite would not apply was moved at this start, or null.</summary>
    public string? JournalSetAsideAs { get; }

    string Journal => FilePath + "-wal";

    /// <summary>Runs work that reads or writes; an exception undoes all of it.</summary>
    public async Task<T> TransactAsync<T>(Func<T> work)
    {
        await turn.WaitAsync();
        try
        {
            var changes = raw.sqlite3_total_changes(connection.Handle);
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            if (raw.sqlite3_total_changes(connection.Handle) != changes)
                CopyIntoFile();
            return result;
        }
        finally
        {
            turn.Release();
        }
    }

    /// <summary>
    /// A reader of an older view, such as another program's long read, keeps the copy from reaching past what it sees; the copy
    /// then waits a while for that reader to end.
    /// </summary>
    void CopyIntoFile()
    {
        if (connection.QuerySingle<(long, long Frames, long Copied)>(Checkpoint) is var passive && passive.Copied >= passive.Frames)
            return;

        connection.Execute($"PRAGMA busy_timeout = {ReaderWait}");
        var full = connection.QuerySingle<(long Busy, long Frames, long Copied)>("PRAGMA wal_checkpoint(FULL)");
        connection.Execute("PRAGMA busy_timeout = 0");
        if (full.Busy != 0 || full.Copied < full.Frames)
            log.LogWarning("Another program reads the database, so what was just written is in its journal alone for now");
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, object? values = null) => connection.Execute(sql, values);

    public List<T> All<T>(string sql, object? values = null) => connection.Query<T>(sql, values).AsList();

    public T One<T>(string sql, object? values = null) => connection.QuerySingle<T>(sql, values);

    public T? Find<T>(string sql, object? values = null) => connection.QueryFirstOrDefault<T>(sql, values);

    public void Dispose() => connection.Dispose();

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
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        var candidate = new SqliteConnection(settings.ConnectionString);
        var sound = false;
        try
        {
            candidate.Open();

            // SQLite falls back to reading alone, and then every write would fail.
            if (raw.sqlite3_db_readonly(candidate.Handle, "main") == 1)
                throw new IOException($"The database {path} can only be read. Make it and its folder writable, and start again.");
            if (candidate.ExecuteScalar<string>("PRAGMA quick_check(1)") != "ok")
                return null;

            var version = candidate.ExecuteScalar<int>("PRAGMA user_version");
            var upgrades = string.Concat(Upgrades.Where(upgrade => upgrade.Version > version).Select(upgrade => upgrade.Sql));
            var latest = Math.Max(version, Upgrades.Max(upgrade => upgrade.Version));
            candidate.Execute(
                $"PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL; BEGIN; {Schema} {upgrades} PRAGMA user_version = {latest}; COMMIT;");
            candidate.Execute(Checkpoint);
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
                candidate.Dispose();
        }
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
