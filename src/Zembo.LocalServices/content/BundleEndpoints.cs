/*
 * Serves a bundle download by looking up the name from the route on the content's bundle shelf,
 * then sends the zip bytes it finds or a 404 when there are none.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Content;

/// <summary>Serves the picture bundles.</summary>
sealed class BundleEndpoints(GameContent content) : IEndpoints
{
    public void Map(Api api) => api.Routes.MapGet(BundleShelf.Route, Download);

    Task Download(HttpContext context) => content.Bundles.Find($"{context.GetRouteValue("name")}") is { } bundle
        ? Results.Bytes(bundle.Zip, "application/zip").ExecuteAsync(context)
        : Results.NotFound().ExecuteAsync(context);
}
