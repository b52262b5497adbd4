/*
 * Builds the questions page, with one card for each entry of Faq, whose button unfolds the answer
 * through an FAQItem.
 */
namespace Zembo.Game;

public static class FaqLayout
{
    public static Node Build()
    {
        // Shared by the scroll view and the page, which calls Reset before each entry.
        var top = new ScrollResetter();
        return Kit.FullPopUp(
                PageNames.Faq, "Sık Sorulan Sorular", SettingsController.CloseFAQ,
                Kit.Scroll(Metrics.ListGap, Faq.Entries.Select(entry => Row(entry.Art, entry.Question, entry.Answer))).With(top).BelowHeader())
            .BeforeEnter(top.Reset);
    }

    private static Node Row(string art, string question, string answer)
    {
        // The text sits in an inner node of automatic height, because FAQItem measures that child
        // while it animates the clipped outer one from 0.
        var item = new FAQItem
        {
            arrow = Kit.Icon("down", 48, Palette.Violet),
            AnswerText = new Node("AnswerText").Clipping().With(
                new Node().DockTop(Node.Auto).AsColumn(padding: new Insets(Left: 40, Right: 40, Bottom: 40))
                    .With(Kit.Text(answer, TypeScale.Caption with { Size = 38 }, Palette.SoftInk, Anchor.Left))),
        };
        var button = new Button { Radius = Metrics.Radius }.Tall(136).AsRow(24, Insets.Of(Metrics.Gap, 0)).OnClick(item.ToggleAnswer)
            .With(Kit.Art(art, 88), Kit.Text(question, TypeScale.Strong, Palette.Ink, Anchor.Left).Growing(), item.arrow);
        return Kit.Card().AsColumn().With(button, item.AnswerText).With(item);
    }
}
