using System.Text;

namespace Zembo.Engine;

/// <summary>Carries a run's requests.</summary>
internal sealed class WebClient(Host host, HttpMessageHandler? handler) : IDisposable
{
    private const int LargestReply = 32 << 20;

    private readonly HttpClient http = new(handler ?? new SocketsHttpHandler())
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LargestReply,
    };

    public async Task Send(WebRequest request)
    {
        var deadline = new WaitScope(host);
        Abort().Forget();
        (request.Result, request.Status, request.Bytes, request.Error) = await host.RunOutside(() => Exchange(request));
        deadline.Close();

        async Task Abort()
        {
            await deadline.Milliseconds(request.TimeoutSeconds * 1000);
            request.Cancellation.Cancel();
        }
    }

    public void Dispose() => http.Dispose();

    private async Task<(WebResult, int, byte[], string)> Exchange(WebRequest request)
    {
        if (!WebRequest.IsWebAddress(request.Url, out var address))
            return (WebResult.ConnectionError, 0, [], "Not a web address");

        try
        {
            using var message = new HttpRequestMessage(request.Method, address);
            if (request.Body is { } body)
                message.Content = new StringContent(body, Encoding.UTF8, request.ContentType);
            foreach (var (name, value) in request.Headers)
                message.Headers.TryAddWithoutValidation(name, value);

            using var reply = await http.SendAsync(message, request.Cancellation.Token);
            var (status, bytes) = ((int)reply.StatusCode, await reply.Content.ReadAsByteArrayAsync());
            return reply.IsSuccessStatusCode ? (WebResult.Success, status, bytes, "") : (WebResult.ProtocolError, status, bytes, $"HTTP {status}");
        }
        catch (OperationCanceledException)
        {
            return (WebResult.ConnectionError, 0, [], "Request timeout");
        }
        catch (HttpRequestException error) when (error.HttpRequestError is HttpRequestError.InvalidResponse or HttpRequestError.ConfigurationLimitExceeded)
        {
            return (WebResult.DataProcessingError, 0, [], error.Message);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or ObjectDisposedException or FormatException)
        {
            return (WebResult.ConnectionError, 0, [], error.Message);
        }
    }
}
