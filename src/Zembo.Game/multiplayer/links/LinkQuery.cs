namespace Zembo.Game;

/// <summary>The long form of an invitation link. Its query begins with what it invites to.</summary>
public static class LinkQuery
{
    public const string Room = "?roomId=", Event = "?eventId=";

    public static string Address(string kind, string id) => $"{Host.Facility<GameSettings>().landingPageURL}/oyna{kind}{id}";

    /// <summary>The id in a link of this kind, without whatever a chat program has appended; null for any other link.</summary>
    public static string? Read(Uri link, string kind) =>
        link.Query.StartsWith(kind, StringComparison.Ordinal) ? Uri.UnescapeDataString(link.Query[kind.Length..].Split('=', '&')[0]) : null;
}
