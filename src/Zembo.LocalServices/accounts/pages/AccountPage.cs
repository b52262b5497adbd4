using Microsoft.AspNetCore.Http;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Accounts;

/// <summary>
/// A page that the game opens in the browser with the session token in its address. The page trades the token at once for a
/// session of its own, held in a cookie that no other site's page sends along, and leads to its address without the token, which
/// so stays out of the browser's history. A token in the address never acts, whatever form comes with it.
/// </summary>
abstract class AccountPage(string path, Database database, AccountStore accounts, PageSessions sessions, PasswordChecks passwords)
    : IEndpoints
{
    protected AccountStore Accounts => accounts;

    public void Map(Api api) => WebForm.Map(api.Routes, path, async (context, form) =>
    {
        try
        {
            // Without its fields a form has no token either, and the player would be told that the session had ended.
            if (form.UnreadStatus is { } status)
                await HtmlPage.Refuse(context, status, "Form okunamadı", "Geri dönüp yeniden dene ya da sayfayı Ayarlar'dan yeniden aç.");
            else if (form["token"] is { Length: > 0 } token)
                await Enter(context, token);
            else
                await Answer(context, form);
        }
        catch (Refusal refusal)
        {
            await HtmlPage.Refuse(context, refusal.Status, "Oturumun sona ermiş", "Oyunda giriş yap ve bu sayfayı Ayarlar'dan yeniden aç.");
        }
    });

    protected abstract Task Answer(HttpContext context, WebForm form);

    /// <summary>Runs work for the holder of the page's session, in one transaction with the check of that session.</summary>
    protected Task<T> ForHolder<T>(WebForm form, Func<SignIn, T> work) => database.TransactAsync(
        () => work(sessions.Find(form.Cookie(PageSessions.Cookie)) ?? throw AccountRefusals.InvalidToken()));

    /// <returns>Null when the password in the form is the account's, else what to tell.</returns>
    protected async Task<Notice?> CheckPassword(HttpContext context, Account account, string password, string wrong)
    {
        try
        {
            var matches = await passwords.Match(account, account.Login, password, PasswordChecks.AddressOf(context));
            return matches ? null : Notice.Error(wrong);
        }
        catch (Refusal refusal) when (refusal.Status == StatusCodes.Status429TooManyRequests)
        {
            return Notice.Error(refusal.Message);
        }
    }

    protected Task<string> HashOf(Account account, string password) => passwords.Hash(account, password);

    protected string FormOf(string fields) => $"""
        <form method="post" action="{path}">
        {fields}
        </form>
        """;

    protected static string LinkTo(string page, string text) => $"""<p><a href="{page}">{text}</a></p>""";

    /// <summary>Markup that says whose account this is.</summary>
    protected static string Describe(Account account) => account.Provider == Account.EmailProvider
        ? $"<b>{HtmlPage.Escape(account.Email)}</b>"
        : $"<b>{HtmlPage.Escape(account.Login)}</b> (demo girişi)";

    protected static void EndSession(HttpContext context) => context.Response.Cookies.Delete(PageSessions.Cookie);

    async Task Enter(HttpContext context, string token)
    {
        var secret = await database.TransactAsync(() => sessions.Open(token)) ?? throw AccountRefusals.InvalidToken();
        context.Response.Cookies.Append(PageSessions.Cookie, secret, new CookieOptions
        {
            HttpOnly = true,
            SameSite = SameSiteMode.Strict,
            Secure = context.Request.IsHttps,
            Path = "/",
        });
        context.Response.Headers.CacheControl = "no-store";
        context.Response.Headers["Referrer-Policy"] = "no-referrer";
        context.Response.StatusCode = StatusCodes.Status303SeeOther;
        context.Response.Headers.Location = path;
    }
}
