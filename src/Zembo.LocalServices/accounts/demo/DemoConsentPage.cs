using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Players;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Accounts;

/// <summary>
/// The first half of the OAuth 2.0 authorisation-code flow, played for each kind of social sign-in. It checks nobody's identity
/// and says so; for that reason its accounts are never joined with those that have a password.
/// </summary>
sealed class DemoConsentPage(Database database, DemoGrants grants, GameContent content) : IEndpoints
{
    static readonly Dictionary<string, string> Kinds = new() { ["google"] = "Google", ["facebook"] = "Facebook", ["apple"] = "Apple" };

    public void Map(Api api)
    {
        foreach (var kind in Kinds.Keys)
            WebForm.Map(api.Routes, $"/demo/{kind}/authorize", (context, form) => Answer(context, form, kind));
    }

    async Task Answer(HttpContext context, WebForm form, string kind)
    {
        var grant = new DemoGrant(kind, form["name"].Trim(), form["client_id"], form["redirect_uri"], form["code_challenge"]);
        if (LoopbackAddress(grant.RedirectUri) is not { } client || grant.ClientId == "" || form["state"] == "")
            await HtmlPage.Refuse(context, StatusCodes.Status400BadRequest, "Geçersiz giriş isteği", "Girişi oyundan yeniden başlat.");
        else if (form["response_type"] != "code")
            SendBack("error", "unsupported_response_type");
        else if (grant.CodeChallenge != "" && (form["code_challenge_method"] != "S256" || grant.CodeChallenge.Length != 43))
            SendBack("error", "invalid_request");
        else if (!form.IsPosted)
            await Ask(context, grant, notice: null);
        else if (form["cancel"] != "")
            SendBack("error", "access_denied");
        else if (!AccountRules.IsName(grant.Name, content.Names))
            await Ask(context, grant, Notice.Error(AccountRules.NameAdvice));
        else
            SendBack("code", await database.TransactAsync(() => grants.IssueCode(grant)));

        void SendBack(string key, string value)
        {
            context.Response.StatusCode = StatusCodes.Status303SeeOther;
            var answer = new Dictionary<string, string?> { [key] = value, ["state"] = form["state"] };
            context.Response.Headers.Location = QueryHelpers.AddQueryString(client.AbsoluteUri, answer);
        }
    }

    /// <summary>A code goes only to a program on the machine that the browser runs on.</summary>
    static Uri? LoopbackAddress(string address) => Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri is { Scheme: "http", Host: "127.0.0.1" or "[::1]" or "localhost", UserInfo: "", Fragment: "" } ? uri : null;

    /// <summary>The form has no action, so it posts to the page's own address and the request's keys come along.</summary>
    static Task Ask(HttpContext context, DemoGrant grant, Notice? notice) => HtmlPage.Write(context, "Demo girişi", $"""
        {notice?.Markup}
        <p class="notice"><b>Bu bir demodur.</b> {Kinds[grant.Provider]} ile hiçbir bağlantısı yoktur ve şifreni sormaz.
        Burada aynı ismi yazan herkes aynı hesaba girer; sana özel bir hesap için oyunda e-postanla kaydol.</p>
        <form method="post">
        <label>Hangi isimle oynamak istersin?
          <input class="field" name="name" value="{HtmlPage.Escape(grant.Name)}" maxlength="{Player.LongestName}" required autofocus>
        </label>
        <button>Devam et</button>
        <button class="quiet" name="cancel" value="1" formnovalidate>Vazgeç</button>
        </form>
        """);
}
