using Microsoft.AspNetCore.Http;
using Zembo.LocalServices.Http;
using Zembo.LocalServices.Storage;

namespace Zembo.LocalServices.Accounts;

/// <summary>The page that removes an account, once its owner has confirmed.</summary>
sealed class RemovalPage(Database database, AccountStore accounts, SignInStore signIns) : AccountPage(Path, database, accounts, signIns)
{
    public const string Path = "/account/remove";

    const string Confirmation = """
        <label><input type="checkbox" name="confirm" required> Bunun geri alınamayacağını anladım</label>
        <button class="danger">Hesabımı sil</button>
        """;

    protected override async Task Answer(HttpContext context, WebForm form)
    {
        var (title, body) = await ForHolder(form, signIn => form.IsPosted && form["confirm"] != "" ? Remove(signIn) : Ask(signIn, form));
        await HtmlPage.Write(context, title, body);
    }

    (string Title, string Body) Ask(SignIn signIn, WebForm form) => ("Hesabı sil", $"""
        <p>{Describe(Accounts.Of(signIn))} hesabını silmek üzeresin.</p>
        <p class="notice">Puanların, altınların, unvanların, rozetlerin ve sıralamalardaki yerin de kalıcı olarak silinir.</p>
        {FormOf(form, Confirmation)}
        {LinkTo(ProfilePage.Path, form, "Vazgeç, hesabıma dön")}
        """);

    (string Title, string Body) Remove(SignIn signIn)
    {
        Accounts.Remove(signIn);
        return ("Hesabın silindi", "<p>Oyun açıksa kapatıp yeniden aç; yeni bir misafir olarak devam edersin.</p>");
    }
}
