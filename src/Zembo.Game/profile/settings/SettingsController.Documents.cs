/*
 * Shows the legal documents and the FAQ. Each document's open method supplies a page name, a web
 * address and an analytics name to OpenDocument, which picks either an in-game page or the
 * launcher according to GameData. The close methods exit the page by that same name, so they
 * concern the in-game route.
 */
namespace Zembo.Game;

// The legal documents and the frequently asked questions.
public sealed partial class SettingsController
{
    private static string DocumentsUrl => GameData.instance.documentsUrl;

    private static string AccountSiteUrl => Host.Facility<GameSettings>().accountSiteURL;

    /// <summary>
    /// DocumentsUrl is joined straight to the file name, so it has to end in a slash; the addresses
    /// built on AccountSiteUrl add their own.
    /// </summary>
    public static void OpenGizlilik() => OpenDocument(PageNames.Gizlilik, $"{DocumentsUrl}cerez.html", "view_cerez_zem");

    public static void OpenAydinlatma() =>
        OpenDocument(PageNames.Aydinlatma, $"{AccountSiteUrl}/gizlilik-politikasi", "view_aydinlatma_zem");

    public static void OpenAcikRiza() => OpenDocument(PageNames.AcikRiza, $"{DocumentsUrl}acikriza.html", "view_acik_riza_formu_zem");

    public static void OpenKullanim() =>
        OpenDocument(PageNames.Kullanim, $"{AccountSiteUrl}/kullanim-sartlari/app?consumer=game", "view_kullanim_kosullari_zem");

    public static void CloseGizlilik() => PagesController.instance.Exit(PageNames.Gizlilik);

    public static void CloseAydinlatma() => PagesController.instance.Exit(PageNames.Aydinlatma);

    public static void CloseAcikRiza() => PagesController.instance.Exit(PageNames.AcikRiza);

    public static void CloseKullanim() => PagesController.instance.Exit(PageNames.Kullanim);

    public static void OpenFAQ()
    {
        // The FAQ is entered as a page whatever documentsInGame says.
        QorvaAnalytics.Log("open_faq");
        PagesController.instance.Enter(PageNames.Faq, true);
    }

    public static void CloseFAQ() => PagesController.instance.Exit(PageNames.Faq);

    private static void OpenDocument(string page, string address, string analyticsName)
    {
        AudioManager.Play("Click");
        if (GameData.instance.documentsInGame)
            PagesController.instance.Enter(page, true);
        else
            Host.Facility<ILauncher>().OpenAddress(address);
        // Logged on both routes, so a view counts whether or not the player left the game.
        QorvaAnalytics.Log("view_legal_docs", ("doc_name", analyticsName));
    }
}
