using System.Collections.Concurrent;
using System.Net;

namespace Zembo.Harness;

/// <summary>What a request meets in place of its service.</summary>
public sealed record Fault(HttpStatusCode Status, string Body)
{
    public static readonly Fault Refused = new(0, "refused");
    public static readonly Fault Hang = new(0, "hang");
    public static readonly Fault ServerError = new(HttpStatusCode.InternalServerError, "");

    /// <summary>The service gets the request and acts on it, but its reply is lost.</summary>
    public static readonly Fault ReplyLost = new(0, "lost");

    /// <summary>The service acts on the request at once, but its reply comes only at <see cref="FakeNetwork.Release"/>.</summary>
    public static readonly Fault SlowReply = new(0, "slow");

    public static Fault Reply(string body) => new(HttpStatusCode.OK, body);
}

public sealed record SentRequest(string Path, string Body, string? Authorization)
{
    public string this[string key] => Json.Read<Dictionary<string, string>>(Body)![key];
}

/// <summary>Real HTTP that records every request and fails those that a test names.</summary>
public sealed class FakeNetwork() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private readonly ConcurrentQueue<SentRequest> sent = new();
    private readonly ConcurrentDictionary<string, (Fault Fault, int Times)> faults = new();
    private readonly ConcurrentDictionary<string, Func<string, string>> edits = new();
    private readonly ConcurrentDictionary<HttpRequestMessage, CancellationToken> hanging = new();
    private TaskCompletionSource release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Requests that only their time-out will end; the clock does not wait for these.</summary>
    public int Hanging => hanging.IsEmpty ? 0 : hanging.Count(request => !request.Value.IsCancellationRequested);

    /// <summary>The requests whose path ends like this, oldest first.</summary>
    public IReadOnlyList<SentRequest> SentTo(string path) => [.. sent.Where(request => request.Path.EndsWith(path, StringComparison.Ordinal))];

    /// <summary>Fails the requests whose path ends like this; the empty path is every request.</summary>
    public void Fail(string path, Fault? fault = null, int times = int.MaxValue) => faults[path] = (fault ?? Fault.Refused, times);

    /// <summary>Changes the service's real replies on their way back.</summary>
    public void Edit(string path, Func<string, string> change) => edits[path] = change;

    /// <summary>Lets the slow replies held so far come back.</summary>
    public void Release() => Interlocked.Exchange(ref release, new(TaskCreationOptions.RunContinuationsAsynchronously)).SetResult();

    public void Heal()
    {
        faults.Clear();
        edits.Clear();
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.AbsolutePath;
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(CancellationToken.None);
        sent.Enqueue(new SentRequest(path, body, request.Headers.NonValidated.TryGetValues("Authorization", out var token) ? token.ToString() : null));

        var fault = TakeFault(path);
        if (fault == Fault.Hang)
            await Hang(request, cancellationToken);
        if (fault == Fault.SlowReply)
        {
            var held = await base.SendAsync(request, cancellationToken);
            await Hang(request, cancellationToken, release.Task);
            return held;
        }

        if (fault == Fault.ReplyLost)
            (await base.SendAsync(request, cancellationToken)).Dispose();
        if (fault is not null)
            return fault.Status == 0 ? throw new HttpRequestException("Connection refused") : new(fault.Status) { Content = new StringContent(fault.Body) };

        var reply = await base.SendAsync(request, cancellationToken);
        foreach (var (_, change) in edits.Where(edit => path.EndsWith(edit.Key, StringComparison.Ordinal)))
            reply.Content = new StringContent(change(await reply.Content.ReadAsStringAsync(cancellationToken)));
        return reply;
    }

    private Fault? TakeFault(string path)
    {
        lock (faults)
        {
            var (key, (fault, times)) = faults.FirstOrDefault(rule => rule.Value.Times > 0 && path.EndsWith(rule.Key, StringComparison.Ordinal));
            if (key is not null)
                faults[key] = (fault, times - 1);
            return fault;
        }
    }

    private async Task Hang(HttpRequestMessage request, CancellationToken cancellation, Task? until = null)
    {
        hanging[request] = cancellation;
        try
        {
            await (until ?? Task.Delay(Timeout.Infinite)).WaitAsync(cancellation);
        }
        finally
        {
            hanging.TryRemove(request, out _);
        }
    }
}
