using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Accounts;

/// <summary>The demo provider's authorisation codes and tokens. Each works once, and not for long.</summary>
sealed class DemoGrants(Database database, Clock clock)
{
    public const int LifetimeSeconds = 300;

    const string Code = "code";
    const string Token = "token";
    const string IdToken = "id_token";

    public string IssueCode(DemoGrant grant) => Issue(Code, grant);

    /// <summary>An access token and an ID token, each a secret of its own, as a provider that speaks OpenID gives them.</summary>
    public (string Access, string Id) IssueTokens(DemoGrant grant) => (Issue(Token, grant), Issue(IdToken, grant));

    public DemoGrant? SpendCode(string code) => Spend(Code, code);

    /// <summary>A code handed on without its verifier: one that was asked for with a challenge is redeemed only at the token call.</summary>
    public DemoGrant? SpendCode(string code, string provider) => Of(provider, Spend(Code, code)) is { CodeChallenge: "" } grant ? grant : null;

    public DemoGrant? SpendToken(string token, string provider) => Of(provider, Spend(Token, token));

    public DemoGrant? SpendIdToken(string token, string provider) => Of(provider, Spend(IdToken, token));

    /// <summary>A provider's grant that was made for this game: one issued to another client is no proof to the account service.</summary>
    static DemoGrant? Of(string provider, DemoGrant? grant) =>
        grant?.Provider == provider && grant.ClientId == LocalServerOptions.DemoClientId ? grant : null;

    string Issue(string purpose, DemoGrant grant)
    {
        var secret = Tokens.New();
        var expiresAt = clock.Now + LifetimeSeconds * TimeSpan.MillisecondsPerSecond;
        database.Execute("DELETE FROM demo_grants WHERE expires_at <= @Now", new { clock.Now });
        database.Execute(
            """
            INSERT INTO demo_grants VALUES (@hash, @purpose, @Provider, @Name, @ClientId, @RedirectUri, @expiresAt);
            INSERT INTO demo_challenges SELECT @hash, @CodeChallenge WHERE @CodeChallenge <> '';
            """,
            new
            {
                hash = Tokens.Hash(secret),
                purpose,
                grant.Provider,
                grant.Name,
                grant.ClientId,
                grant.RedirectUri,
                expiresAt,
                grant.CodeChallenge,
            });
        return secret;
    }

    DemoGrant? Spend(string purpose, string secret)
    {
        const string Match = "FROM demo_grants WHERE secret_hash = @hash AND purpose = @purpose AND expires_at > @Now";
        var values = new { hash = Tokens.Hash(secret), purpose, clock.Now };
        var grant = database.Find<DemoGrant>(
            $"""
            SELECT provider, name, client_id, redirect_uri,
              COALESCE((SELECT challenge FROM demo_challenges WHERE secret_hash = @hash), '') AS code_challenge {Match}
            """,
            values);
        database.Execute($"DELETE {Match}", values);
        return grant;
    }
}
