/*
 * Signs a player in by opening the provider's page in the browser and waiting for the code on a
 * loopback address. SignIn opens the redirect, builds the page's address with SignInPage and waits
 * outside the frame. Where the client has a TokenUrl, Exchange redeems the code for tokens;
 * otherwise the code and its redirect address are returned for the game to redeem. Null means not
 * configured, declined or cancelled, while failures are thrown as FacilityException.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace Zembo.Desktop;

/// <summary>The OAuth 2.0 authorization-code flow through the player's browser.</summary>
internal sealed class BrowserSignIn(Dictionary<SocialProvider, OAuthClient> clients, ILauncher launcher, HttpClient http) : ISocialSignIn
{
    /// <summary>
    /// The provider must have an entry in clients, or the indexer throws.
    /// </summary>
    public bool IsAvailable(SocialProvider provider) => clients[provider].IsConfigured;

    public async Task<SocialCredentials?> SignIn(SocialProvider provider, CancellationToken cancel)
    {
        if (!IsAvailable(provider))
            return null;

        var client = clients[provider];
        // Gives 64 hexadecimal characters, within the 43 to 128 that PKCE allows. The same string
        // must serve the challenge in SignInPage and the later Exchange.
        var verifier = RandomNumberGenerator.GetHexString(64);
        // Listens from here on, before the browser is opened, so the provider's answer cannot come
        // too early. The using closes the port however the attempt ends.
        using var redirect = new LoopbackRedirect();
        if (!launcher.OpenAddress(SignInPage(client, redirect, verifier)))
            throw new FacilityException("No browser opened the sign-in page.");

        if (await Host.Current.RunOutside(() => redirect.WaitForCode(cancel)) is not { } code)
            return null;

        // A code works once, and only with the address that it was sent to: one that is redeemed here is not handed on.
        var credentials = client.TokenUrl is { } tokenUrl
            ? await Host.Current.RunOutside(() => Exchange(client, tokenUrl, code, redirect.Address, verifier))
            : new SocialCredentials { AuthorizationCode = code, RedirectUri = redirect.Address };
        // Exchange does not take the token, so a cancel during it shows only here, and its result
        // is then dropped.
        return cancel.IsCancellationRequested ? null : credentials;
    }

    private static string SignInPage(OAuthClient client, LoopbackRedirect redirect, string verifier)
    {
        var query = new Dictionary<string, string?>
        {
            ["response_type"] = "code",
            ["client_id"] = client.Id,
            ["redirect_uri"] = redirect.Address,
            ["scope"] = client.Scope,
            ["state"] = redirect.State,
        };

        // The game's own exchange carries no verifier, so only codes that are exchanged here are tied to one.
        if (client.TokenUrl is not null)
        {
            // The provider sees only this hash now and the verifier itself in Exchange, which ties
            // the two requests together. The 32 hash bytes become 43 characters without padding,
            // as S256 requires.
            query["code_challenge"] = Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(verifier)));
            query["code_challenge_method"] = "S256";
        }

        return QueryHelpers.AddQueryString(client.AuthorizeUrl, query);
    }

    private async Task<SocialCredentials> Exchange(OAuthClient client, string tokenUrl, string code, string redirect, string verifier)
    {
        var reply = await Network.Exchange(http, "The sign-in provider", tokenUrl, new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["grant_type"] = "authorization_code",
            ["code"] = code,
            ["code_verifier"] = verifier,
            ["client_id"] = client.Id,
            ["client_secret"] = client.Secret,
            ["redirect_uri"] = redirect,
        }));
        // A missing field becomes an empty string, not null: a reply without id_token gives an
        // empty IdToken.
        return new SocialCredentials { AccessToken = $"{reply["access_token"]}", IdToken = $"{reply["id_token"]}" };
    }
}
