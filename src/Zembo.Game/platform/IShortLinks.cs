namespace Zembo.Game;

/// <summary>Builds invitation links and hears of those that the player follows.</summary>
public interface IShortLinks
{
    /// <summary>Raised on the frame with the long form of a followed link. Links are held back while nobody listens.</summary>
    event Action<Uri> LinkReceived;

    /// <summary>Throws <see cref="FacilityException"/> when no link can be built.</summary>
    Task<ShortLink> Shorten(ShortLinkRequest request);
}
