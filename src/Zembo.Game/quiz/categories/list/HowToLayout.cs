/*
 * Builds the pop-up from a heading, five cards made by Rule and a closing button. CloseHowTo is
 * handed over twice, to the pop-up and to the button, and the seconds and the streak in the texts
 * come from CategoryGame, so they follow a change there.
 */
namespace Zembo.Game;

/// <summary>The rules of the category game, as a pop-up.</summary>
public static class HowToLayout
{
    public static Node Build() => Kit.PopUp(
        PageNames.CategoryHowTo,
        CategoryController.CloseHowTo,
        Kit.Line("Nasıl Oynanır?", TypeScale.Title, Palette.Ink),
        Rule("heart", "Kategorini seç", "Her oyun için bir can harcarsın."),
        Rule("stopwatch", "Zamana karşı yarış", $"{CategoryGame.UsualSeconds} saniyede bilebildiğin kadar çok soruyu doğru cevapla."),
        Rule("flame", "Kombo yap", $"Üst üste {CategoryGame.ComboStreak} doğru cevapla daha çok puan topla."),
        Rule("coins", "Joker kullan", "Zorlandığında altınlarınla joker al."),
        Rule("crown", "Unvan kazan", "Doğruların biriktikçe yeni unvanlar açılır."),
        Kit.Button("Anladım", Palette.Gold).OnClick(CategoryController.CloseHowTo));

    /// <summary>
    /// Only the text column grows, so the picture keeps its size and the text takes the width that
    /// is left.
    /// </summary>
    private static Shape Rule(string art, string title, string text) => Kit.Card().AsRow(Metrics.Gap, Insets.Of(Metrics.Gap, 24)).With(
        Kit.Art(art, 120),
        Kit.Column(0, Kit.Line(title, TypeScale.Strong, Palette.Ink, Anchor.Left), Kit.Text(text, TypeScale.Caption, Palette.SoftInk, Anchor.Left))
            .Growing());
}
