/*
 * Joins a WebSocket's pieces into whole frames on a thread-pool loop that Listen starts, then
 * reports the code with which the loop ended. Send and Close share the turn semaphore, so a close
 * never overlaps a send; the loop takes a turn too when it answers the server's close. Dispose
 * waits for no turn.
 */
using System.Buffers;
using System.Net.WebSockets;

namespace Zembo.Rooms;

/// <summary>A WebSocket with a receive always pending off the main thread, because only then are the server's pings answered.</summary>
internal sealed class WebRoomSocket(WebSocket socket) : IRoomSocket
{
    private const int ChunkBytes = 4096;

    private readonly SemaphoreSlim turn = new(1);

    public void Listen(Action<byte[]> received, Action<int, string?> closed) => _ = Task.Run(async () =>
    {
        var (code, problem) = await ReceiveUntilClosed(received);
        closed(code, problem);
    });

    public Task Send(byte[] frame) => InTurn(() => socket.SendAsync(frame, WebSocketMessageType.Binary, true, CancellationToken.None));

    public Task Close() => InTurn(() => socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None));

    public void Dispose()
    {
        socket.Abort();
        socket.Dispose();
    }

    private async Task<(int Code, string? Problem)> ReceiveUntilClosed(Action<byte[]> received)
    {
        var frame = new ArrayBufferWriter<byte>();
        try
        {
            while (true)
            {
                var piece = await socket.ReceiveAsync(frame.GetMemory(ChunkBytes), CancellationToken.None);
                if (piece.MessageType == WebSocketMessageType.Close)
                    break;

                frame.Advance(piece.Count);
                // Checked after each piece, so an endless message stops here without waiting for
                // its end; exactly 1,048,576 bytes still pass.
                if (frame.WrittenCount > Frames.MaxBytes)
                    return (CloseCode.TooBig, Frames.TooBig);

                if (piece.EndOfMessage)
                {
                    // A copy, because the next frame overwrites this buffer.
                    received(frame.WrittenSpan.ToArray());
                    frame.ResetWrittenCount();
                }
            }

            var code = (int?)socket.CloseStatus ?? CloseCode.Normal;
            // The server closed first and is owed an answer; a failed answer, or one that takes
            // over a second, is swallowed so that the code still gets reported.
            if (socket.State == WebSocketState.CloseReceived)
                await Close().WaitAsync(TimeSpan.FromSeconds(1)).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return (code, null);
        }
        catch (Exception error)
        {
            // An exception thrown by the received callback ends here too, as Lost.
            return (CloseCode.Lost, error.Message);
        }
    }

    private async Task InTurn(Func<Task> write)
    {
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            await write().ConfigureAwait(false);
        }
        finally
        {
            turn.Release();
        }
    }
}
