using System.Text.RegularExpressions;

namespace Zembo.LocalServices.Links;

/// <summary>What a link invites to: a room or an event.</summary>
sealed partial record Invitation(bool IsRoom, string Id)
{
    public const string Path = "/oyna";

    /// <summary>The invitation's address on this server's landing page.</summary>
    public string Target => $"{Path}?{(IsRoom ? "roomId" : "eventId")}={Id}";

    /// <summary>Reads a query as the game does: only its first key counts.</summary>
    public static Invitation? FromQuery(string query) =>
        Query().Match(query) is { Success: true, Groups: var groups } ? new(groups["kind"].Value == "room", groups["id"].Value) : null;

    public static Invitation? FromLink(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
        && uri.AbsolutePath.EndsWith(Path, StringComparison.Ordinal) ? FromQuery(uri.Query) : null;

    [GeneratedRegex(@"^\?(?<kind>room|event)Id=(?<id>[A-Za-z0-9_-]{1,32})(&|\z)")]
    private static partial Regex Query();
}
