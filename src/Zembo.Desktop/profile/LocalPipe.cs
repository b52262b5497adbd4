/*
 * Lets processes of one user exchange single lines over a named pipe. The constructor starts
 * Listen in the background, which accepts a caller, opens the next pipe end and has Answer serve
 * the call before it accepts another. Ask is the calling side, and needs the same name. Dispose
 * stops the loop and waits for it.
 */
using System.IO.Pipes;
using System.Net.Sockets;
using System.Text;

namespace Zembo.Desktop;

/// <summary>Answers one line with one line, for other processes of the same user, until disposed.</summary>
internal sealed class LocalPipe : IDisposable
{
    /// <summary>
    /// Both ends use these: Asynchronous lets pending operations be cancelled, and CurrentUserOnly
    /// refuses the processes of other users.
    /// </summary>
    private const PipeOptions Options = PipeOptions.Asynchronous | PipeOptions.CurrentUserOnly;

    /// <summary>
    /// Calls are served one by one, so a silent caller holds up the next for no longer than this.
    /// The answer function takes no token and is not cut short.
    /// </summary>
    private static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Ends only the wait for a caller; a call in progress is finished first.
    /// </summary>
    private readonly CancellationTokenSource closing = new();
    private readonly Task listening;

    public LocalPipe(string name, ILogger log, Func<string, string> answer) => listening = Task.Run(async () =>
    {
        try
        {
            await Listen(name, answer);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception error) when (IsPipeError(error))
        {
            log.LogWarning("Other starts of the program cannot reach this one: {Reason}", error.Message);
        }
    });

    /// <summary>Null when nobody answers in time.</summary>
    public static async Task<string?> Ask(string name, string question, TimeSpan patience)
    {
        // One deadline for all three steps: with a patience of 2 seconds, a connection that takes
        // 1.5 leaves 0.5 for question and answer.
        using var deadline = new CancellationTokenSource(patience);
        try
        {
            await using var pipe = new NamedPipeClientStream(".", name, PipeDirection.InOut, Options);
            await pipe.ConnectAsync(deadline.Token);
            await WriteLine(pipe, question, deadline.Token);
            // Also null when the other end closes without a line.
            return await new StreamReader(pipe).ReadLineAsync(deadline.Token);
        }
        catch (Exception error) when (error is OperationCanceledException || IsPipeError(error))
        {
            return null;
        }
    }

    public void Dispose()
    {
        // Must come before the wait, since the loop has no other regular end.
        closing.Cancel();
        listening.Wait();
    }

    /// <summary>
    /// On Unix a pipe is a domain socket, hence SocketException, and ArgumentOutOfRangeException
    /// for a path too long for one.
    /// </summary>
    private static bool IsPipeError(Exception error) =>
        error is IOException or UnauthorizedAccessException or SocketException or ArgumentOutOfRangeException;

    /// <summary>
    /// The line break ends the message, so a text that contains one would be read only up to it.
    /// </summary>
    private static ValueTask WriteLine(Stream pipe, string line, CancellationToken cancel) =>
        pipe.WriteAsync(Encoding.UTF8.GetBytes(line + "\n"), cancel);

    /// <summary>
    /// Two instances: the end in a call and the one that waits for the next. With one, Listen could
    /// not open the second during a call.
    /// </summary>
    private static NamedPipeServerStream Open(string name) => new(name, PipeDirection.InOut, 2, PipeTransmissionMode.Byte, Options);

    private async Task Listen(string name, Func<string, string> answer)
    {
        var waiting = Open(name);
        try
        {
            while (true)
            {
                await waiting.WaitForConnectionAsync(closing.Token);

                // The next end opens before this one closes, or callers who are queued would be dropped.
                await using var call = waiting;
                waiting = Open(name);
                await Answer(call, answer);
            }
        }
        finally
        {
            // Closes the end that no caller has taken. If opening the next one failed, this is the
            // call's own end, and disposing it twice does no harm.
            await waiting.DisposeAsync();
        }
    }

    private static async Task Answer(Stream call, Func<string, string> answer)
    {
        using var deadline = new CancellationTokenSource(CallTimeout);
        try
        {
            // Null means that the caller closed without a line, and gets no answer. The reader is
            // not disposed here, as that would close the pipe before the answer is written.
            if (await new StreamReader(call).ReadLineAsync(deadline.Token) is { } question)
                await WriteLine(call, answer(question), deadline.Token);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // A caller who hangs up or stays silent gives way to the next.
        }
    }
}
