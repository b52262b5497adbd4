using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;

namespace Zembo.LocalServices.Http;

/// <summary>
/// Bounds the connections that the server holds, in all and from one address, and drops one that sends nothing for a few
/// seconds: silent connections by the thousand would otherwise take the process to its limit of open files, and it would die.
/// When a limit is reached, a new connection takes the place of the one that has waited longest, silent or kept open after
/// its calls, so a flood of such connections cannot keep an honest caller out; only when every one is in a call is the new
/// one refused. A client whose kept connection was taken simply opens another.
/// </summary>
sealed class ConnectionGate(int most, int mostPerAddress)
{
    /// <summary>Kestrel itself would wait its keep-alive time, over two minutes, for a new connection's first byte.</summary>
    public static readonly TimeSpan FirstByteTime = TimeSpan.FromSeconds(4);

    static readonly object Key = new();

    const int MostEver = 2000;
    const int MostEverPerAddress = 128;

    readonly Lock sync = new();
    readonly Dictionary<IPAddress, Peer> peers = [];
    readonly LinkedList<Visit> waiting = [];
    int open;

    /// <summary>A quarter of the open files that this process may have, and never more than a local service needs.</summary>
    public static ConnectionGate ForThisProcess()
    {
        var most = Math.Clamp(OpenFileLimit() / 4, 64, MostEver);
        return new ConnectionGate(most, Math.Min(MostEverPerAddress, most / 2));
    }

    public async Task Admit(ConnectionContext connection, Func<Task> next)
    {
        if (Enter(connection) is not { } visit)
        {
            connection.Abort();
            return;
        }

        try
        {
            connection.Items[Key] = visit;
            if (await FirstBytes(connection))
                await next();
        }
        finally
        {
            Leave(visit);
        }
    }

    /// <summary>Keeps a connection from being taken while one of its calls runs.</summary>
    public async Task Serve(HttpContext context, RequestDelegate next)
    {
        var items = context.Features.Get<IConnectionItemsFeature>()?.Items;
        var visit = items is not null && items.TryGetValue(Key, out var item) ? item as Visit : null;
        if (visit is not null)
            Call(visit, +1);
        try
        {
            await next(context);
        }
        finally
        {
            if (visit is not null)
                Call(visit, -1);
        }
    }

    static async Task<bool> FirstBytes(ConnectionContext connection)
    {
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(connection.ConnectionClosed);
        wait.CancelAfter(FirstByteTime);
        try
        {
            var read = await connection.Transport.Input.ReadAsync(wait.Token);

            // Nothing is taken: the server reads these bytes again.
            connection.Transport.Input.AdvanceTo(read.Buffer.Start);
            return !read.Buffer.IsEmpty;
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            return false;
        }
    }

    Visit? Enter(ConnectionContext connection)
    {
        var address = CallerAddress.KeyOf(connection.RemoteEndPoint);
        List<Visit> pushedOut = [];
        Visit? visit = null;
        lock (sync)
        {
            var peer = peers.GetValueOrDefault(address) ?? new Peer(address);
            if (MakeRoom(peer.Count < mostPerAddress, peer.Waiting.First, pushedOut) && MakeRoom(open < most, waiting.First, pushedOut))
            {
                visit = new Visit(connection, peer);
                List(visit);
                peers[address] = peer;
                peer.Count++;
                open++;
            }
        }

        // Outside the lock, since an abort may run the pushed-out visit's own ending at once.
        foreach (var old in pushedOut)
            old.Connection.Abort();
        return visit;
    }

    bool MakeRoom(bool hasRoom, LinkedListNode<Visit>? longestWaiting, List<Visit> pushedOut)
    {
        if (hasRoom)
            return true;
        if (longestWaiting is null)
            return false;

        Release(longestWaiting.Value);
        pushedOut.Add(longestWaiting.Value);
        return true;
    }

    void Call(Visit visit, int change)
    {
        lock (sync)
        {
            visit.Calls += change;
            if (visit.Gone)
                return;
            if (visit.Calls > 0)
                Unlist(visit);
            else if (visit.InAll is null)
                List(visit);
        }
    }

    void Leave(Visit visit)
    {
        lock (sync)
        {
            if (!visit.Gone)
                Release(visit);
        }
    }

    void Release(Visit visit)
    {
        Unlist(visit);
        visit.Gone = true;
        open--;
        if (--visit.Peer.Count == 0)
            peers.Remove(visit.Peer.Address);
    }

    /// <summary>Lists a connection among those that wait, as the latest.</summary>
    void List(Visit visit) => (visit.InAll, visit.InPeer) = (waiting.AddLast(visit), visit.Peer.Waiting.AddLast(visit));

    void Unlist(Visit visit)
    {
        if (visit.InAll is { } inAll)
            waiting.Remove(inAll);
        if (visit.InPeer is { } inPeer)
            visit.Peer.Waiting.Remove(inPeer);
        (visit.InAll, visit.InPeer) = (null, null);
    }

    /// <summary>The soft limit of open files, as Linux tells it; a small usual one elsewhere.</summary>
    static int OpenFileLimit()
    {
        const int Usual = 1024;
        try
        {
            var line = File.ReadLines("/proc/self/limits").FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal));
            var words = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return words is not { Length: > 3 } ? Usual
                : words[3] == "unlimited" ? int.MaxValue
                : int.TryParse(words[3], out var limit) ? limit : Usual;
        }
        catch (IOException)
        {
            return Usual;
        }
        catch (UnauthorizedAccessException)
        {
            return Usual;
        }
    }

    sealed class Peer(IPAddress address)
    {
        public IPAddress Address => address;

        /// <summary>The connections from this address that are in no call, the longest waiting first.</summary>
        public LinkedList<Visit> Waiting { get; } = [];

        public int Count { get; set; }
    }

    sealed class Visit(ConnectionContext connection, Peer peer)
    {
        public ConnectionContext Connection => connection;

        public Peer Peer => peer;

        public LinkedListNode<Visit>? InAll { get; set; }

        public LinkedListNode<Visit>? InPeer { get; set; }

        public int Calls { get; set; }

        public bool Gone { get; set; }
    }
}
