using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Zembo.LocalServices.Http;

/// <summary>What a browser sent to a page: the posted fields, and behind them the keys of the address.</summary>
sealed class WebForm(HttpRequest http, IFormCollection fields)
{
    public bool IsPosted => HttpMethods.IsPost(http.Method);

    /// <summary>The status that a posted body which did not read calls for; null when it read. Its fields are then empty.</summary>
    public int? UnreadStatus { get; private init; }

    /// <summary>The empty text when the key is absent.</summary>
    public string this[string key] => (fields.TryGetValue(key, out var value) ? value : http.Query[key]).ToString();

    /// <summary>The empty text when the browser sent no such cookie.</summary>
    public string Cookie(string name) => http.Cookies[name] ?? "";

    /// <summary>Maps a page whose forms post back to its own path.</summary>
    public static void Map(IEndpointRouteBuilder routes, string path, Func<HttpContext, WebForm, Task> answer) =>
        routes.MapMethods(path, [HttpMethods.Get, HttpMethods.Post], async context => await answer(context, await Read(context.Request)));

    /// <summary>A body that is no readable form has no fields.</summary>
    public static async Task<WebForm> Read(HttpRequest http)
    {
        try
        {
            return new WebForm(http, http.HasFormContentType ? await http.ReadFormAsync() : FormCollection.Empty);
        }
        catch (BadHttpRequestException fault)
        {
            return new WebForm(http, FormCollection.Empty) { UnreadStatus = fault.StatusCode };
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException)
        {
            return new WebForm(http, FormCollection.Empty) { UnreadStatus = StatusCodes.Status400BadRequest };
        }
    }
}
