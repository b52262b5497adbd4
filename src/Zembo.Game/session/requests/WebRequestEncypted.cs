using System.Text.Json;

namespace Zembo.Game;

/// <summary>One request to the game service. It carries the session's token and reports its own failure, but never retries.</summary>
public sealed class WebRequestEncypted : IDisposable
{
    public const string TokenKey = "bearer_token";
    private const int TimeoutSeconds = 5;

    private readonly WebRequest request;
    private bool isUnreadable;

    /// <summary>The showing of the overlay that this request went out under, if any.</summary>
    private int? cover;

    private WebRequestEncypted(WebRequest request) => this.request = request;

    /// <summary>The session's bearer token. Writing an empty one keeps the old.</summary>
    public static string token
    {
        get => Stored.Secrets.GetString(TokenKey);
        set
        {
            if (value.Length > 0)
                Stored.Secrets.SetString(TokenKey, value);
        }
    }

    public bool hasToken { get; private init; }

    public bool showErrorPopup { get; set; } = true;

    public bool hideLoadingPopup { get; set; } = true;

    /// <summary>Where the player was when the request was made. Its failure is told there only.</summary>
    public Place origin { get; set; }

    public WebResult result => isUnreadable ? WebResult.DataProcessingError : request.Result;

    public bool Succeeded => result == WebResult.Success;

    /// <summary>The reply's HTTP status; 0 when none came.</summary>
    public int responseCode => request.Status;

    /// <summary>The reply's body, also of a failed request.</summary>
    public ReplyBuffer downloadHandler => new(request.Text);

    /// <summary>Makes a request that is not sent yet.</summary>
    public static WebRequestEncypted Post(string uri, RequestBody data, bool dontAddToken = false, bool showErrorPopup = true)
    {
        var request = new WebRequest(HttpMethod.Post, uri)
        {
            Body = data.ToJson(),
            TimeoutSeconds = TimeoutSeconds,
            Headers = { ["User-Agent"] = "Zembo" },
        };
        return new WebRequestEncypted(request) { hasToken = !dontAddToken, showErrorPopup = showErrorPopup, origin = Place.Asking };
    }

    public static string CreateStatusMessage(WebResult result) => result switch
    {
        WebResult.Success => "Success",
        WebResult.InProgress => "İçerik yüklenirken bir hata oluştu. \nLütfen internet bağlantını kontrol et ve tekrar dene.",
        WebResult.ProtocolError or WebResult.DataProcessingError => "İçerik yüklenirken bir hata oluştu. \nLütfen tekrar dene.",
        _ => "İnternet bağlantısında bir sorun oluştu. \nLütfen internet bağlantını kontrol et ve tekrar dene.",
    };

    /// <summary>
    /// An open box is left alone: there is one box, and replacing it would drop the player's only way on. Nor is anything told
    /// to a player who has left the place where it was asked, least of all over a game.
    /// </summary>
    public static void ShowConnectionError(Place asked)
    {
        if (MessageBox.existing is { isOpen: false } && GameData.existing is { IsAwaitingRestart: false } && asked.IsHere)
            MessageBox.Tell(InternetChecker.disconnectImage, "Sunucu bağlantı hatası", "Kapat");
    }

    public string GetStatusMessage() => CreateStatusMessage(result);

    public async Task SendWebRequest()
    {
        Log.Info($" hasToken: {hasToken} , api_url : {request.Url.Split('/')[^1]}");
        cover = Loading.existing?.showing;
        if (hasToken)
        {
            if (token.Length == 0)
                await GameData.instance.StartSession(notFirstTime: true);
            request.Headers["Authorization"] = $"Bearer {token}";
        }

        var session = GameData.existing;
        await request;

        // After a restart the caller's scene is gone. The wait of a destroyed component never ends, which stops the caller here.
        if (session is { IsDestroyed: true })
            await session.Wait.NextFrame();
        if (!Succeeded)
            ReportFailure(request.Text, request.Error);
    }

    /// <summary>Sends and reads the reply. One that is empty or not such a record ends like a failed request.</summary>
    public async Task<WebRequestResult<T>> SendWebRequest<T>() where T : class
    {
        await SendWebRequest();
        if (!Succeeded)
            return new(null);

        try
        {
            return Json.Read<T>(request.Text) is { } record and not ICheckedReply { IsComplete: false }
                ? new(record)
                : throw new JsonException($"The reply holds no {typeof(T).Name}.");
        }
        catch (JsonException error)
        {
            // The text stays out of the log: a reply that only half reads may still hold a token.
            isUnreadable = true;
            ReportFailure($"{request.Bytes.Length} bytes", $"Error parsing JSON: {error.Message}");
            return new(null);
        }
    }

    public void Dispose() => request.Dispose();

    private void ReportFailure(string reply, string error)
    {
        Log.Error(request.Url);
        Log.Error(reply);
        Log.Error(error);

        // The start-up scene has neither overlay nor box. Another load's overlay stays until that load ends.
        if (hideLoadingPopup && cover is { } showing && Loading.existing?.showing == showing)
            Loading.Hide();
        if (showErrorPopup)
            ShowConnectionError(origin);
    }

    public readonly record struct ReplyBuffer(string text);

    public sealed record WebRequestResult<T>(T? Data) where T : class
    {
        public bool Success => Data is not null;
    }
}
