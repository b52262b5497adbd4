namespace Zembo.Game;

public enum SocialProvider
{
    Google,
    Facebook,
    Apple,
}

/// <summary>
/// What a provider hands over: Google and Apple a code and an ID token, Facebook an access token. The rest is empty.
/// Not a record, so that printing one shows no secret.
/// </summary>
public sealed class SocialCredentials
{
    public string AuthorizationCode { get; init; } = "";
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
