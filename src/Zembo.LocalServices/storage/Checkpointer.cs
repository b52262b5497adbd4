using System.Diagnostics;
using System.Threading.Channels;
using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Zembo.LocalServices.Storage;

/// <summary>
/// Copies what the requests wrote from the journal into the database file, beside them on a connection of its own, for SQLite
/// silently drops what follows a damage in the journal. A commit is whole in the journal when it is answered; the copy follows
/// within moments, and a reader of an older view in another program holds back only the copy, never a request.
/// </summary>
/// <remarks>
/// The copy syncs the journal, and a write in the middle of that waits for the disk; so the copy waits for a pause in the writes,
/// or for a while at most when they never pause.
/// </remarks>
sealed class Checkpointer : IDisposable
{
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(5);

    static readonly TimeSpan Longest = TimeSpan.FromMilliseconds(100);

    /// <summary>How soon a copy that a reader held back is tried again, and how seldom at last while the reader stays.</summary>
    static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(20);

    static readonly TimeSpan SlowestRetry = TimeSpan.FromSeconds(1);

    /// <summary>How long a reader may hold the copy back before the log says so.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    readonly Channel<bool> written = Channel.CreateBounded<bool>(new BoundedChannelOptions(1) { FullMode = BoundedChannelFullMode.DropWrite });
    readonly CancellationTokenSource closing = new();
    readonly SqliteConnection connection;
    readonly ILogger log;
    readonly Task running;
    long lastWrite;

    public Checkpointer(SqliteConnection connection, ILogger log)
    {
        (this.connection, this.log) = (connection, log);
        running = Task.Run(Run);
    }

    /// <summary>Safe from any thread; many writes before the next copy take one.</summary>
    public void Written()
    {
        Volatile.Write(ref lastWrite, Stopwatch.GetTimestamp());
        written.Writer.TryWrite(true);
    }

    public void Dispose()
    {
        closing.Cancel();
        running.Wait();
        connection.Dispose();
    }

    async Task Run()
    {
        try
        {
            await foreach (var _ in written.Reader.ReadAllAsync(closing.Token))
            {
                var first = Stopwatch.GetTimestamp();
                while (Stopwatch.GetElapsedTime(Volatile.Read(ref lastWrite)) is var quiet && quiet < Pause &&
                    Stopwatch.GetElapsedTime(first) < Longest)
                    await Task.Delay(Pause - quiet, closing.Token);

                try
                {
                    await CopyAll();
                }
                catch (SqliteException fault)
                {
                    log.LogWarning("What was written lately could not be copied into the database file yet: {Reason}", fault.Message);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    async Task CopyAll()
    {
        var since = Environment.TickCount64;
        var (told, retry) = (false, Retry);
        while (connection.QuerySingle<(long Busy, long Frames, long Copied)>("PRAGMA wal_checkpoint(PASSIVE)") is var copy &&
            (copy.Busy != 0 || copy.Copied < copy.Frames))
        {
            if (!told && Environment.TickCount64 - since > Patience.TotalMilliseconds)
            {
                told = true;
                log.LogWarning("Another program reads the database, so what was written lately is in its journal alone until it ends");
            }

            await Task.Delay(retry, closing.Token);
            retry = TimeSpan.FromTicks(Math.Min(2 * retry.Ticks, SlowestRetry.Ticks));
        }

        if (told)
            log.LogInformation("What was written lately has reached the database file");
    }
}
