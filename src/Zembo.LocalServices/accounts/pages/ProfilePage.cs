/*
 * Serves the signed-in player's account forms and applies what they post. Answer first carries out
 * the change that the pressed button names, then reads the account again and draws the page, so
 * the forms show what is stored. Each touch of the account goes through ForHolder, which checks
 * the page session in the same transaction; when the session has ended, the Refusal thrown there
 * is answered by the base class.
 */
using Microsoft.AspNetCore.Http;
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Accounts;

/// <summary>The page on which a player changes their name, e-mail consent and password.</summary>
sealed class ProfilePage(
    Database database, AccountStore accounts, SignInStore signIns, PageSessions sessions, PasswordChecks passwords, GameContent content)
    : AccountPage(Path, database, accounts, sessions, passwords)
{
    public const string Path = "/profile";

    protected override async Task Answer(HttpContext context, WebForm form)
    {
        // Both forms post to the same path, so the value of the pressed button tells them apart. A
        // request that is not a post changes nothing, even with "change" in its address.
        var notice = (form.IsPosted, form["change"]) switch
        {
            (true, "details") => await ForHolder(form, signIn => ChangeDetails(signIn, form)),
            (true, "password") => await ChangePassword(context, form),
            _ => null,
        };
        // Runs after the change and in a transaction of its own, so a rejected name is replaced in
        // the field by the stored one.
        var page = await ForHolder(form, signIn => Draw(Accounts.Of(signIn)));
        context.Response.StatusCode = notice is { IsError: true } ? StatusCodes.Status400BadRequest : StatusCodes.Status200OK;
        await HtmlPage.Write(context, "Hesabım", notice?.Markup + page);
    }

    Notice ChangeDetails(SignIn signIn, WebForm form)
    {
        var account = Accounts.Of(signIn);
        var name = form["name"].Trim();

        // The game's own name editor allows more signs, and a name from there must not block the rest of the form.
        if (name != Accounts.PlayerOf(account).Username && !AccountRules.IsName(name, content.Names))
            return Notice.Error(AccountRules.NameAdvice);

        // Browsers leave an unticked box out of the form, so an empty field means no consent. An
        // account without an e-mail address is shown no box and is therefore saved with false.
        Accounts.SetDetails(account, name, allowsEmail: form["allows_email"] != "");
        return Notice.Done("Bilgilerin kaydedildi.");
    }

    /// <summary>
    /// Checking and hashing are awaited between two transactions, so the session is looked up once
    /// before them and again for the write.
    /// </summary>
    async Task<Notice> ChangePassword(HttpContext context, WebForm form)
    {
        var account = await ForHolder(form, Accounts.Of);
        // The length is tested before the current password, so a new password that cannot be
        // accepted costs no password check.
        if (!AccountRules.IsPassword(form["new_password"]))
            return Notice.Error($"Yeni şifren {AccountRules.ShortestPassword}-{AccountRules.LongestPassword} karakter olmalı.");
        if (await CheckPassword(context, account, form["password"], "Şu anki şifren hatalı.") is { } wrong)
            return wrong;

        var hash = await HashOf(account, form["new_password"]);
        return await ForHolder(form, signIn =>
        {
            Accounts.SetPassword(account, hash);
            // Spares the sign-in behind this page, so the player stays signed in here.
            signIns.EndAllBut(signIn);
            return Notice.Done("Şifren değişti. Diğer cihazlardaki oturumların kapatıldı.");
        });
    }

    string Draw(Account account) => string.Concat(
        $"<p>{Describe(account)} olarak giriş yaptın.</p>",
        FormOf(DetailFields(account)),
        account.PasswordHash is null ? "" : FormOf(PasswordFields()),
        LinkTo(RemovalPage.Path, "Hesabımı silmek istiyorum"));

    string DetailFields(Account account)
    {
        var name = HtmlPage.Escape(Accounts.PlayerOf(account).Username);
        var consent = $"""
            <label><input type="checkbox" name="allows_email"{(account.AllowsEmail ? " checked" : "")}> E-posta almak istiyorum</label>
            """;
        return $"""
            <label>İsim <input class="field" name="name" value="{name}" maxlength="{Player.LongestName}" required></label>
            {(account.Email == "" ? "" : consent)}
            <button name="change" value="details">Kaydet</button>
            """;
    }

    static string PasswordFields() => $"""
        <h2>Şifre</h2>
        <label>Şu anki şifren <input class="field" type="password" name="password" autocomplete="current-password" required></label>
        <label>Yeni şifren <input class="field" type="password" name="new_password" autocomplete="new-password"
          minlength="{AccountRules.ShortestPassword}" required></label>
        <button class="quiet" name="change" value="password">Şifremi değiştir</button>
        """;
}
