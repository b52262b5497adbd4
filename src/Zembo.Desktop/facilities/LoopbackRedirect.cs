using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Zembo.Desktop;

/// <summary>The address on this machine to which a provider sends the browser back, open for one attempt.</summary>
internal sealed class LoopbackRedirect : IDisposable
{
    private readonly HttpListener listener = new();

    public LoopbackRedirect()
    {
        try
        {
            listener.Prefixes.Add(Address);
            listener.Start();
        }
        catch (HttpListenerException error)
        {
            throw new FacilityException($"The browser cannot be sent back to the game: {error.Message}", error);
        }
    }

    public string Address { get; } = $"http://127.0.0.1:{ServicePorts.FreePort()}/";

    /// <summary>Known only to the provider, so that no other page can end the attempt or slip its own code in.</summary>
    public string State { get; } = RandomNumberGenerator.GetHexString(32);

    /// <summary>Null when the player declines or the attempt is cancelled.</summary>
    public async Task<string?> WaitForCode(CancellationToken cancel)
    {
        try
        {
            while (true)
            {
                var visit = await listener.GetContextAsync().WaitAsync(cancel);
                var query = visit.Request.QueryString;
                if (query["state"] != State)
                {
                    Answer(visit, HttpStatusCode.BadRequest, "Bu bağlantı geçerli değil.");
                    continue;
                }

                var code = query["code"] is { Length: > 0 } given ? given : null;
                var verdict = code is null ? "Giriş yapılmadı." : "Tamam!";
                Answer(visit, HttpStatusCode.OK, $"{verdict} Bu sekmeyi kapatıp oyuna dönebilirsin.");
                return code is not null || query["error"] is "access_denied" or "user_cancelled_authorize"
                    ? code
                    : throw new FacilityException($"The sign-in provider reported \"{query["error"]}\".");
            }
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }

    public void Dispose() => listener.Close();

    private static void Answer(HttpListenerContext visit, HttpStatusCode status, string text)
    {
        var page = $"""
            <!doctype html><html lang="tr"><title>Zembo</title>
            <body style="margin:0;height:100vh;display:grid;place-content:center;text-align:center;font:20px sans-serif;
            color:#fff;background:linear-gradient(#6A35E8,#1C1465)"><h1>Zembo</h1><p>{text}</p></body></html>
            """;
        try
        {
            visit.Response.StatusCode = (int)status;
            visit.Response.ContentType = "text/html; charset=utf-8";
            visit.Response.KeepAlive = false;
            visit.Response.Close(Encoding.UTF8.GetBytes(page), willBlock: true);
        }
        catch (Exception error) when (error is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The tab was closed first; what it brought still counts.
        }
    }
}
