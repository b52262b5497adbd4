using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zembo.Desktop;

/// <summary>
/// Carries the run's HTTP. A request to this machine waits for the local services to start, fails when a stranger holds their port,
/// and never goes to a proxy.
/// </summary>
/// <param name="localServicesReady">
/// Asked at each request to this machine, with its address, for the services can be taken over while the run goes on.
/// </param>
internal sealed class Network(Func<Uri, Task> localServicesReady, bool followRedirects = true)
    : DelegatingHandler(new SocketsHttpHandler { Proxy = new SystemProxy(), AllowAutoRedirect = followRedirects })
{
    /// <summary>A client for a facility's own small requests.</summary>
    public static HttpClient NewClient(Func<Uri, Task> localServicesReady, bool followRedirects = true) =>
        new(new Network(localServicesReady, followRedirects)) { Timeout = TimeSpan.FromSeconds(5), MaxResponseContentBufferSize = 1 << 20 };

    /// <summary>Sends a request and reads its reply as a JSON object.</summary>
    /// <exception cref="FacilityException">There was no such reply. <paramref name="party"/> begins the message.</exception>
    public static async Task<JsonObject> Exchange(HttpClient http, string party, string address, HttpContent? body = null)
    {
        var uri = WebAddress.Parse(address) ?? throw new FacilityException($"{party} has no http or https address in the settings.");
        try
        {
            using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, uri) { Content = body };
            using var reply = await http.SendAsync(request);
            var json = await reply.EnsureSuccessStatusCode().Content.ReadAsStreamAsync();
            return JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject
                ?? throw new JsonException("The reply is no JSON object.");
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or JsonException)
        {
            throw new FacilityException($"{party} failed: {error.Message}", error);
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri is { IsLoopback: true } address)
            await localServicesReady(address).WaitAsync(cancellationToken);
        return await base.SendAsync(request, cancellationToken);
    }

    private sealed class SystemProxy : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
