using System.Text;

namespace Zembo.Engine;

public enum WebResult
{
    InProgress = 0,
    Success = 1,
    ConnectionError = 2,
    ProtocolError = 3,
    DataProcessingError = 4,
}

/// <summary>One HTTP exchange. It never throws for what the network or the server does: <see cref="Result"/> tells.</summary>
public sealed class WebRequest(HttpMethod method, string url) : IDisposable
{
    public HttpMethod Method => method;

    public string Url => url;

    public Dictionary<string, string> Headers { get; } = [];

    public string? Body { get; init; }

    public string ContentType { get; init; } = "application/json";

    /// <summary>Counted on the run's own clock.</summary>
    public double TimeoutSeconds { get; init; } = 30;

    public WebResult Result { get; internal set; }

    public bool Succeeded => Result == WebResult.Success;

    public int Status { get; internal set; }

    public string Error { get; internal set; } = "";

    public byte[] Bytes { get; internal set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    internal CancellationTokenSource Cancellation { get; } = new();

    public static WebRequest Get(string url) => new(HttpMethod.Get, url);

    /// <summary>Whether the text is an absolute http or https address; nothing else from outside is requested or opened.</summary>
    public static bool IsWebAddress(string? text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    /// <summary>Completes on the frame.</summary>
    public Task Send() => Host.Current.Web.Send(this);

    /// <summary>Aborts the request if it is still under way.</summary>
    public void Dispose() => Cancellation.Cancel();
}
