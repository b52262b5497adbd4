namespace Zembo.Game;

/// <summary>A link to shorten, with the apps that open it and the preview that a chat shows for it.</summary>
public sealed record ShortLinkRequest(string LongLink)
{
    public string Domain { get; init; } = "";
    public string IosBundleId { get; init; } = "";
    public string AppStoreId { get; init; } = "";
    public string AndroidPackage { get; init; } = "";
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string ImageUrl { get; init; } = "";
}

public sealed record ShortLink(string Address, IReadOnlyList<string> Warnings);
