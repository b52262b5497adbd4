using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Zembo.Game;

/// <summary>A legal text. Its body is the very file that the game service serves, so the page and the web page cannot differ.</summary>
public sealed partial record LegalDocument(string Page, string File, string Icon, string Title, string Summary, Action Open, Action Close)
{
    public static IReadOnlyList<LegalDocument> All { get; } =
    [
        new(
            PageNames.Gizlilik, "cerez", "shield", "Gizlilik ve Çerez Bildirimi", "Bilgisayarında neler saklanır?",
            SettingsController.OpenGizlilik, SettingsController.CloseGizlilik),
        new(
            PageNames.Aydinlatma, "aydinlatma", "info", "Aydınlatma Metni", "Oyun hizmeti neleri saklar?",
            SettingsController.OpenAydinlatma, SettingsController.CloseAydinlatma),
        new(
            PageNames.AcikRiza, "acikriza", "check", "Açık Rıza Metni", "Hesap açarken neyi kabul edersin?",
            SettingsController.OpenAcikRiza, SettingsController.CloseAcikRiza),
        new(
            PageNames.Kullanim, "kullanim", "document", "Kullanım Koşulları", "Oyunun kuralları ve sınırları",
            SettingsController.OpenKullanim, SettingsController.CloseKullanim),
    ];

    /// <summary>The paragraphs ("p"), headings ("h2") and list entries ("li"), in reading order, spaced as a browser shows them.</summary>
    public IEnumerable<(string Tag, string Text)> Blocks()
    {
        using var reader = new StreamReader(typeof(LegalDocument).Assembly.GetManifestResourceStream($"documents/{File}.html")!);
        return XElement.Parse($"<body>{reader.ReadToEnd()}</body>").Descendants()
            .Select(element => (Tag: element.Name.LocalName, Text: Spaces().Replace(element.Value, " ").Trim()))
            .Where(block => block.Tag is "p" or "h2" or "li");
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
