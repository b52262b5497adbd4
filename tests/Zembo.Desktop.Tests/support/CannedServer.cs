using System.Net;
using System.Text;

namespace Zembo.Desktop.Tests;

/// <summary>A stranger on a loopback port, who gives every request the same reply.</summary>
internal sealed class CannedServer : IDisposable
{
    private readonly HttpListener listener = new();

    public CannedServer(string body, int status = 200)
    {
        listener.Prefixes.Add(Ports.Root);
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                var reply = (await listener.GetContextAsync()).Response;
                reply.StatusCode = status;
                reply.Close(Encoding.UTF8.GetBytes(body), willBlock: true);
            }
        });
    }

    public ServicePorts Ports { get; } = ServicePorts.AnyFree();

    public void Dispose() => listener.Close();
}
