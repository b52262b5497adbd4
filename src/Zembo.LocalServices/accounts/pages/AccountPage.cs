using Microsoft.AspNetCore.Http;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Accounts;

/// <summary>
/// A page that the game opens in the browser with the session token in its address. Its forms post the token back; there is no
/// cookie, so another site cannot send them in the player's name.
/// </summary>
abstract class AccountPage(string path, Database database, AccountStore accounts, SignInStore signIns) : IEndpoints
{
    protected AccountStore Accounts => accounts;

    protected SignInStore SignIns => signIns;

    public void Map(Api api) => WebForm.Map(api.Routes, path, async (context, form) =>
    {
        try
        {
            // Without its fields a form has no token either, and the player would be told that the session had ended.
            if (form.UnreadStatus is { } status)
                await HtmlPage.Refuse(context, status, "Form okunamadı", "Geri dönüp yeniden dene ya da sayfayı Ayarlar'dan yeniden aç.");
            else
                await Answer(context, form);
        }
        catch (Refusal refusal)
        {
            await HtmlPage.Refuse(context, refusal.Status, "Oturumun sona ermiş", "Oyunda giriş yap ve bu sayfayı Ayarlar'dan yeniden aç.");
        }
    });

    protected abstract Task Answer(HttpContext context, WebForm form);

    /// <summary>Runs work for the holder of the page's token, in one transaction with the check of that token.</summary>
    protected Task<T> ForHolder<T>(WebForm form, Func<SignIn, T> work) =>
        database.TransactAsync(() => work(signIns.Find(form["token"]) ?? throw AccountRefusals.InvalidToken()));

    protected string FormOf(WebForm form, string fields) => $"""
        <form method="post" action="{path}">
        <input type="hidden" name="token" value="{HtmlPage.Escape(form["token"])}">
        {fields}
        </form>
        """;

    protected static string LinkTo(string page, WebForm form, string text) =>
        $"""<p><a href="{page}?token={Uri.EscapeDataString(form["token"])}">{text}</a></p>""";

    /// <summary>Markup that says whose account this is.</summary>
    protected static string Describe(Account account) => account.Provider == Account.EmailProvider
        ? $"<b>{HtmlPage.Escape(account.Email)}</b>"
        : $"<b>{HtmlPage.Escape(account.Login)}</b> (demo girişi)";
}
