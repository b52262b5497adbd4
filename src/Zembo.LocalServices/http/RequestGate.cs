using Microsoft.AspNetCore.Http;

namespace Zembo.LocalServices.Http;

/// <summary>
/// Turns away what a web page in the player's browser may send here in their name: a request for a host that is not ours, one from
/// a page of another site or port, and a posting that the browser says another site or port made (it names the origin "null" when the
/// page's referrer policy is no-referrer, as ours is).
/// </summary>
sealed class RequestGate(PublicAddress ours)
{
    public Task Check(HttpContext context, RequestDelegate next)
    {
        var request = context.Request;
        var port = context.Connection.LocalPort;
        var origin = request.Headers.Origin.ToString();
        var changes = !HttpMethods.IsGet(request.Method) && !HttpMethods.IsHead(request.Method);
        var foreign = !ours.IsOurs(request.Scheme, request.Host, port)
            || (origin is not ("" or "null") && !(Uri.TryCreate(origin, UriKind.Absolute, out var uri)
                && ours.IsOurs(uri.Scheme, HostString.FromUriComponent(uri), port)))
            || (changes && request.Headers["Sec-Fetch-Site"].ToString() is "cross-site" or "same-site");
        if (!foreign)
            return next(context);

        context.Response.StatusCode = StatusCodes.Status403Forbidden;
        return context.Response.WriteAsJsonAsync(new { Error = "The request names another host or comes from another site." }, Wire.Json);
    }
}
