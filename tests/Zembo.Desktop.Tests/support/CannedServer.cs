using System.Net;
using System.Text;

namespace Zembo.Desktop.Tests;

/// <summary>A stranger on a loopback port, who gives every request the same reply.</summary>
internal sealed class CannedServer : IDisposable
{
    private readonly HttpListener listener = new();
    private int requests;

    /// <param name="ports">Where it listens; by default any free pair.</param>
    public CannedServer(string body, int status = 200, ServicePorts? ports = null)
    {
        Ports = ports ?? ServicePorts.AnyFree();
        listener.Prefixes.Add(Ports.Root);
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                var reply = (await listener.GetContextAsync()).Response;
                Interlocked.Increment(ref requests);
                reply.StatusCode = status;
                reply.Close(Encoding.UTF8.GetBytes(body), willBlock: true);
            }
        });
    }

    public ServicePorts Ports { get; }

    /// <summary>How many requests reached it.</summary>
    public int Requests => Volatile.Read(ref requests);

    public void Dispose() => listener.Close();
}
