/*
 * Deletes the signed-in player's account after a confirmation. A plain visit only draws the form;
 * a post goes through Objection, which returns null when nothing stands in the way, and then
 * through Remove, which runs in one transaction with a fresh check of the session. The account
 * read at the start is what the proof is tested against, and Remove compares it with the stored
 * one.
 */
using Microsoft.AspNetCore.Http;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Accounts;

/// <summary>
/// The page that removes an account, once its owner has confirmed with the password, or, for an account that a provider vouches
/// for, by typing its name.
/// </summary>
sealed class RemovalPage(Database database, AccountStore accounts, PageSessions sessions, PasswordChecks passwords)
    : AccountPage(Path, database, accounts, sessions, passwords)
{
    public const string Path = "/account/remove";

    protected override async Task Answer(HttpContext context, WebForm form)
    {
        var account = await ForHolder(form, Accounts.Of);
        var notice = form.IsPosted ? await Objection(context, account, form) : null;
        // The order matters: Remove is reached only by a post without objection. When it returns
        // false, the form is drawn again with status 200 and no notice.
        if (form.IsPosted && notice is null && await ForHolder(form, signIn => Remove(signIn, account)))
        {
            // The cookie is deleted through a response header, so this has to come before the page
            // is written.
            EndSession(context);
            const string Next = "<p>Oyun açıksa kapatıp yeniden aç; yeni bir misafir olarak devam edersin.</p>";
            await HtmlPage.Write(context, "Hesabın silindi", Next);
            return;
        }

        context.Response.StatusCode = notice is null ? StatusCodes.Status200OK : StatusCodes.Status400BadRequest;
        await HtmlPage.Write(context, "Hesabı sil", notice?.Markup + Ask(account));
    }

    async Task<Notice?> Objection(HttpContext context, Account account, WebForm form)
    {
        // The browser enforces "required" only on its own form, so the tick is tested here too,
        // ahead of the costlier password check.
        if (form["confirm"] == "")
            return Notice.Error("Silmeden önce bunun geri alınamayacağını onayla.");
        // Only the typed name is folded, so the comparison relies on Login being held in folded
        // form.
        if (account.PasswordHash is null)
            return AccountRules.Fold(form["name"]) == account.Login ? null : Notice.Error("Yazdığın isim hesabının ismi değil.");

        return await CheckPassword(context, account, form["password"], "Şifren hatalı.");
    }

    /// <summary>The password may have been changed while the hash was worked out, and only the one that was checked removes.</summary>
    bool Remove(SignIn signIn, Account checkedAccount)
    {
        // Accounts without a password have null on both sides and pass.
        if (Accounts.Of(signIn).PasswordHash != checkedAccount.PasswordHash)
            return false;

        Accounts.Remove(signIn);
        return true;
    }

    string Ask(Account account) => $"""
        <p>{Describe(account)} hesabını silmek üzeresin.</p>
        <p class="notice">Puanların, altınların, unvanların, rozetlerin ve sıralamalardaki yerin de kalıcı olarak silinir.</p>
        {FormOf(Proof(account) + """
            <label><input type="checkbox" name="confirm" required> Bunun geri alınamayacağını anladım</label>
            <button class="danger">Hesabımı sil</button>
            """)}
        {LinkTo(ProfilePage.Path, "Vazgeç, hesabıma dön")}
        """;

    /// <summary>
    /// Chooses by the same test as Objection, so the field that is shown is the one that gets
    /// checked; change both together.
    /// </summary>
    static string Proof(Account account) => account.PasswordHash is null
        ? $"""
            <label>Onaylamak için hesabının ismini yaz: “{HtmlPage.Escape(account.Login)}”
              <input class="field" name="name" autocomplete="off" required></label>
            """
        : """
            <label>Şifren <input class="field" type="password" name="password" autocomplete="current-password" required></label>
            """;
}
