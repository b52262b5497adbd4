namespace Zembo.Game;

// The short forms of a request to the game service.
public sealed partial class GameData
{
    /// <summary>Posts and reads the reply: null after a failed request, or a reply that is empty or not such a record.</summary>
    public async Task<T?> Post<T>(string path, RequestBody? body = null, bool showErrorPopup = true, bool hideLoadingPopup = true)
        where T : class
    {
        using var request = Request(path, body, showErrorPopup, hideLoadingPopup);
        return (await request.SendWebRequest<T>()).Data;
    }

    /// <summary>Posts and tells whether the service accepted, whatever its reply holds.</summary>
    public async Task<bool> Post(string path, RequestBody? body = null, bool showErrorPopup = true, bool hideLoadingPopup = true)
    {
        using var request = Request(path, body, showErrorPopup, hideLoadingPopup);
        await request.SendWebRequest();
        return request.Succeeded;
    }

    /// <summary>An unsent request, for a caller that needs the reply's own text or the kind of failure.</summary>
    public WebRequestEncypted Request(
        string path, RequestBody? body = null, bool showErrorPopup = true, bool hideLoadingPopup = true, bool dontAddToken = false)
    {
        var request = WebRequestEncypted.Post(baseURL + path, body ?? [], dontAddToken, showErrorPopup);
        request.hideLoadingPopup = hideLoadingPopup;
        return request;
    }
}
