/*
 * Serves the page behind an invitation link. The address's query is parsed into an Invitation,
 * whose kind picks the room page or the event page; a query that does not parse gets the 404 page.
 * The room page shows the code to type in and a command that opens the room directly.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Links;

/// <summary>What an invited friend sees in the browser.</summary>
sealed class LandingPage(GameContent content, PublicAddress address) : IEndpoints
{
    /// <summary>
    /// ShortLinkEndpoints also answers with this page when a short code is unknown.
    /// </summary>
    public static Task NotFound(HttpContext context) => HtmlPage.Refuse(
        context, StatusCodes.Status404NotFound, "Davet bulunamadı", "Bağlantı eksik ya da hatalı. Arkadaşından yenisini iste.");

    public void Map(Api api) => api.Routes.MapGet(Invitation.Path, context => Invitation.FromQuery($"{context.Request.QueryString}") switch
    {
        null => NotFound(context),
        { IsRoom: true } room => ShowRoom(context, room),
        var other => ShowEvent(context, other),
    });

    Task ShowRoom(HttpContext context, Invitation room)
    {
        // Two escapes for two readers: the shell quoting belongs to the command itself, and the
        // HTML escaping further down is undone by the browser, so the player copies the quoted
        // command intact.
        var command = $"zembo {ShellQuoted(address.Root + room.Target)}";
        return HtmlPage.Write(context, "Oyuna Katıl", $"""
            <p>Arkadaşın seni Zembo'da bir oyuna çağırıyor. Oda kodun:</p>
            <p class="code">{HtmlPage.Escape(room.Id)}</p>
            <ol>
              <li>Zembo'yu aç ve <b>Çok Oyunculu</b> düğmesine bas.</li>
              <li><b>Odaya Katıl</b> düğmesine bas.</li>
              <li>Bu kodu tuşla ve <b>Katıl</b> düğmesine bas.</li>
            </ol>
            <p>İstersen şu komutla doğrudan odaya gir:<br><code>{HtmlPage.Escape(command)}</code></p>
            """);
    }

    /// <summary>Inside single quotes a shell takes every sign as it stands; a single quote is closed, escaped and reopened.</summary>
    static string ShellQuoted(string text) => $"'{text.Replace("'", @"'\''", StringComparison.Ordinal)}'";

    Task ShowEvent(HttpContext context, Invitation invitation)
    {
        // Ids are compared as text, so event 7 matches "7" but not "07". An unknown event leaves
        // the name null and still gets a page, under the general heading.
        var name = content.Events.FirstOrDefault(each => each.Id.ToString(CultureInfo.InvariantCulture) == invitation.Id)?.Texts.Name;
        return HtmlPage.Write(
            context, name ?? "Etkinliğe Katıl", "<p>Arkadaşın seni bir etkinliğe çağırıyor. Zembo'yu aç ve etkinliklere göz at.</p>");
    }
}
