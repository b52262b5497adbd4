/*
 * Trades long addresses for short ones through a web service, and resolves incoming short links
 * back to long ones. Shorten posts the request and returns the parsed reply to its caller. Follow
 * walks the redirects hop by hop and puts the result in an inbox, from which the subscribers of
 * LinkReceived get it. A link that cannot be resolved is logged and never reaches them.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Zembo.Desktop;

/// <summary>Shortens links with the configured service, and unfolds those that <c>zembo ADDRESS</c> brings.</summary>
/// <param name="http">Must leave redirects to its caller.</param>
internal sealed class ShortLinks(string shortener, HttpClient http) : IShortLinks
{
    private const int MostRedirects = 5;

    private readonly Inbox<Uri> received = new();

    public event Action<Uri> LinkReceived
    {
        add => received.Listen(value);
        remove => received.StopListening(value);
    }

    public Task<ShortLink> Shorten(ShortLinkRequest request) => Host.Current.RunOutside(async () =>
    {
        var reply = await Network.Exchange(http, "The link shortener", shortener, JsonContent.Create(new
        {
            link = request.LongLink,
            domain = request.Domain,
            ios_bundle_id = request.IosBundleId,
            app_store_id = request.AppStoreId,
            android_package = request.AndroidPackage,
            title = request.Title,
            description = request.Description,
            image = request.ImageUrl,
        }));
        // A reply without short_link gives an empty text here, so it goes through the same parse
        // as a malformed address.
        var link = WebAddress.Parse($"{reply["short_link"]}") ?? throw new FacilityException("The link shortener gave no web address.");
        // Warnings that are missing, or are no array, become an empty list.
        return new ShortLink(link.AbsoluteUri, [.. (reply["warnings"] as JsonArray ?? []).Select(warning => $"{warning}")]);
    });

    public async Task Follow(Uri link)
    {
        try
        {
            received.Put(await Host.Current.RunOutside(() => Unfold(link)));
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            // Names only the host and port, which keeps the link's path out of this part of the
            // message.
            Log.Warning($"A link to {link.Authority} could not be followed: {error.Message}");
        }
    }

    /// <summary>The game reads a link's query, so a link that has one is already long.</summary>
    private async Task<Uri> Unfold(Uri link)
    {
        for (var hop = 0; hop < MostRedirects && link.Query is ""; hop++)
        {
            // Only the Location header matters, so the body is not waited for.
            using var reply = await http.GetAsync(link, HttpCompletionOption.ResponseHeadersRead);
            // Location may be relative: "/join?c=7" keeps the scheme and host of the current link.
            // A reply without one, such as a plain 200, ends the walk with an error that Follow
            // logs.
            if (reply.Headers.Location is not { } location || WebAddress.Parse(new Uri(link, location).AbsoluteUri) is not { } next)
                throw new HttpRequestException($"It leads to no invitation (status {(int)reply.StatusCode}).");

            link = next;
        }

        return link;
    }
}
