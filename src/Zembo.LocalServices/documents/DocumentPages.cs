using Microsoft.AspNetCore.Builder;
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Documents;

/// <summary>The legal pages. The game looks for two of them on the account service's site, which is this same server.</summary>
sealed class DocumentPages(LocalServerOptions options) : IEndpoints
{
    public void Map(Api api)
    {
        MapDocument("cerez.html", "Gizlilik ve Çerez Bildirimi");
        MapDocument("acikriza.html", "Açık Rıza Metni");
        MapDocument("aydinlatma.html", "Aydınlatma Metni", "/gizlilik-politikasi");
        MapDocument("kullanim.html", "Kullanım Koşulları", "/kullanim-sartlari/app");

        void MapDocument(string name, string title, params string[] otherPaths)
        {
            var file = new ContentFile(options.ContentFolder, Path.Combine("documents", name));
            foreach (var path in otherPaths.Append($"/documents/{name}"))
                api.Routes.MapGet(path, context => HtmlPage.Write(context, title, file.ReadText()));
        }
    }
}
