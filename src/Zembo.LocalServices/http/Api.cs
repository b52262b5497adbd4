using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Http;

/// <summary>
/// The conventions of the game service: a call is a POST of one JSON object, runs in one transaction, and is answered with
/// the JSON of what its handler returns (a string goes out as it is), or with the status and reason of a <see cref="Refusal"/>.
/// </summary>
sealed class Api(IEndpointRouteBuilder routes, Database database, SessionStore sessions, PublicAddress address, ILogger<Api> log)
{
    public const string Root = "/api";

    /// <summary>For whatever is not a game-service call: pages and downloads.</summary>
    public IEndpointRouteBuilder Routes => routes;

    /// <summary>A call that needs a session's bearer token.</summary>
    public void ForPlayer(string path, Func<Player, ApiRequest, object> handle) =>
        ForAnyone(path, request => handle(sessions.PlayerOf(request.BearerToken), request));

    public void ForAnyone(string path, Func<ApiRequest, object> handle) =>
        WithoutTransaction(path, request => database.TransactAsync(() => handle(request)));

    /// <summary>A call with slow work to do, which opens its own transactions so that other calls need not wait for it.</summary>
    public void WithoutTransaction(string path, Func<ApiRequest, Task<object>> handle) =>
        routes.MapPost(Root + path, context => Answer(context, handle));

    async Task Answer(HttpContext context, Func<ApiRequest, Task<object>> handle)
    {
        object reply;
        try
        {
            reply = await handle(await ApiRequest.ReadAsync(context.Request, address.Root));
        }
        catch (Refusal refusal)
        {
            log.LogInformation("Refused {Path} with {Status}: {Reason}", context.Request.Path, refusal.Status, refusal.Message);
            context.Response.StatusCode = refusal.Status;
            reply = refusal.Reply;
        }

        await (reply is string text ? Results.Text(text).ExecuteAsync(context) : context.Response.WriteAsJsonAsync(reply, Wire.Json));
    }
}
