using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;

namespace Zembo.Desktop;

/// <summary>The two neighbouring ports of the local services.</summary>
internal readonly record struct ServicePorts(int Http)
{
    public const int Highest = IPEndPoint.MaxPort - (2 * Candidates);

    private const int Candidates = 5;

    // The services open their pipe just after their port.
    private static readonly TimeSpan PipePatience = TimeSpan.FromSeconds(2);

    public int Rooms => Http + 1;

    public string Root => $"http://127.0.0.1:{Http}/";

    /// <summary>Where the process that serves these ports tells its data folder.</summary>
    public string PipeName => $"zembo-services-{Http}";

    private bool AreFree => IsFree(Http) && IsFree(Rooms);

    /// <summary>
    /// Where the services already answer, or else where they can start. Ports that another program holds are passed over in a fixed
    /// order, so that two windows still meet.
    /// </summary>
    public static ServicePorts Find(int preferred)
    {
        if (preferred == 0)
            return AnyFree();

        var pairs = Enumerable.Range(0, Candidates).Select(step => new ServicePorts(preferred + (2 * step))).ToList();
        var usable = pairs.Where(pair => !IsFree(pair.Http) && pair.AreServed()).Concat(pairs.Where(pair => pair.AreFree));
        return usable.Cast<ServicePorts?>().FirstOrDefault() ?? AnyFree();
    }

    public static ServicePorts AnyFree()
    {
        while (true)
        {
            if (FreePort() is <= Highest and var port && new ServicePorts(port) is { AreFree: true } pair)
                return pair;
        }
    }

    public static int FreePort() => Bind(0);

    public static bool IsFree(int port)
    {
        try
        {
            return Bind(port) == port;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static int Bind(int port)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    /// <summary>
    /// Tells our services from a stranger by a call that needs no session and changes nothing, and then by the pipe beside them, which
    /// answers only a process of the same user: a program of anyone else may mimic the reply, but not the pipe.
    /// </summary>
    private bool AreServed()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(3) };
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{Root}api/checkUsername");
        request.Content = JsonContent.Create(new { username = "Zembo" });
        try
        {
            using var reply = http.Send(request);
            return new StreamReader(reply.Content.ReadAsStream()).ReadToEnd().Contains("\"hasBadWord\"", StringComparison.Ordinal)
                && LocalPipe.Ask(PipeName, "data folder", PipePatience).GetAwaiter().GetResult() is not null;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            return false;
        }
    }
}
