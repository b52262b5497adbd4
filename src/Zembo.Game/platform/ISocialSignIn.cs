namespace Zembo.Game;

public enum SocialProvider
{
    Google,
    Facebook,
    Apple,
}

/// <summary>
/// What a provider hands over: a code still to be redeemed, tokens, or both. The rest is empty.
/// Not a record, so that printing one shows no secret.
/// </summary>
public sealed class SocialCredentials
{
    /// <summary>A code that is still to be redeemed; empty once the facility has redeemed it.</summary>
    public string AuthorizationCode { get; init; } = "";

    /// <summary>The address to which the code was sent, which its redemption must name; empty when there was none.</summary>
    public string RedirectUri { get; init; } = "";

    public string IdToken { get; init; } = "";
    public string AccessToken { get; init; } = "";
}

/// <summary>Lets the player sign in with an outside provider, in the browser.</summary>
public interface ISocialSignIn
{
    bool IsAvailable(SocialProvider provider);

    /// <summary>
    /// Null when the player declines, the attempt is cancelled or the provider is not available.
    /// Throws <see cref="FacilityException"/> when the provider reports an error or no browser opens.
    /// </summary>
    Task<SocialCredentials?> SignIn(SocialProvider provider, CancellationToken cancel);
}
