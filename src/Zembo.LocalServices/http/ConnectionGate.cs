using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Zembo.LocalServices.Http;

/// <summary>
/// Bounds the connections that the server holds, in all and from one address, and drops one that sends nothing for a few
/// seconds: silent connections by the thousand would otherwise take the process to its limit of open files, and it would die.
/// When a limit is reached, a new connection takes the place of the one that has waited longest without a word, so a
/// flood of silent connections cannot keep an honest caller out; only when none is silent is the new one refused.
/// </summary>
sealed class ConnectionGate(int most, int mostPerAddress)
{
    /// <summary>Kestrel itself would wait its keep-alive time, over two minutes, for a new connection's first byte.</summary>
    public static readonly TimeSpan FirstByteTime = TimeSpan.FromSeconds(4);

    const int MostEver = 2000;
    const int MostEverPerAddress = 128;

    readonly Lock sync = new();
    readonly Dictionary<IPAddress, Peer> peers = [];
    readonly LinkedList<Visit> silent = [];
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
            if (await FirstBytes(connection))
            {
                Spoke(visit);
                await next();
            }
        }
        finally
        {
            Leave(visit);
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
            if (MakeRoom(peer.Count < mostPerAddress, peer.Silent.First, pushedOut) && MakeRoom(open < most, silent.First, pushedOut))
            {
                visit = new Visit(connection, peer);
                visit.InAll = silent.AddLast(visit);
                visit.InPeer = peer.Silent.AddLast(visit);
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

    bool MakeRoom(bool hasRoom, LinkedListNode<Visit>? longestSilent, List<Visit> pushedOut)
    {
        if (hasRoom)
            return true;
        if (longestSilent is null)
            return false;

        Release(longestSilent.Value);
        pushedOut.Add(longestSilent.Value);
        return true;
    }

    void Spoke(Visit visit)
    {
        lock (sync)
            Unlist(visit);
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

    void Unlist(Visit visit)
    {
        if (visit.InAll is { } inAll)
            silent.Remove(inAll);
        if (visit.InPeer is { } inPeer)
            visit.Peer.Silent.Remove(inPeer);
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

        public LinkedList<Visit> Silent { get; } = [];

        public int Count { get; set; }
    }

    sealed class Visit(ConnectionContext connection, Peer peer)
    {
        public ConnectionContext Connection => connection;

        public Peer Peer => peer;

        public LinkedListNode<Visit>? InAll { get; set; }

        public LinkedListNode<Visit>? InPeer { get; set; }

        public bool Gone { get; set; }
    }
}
