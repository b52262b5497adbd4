using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Accounts;

/// <summary>The account pages' own sessions, each held by a browser in a cookie that no other site's page sends along.</summary>
sealed class PageSessions(Database database, SignInStore signIns, Clock clock)
{
    public const string Cookie = "zembo_page";

    /// <summary>Counted from the last visit.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(15);

    /// <returns>The new session's secret, or null when the token is no sign-in's.</returns>
    public string? Open(string token)
    {
        if (signIns.Find(token) is null)
            return null;

        var secret = Tokens.New();
        database.Execute("DELETE FROM page_sessions WHERE expires_at <= @Now", new { clock.Now });
        database.Execute(
            "INSERT INTO page_sessions VALUES (@secret, @token, @expiresAt)",
            new { secret = Tokens.Hash(secret), token = Tokens.Hash(token), expiresAt = ExpiryFromNow() });
        return secret;
    }

    /// <summary>The sign-in behind a live session, which then lasts a while longer.</summary>
    public SignIn? Find(string secret)
    {
        var values = new { secret = Tokens.Hash(secret), clock.Now, expiresAt = ExpiryFromNow() };
        var token = database.Find<string>("SELECT token_hash FROM page_sessions WHERE secret_hash = @secret AND expires_at > @Now", values);
        if (token is null)
            return null;

        database.Execute("UPDATE page_sessions SET expires_at = @expiresAt WHERE secret_hash = @secret", values);
        return signIns.FindHashed(token);
    }

    long ExpiryFromNow() => clock.Now + (long)Lifetime.TotalMilliseconds;
}
