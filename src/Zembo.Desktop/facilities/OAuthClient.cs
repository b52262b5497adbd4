/*
 * Holds what BrowserSignIn needs to know of each provider, filled from the settings by AllIn.
 * TokenUrl decides the flow: with an address the code is exchanged on this machine, with null it
 * is passed on to the game.
 */
namespace Zembo.Desktop;

/// <summary>This game as one sign-in provider knows it.</summary>
internal sealed class OAuthClient
{
    public required string AuthorizeUrl { get; init; }
    public required string Id { get; init; }
    public required string Scope { get; init; }
    /// <summary>
    /// Stays empty for a client that sets none. IsConfigured does not look at it, so a missing
    /// secret does not hide the provider.
    /// </summary>
    public string Secret { get; init; } = "";

    /// <summary>Null where the game exchanges the code itself.</summary>
    public string? TokenUrl { get; init; }

    /// <summary>
    /// A null TokenUrl passes but an empty one does not: Google, which sets none, needs only its
    /// address and id, while Facebook and Apple also need their token address filled in.
    /// </summary>
    public bool IsConfigured => WebAddress.Parse(AuthorizeUrl) is not null && Id is not "" && TokenUrl is not "";

    public static Dictionary<SocialProvider, OAuthClient> AllIn(Settings settings)
    {
        var desktop = settings.Desktop;
        return new()
        {
            [SocialProvider.Google] = new()
            {
                AuthorizeUrl = desktop.googleAuthorizeURL,
                Id = settings.Game.webClientId,
                Scope = "openid email profile",
            },
            [SocialProvider.Facebook] = new()
            {
                AuthorizeUrl = desktop.facebookAuthorizeURL,
                Id = desktop.facebookClientId,
                Scope = "public_profile email",
                Secret = desktop.facebookClientSecret,
                TokenUrl = desktop.facebookTokenURL,
            },
            [SocialProvider.Apple] = new()
            {
                AuthorizeUrl = desktop.appleAuthorizeURL,
                Id = desktop.appleClientId,
                Scope = "openid",
                Secret = desktop.appleClientSecret,
                TokenUrl = desktop.appleTokenURL,
            },
        };
    }
}
