/*
 * Builds the info cards of an event: the pop-up page that shows a card's text, the numbered faces
 * with a padlock, and the finish-page faces that flip. DetailFace and FinishFace both start from
 * the same gold button made by Face, and return the component, through whose Node the Row method
 * then places it. A click on a finish face runs PopUpCardAnimationRotate, which asks the face to
 * open the pop-up; leaving that page runs PopUpCardAnimation.Shrink.
 */
namespace Zembo.Game;

public static class InfoCardLayout
{
    /// <summary>
    /// Integer division, so questions left over after the last full group give no card: 10
    /// questions at 3 per card would give 3.
    /// </summary>
    public const int Count = Progress.QuestionCount / Progress.QuestionsPerCard;

    private const float FaceRadius = 22;
    /// <summary>
    /// Contents are inset by this much, so the plate around them takes FaceRadius + Rim, 22 + 6 =
    /// 28, and both corners curve about the same centre.
    /// </summary>
    private const float Rim = 6;

    public static Node PopUp()
    {
        var panel = new EventInfoCardDetailPanel
        {
            animation = new PopUpCardAnimation(),
            picture = Kit.Cover(FaceRadius).Inset(Rim),
            infoText = Kit.Text("", TypeScale.Heading with { Weight = FontWeight.SemiBold }).Named("Info"),
            particleSystem = Kit.Confetti().At(Anchor.Top),
            background = new Shape(Palette.Deep, Metrics.SheetRadius) { Name = "Card", Outline = 8, OutlineColor = Palette.Yellow },
            button = Kit.Button("Tamam", Palette.Deep).Set(button => (button.Outline, button.OutlineColor) = (4, Palette.Yellow)),
        };
        var card = panel.background.Wide(Metrics.PopUpWidth).At(Anchor.Center, 0, -110).AsColumn(44, Metrics.Margin).With(
            Kit.Space(170),
            Kit.Rays(900).At(Anchor.Top, 0, 10).Faded(0.6f),
            new Shape(Palette.Gold, FaceRadius + Rim).Sized(320, 412).At(Anchor.Top, 0, 10).Rotated(4).Floating().With(
                panel.picture, Kit.Icon("info", 76, Palette.Yellow).At(Anchor.Bottom, 0, 92)),
            Kit.Line("Biliyor muydun?", TypeScale.Title),
            panel.infoText,
            panel.button.OnClick(PopUpCardAnimation.Finish),
            panel.particleSystem);

        // The animation sits on the card and so scales the box alone, while the scrim around it
        // only fades.
        var page = Kit.Scrim().Named(PageNames.EventInfoCard).With(card.With(panel.animation)).With(panel);
        // Shrink hangs on the page's exit and not on the button, so that other ways of closing run
        // it too. Without it isStopClose would stay true and Play would refuse the next showing.
        return page.AsPage(PopUpCardAnimation.Finish, () => page.Faded().FadeTo(1, Metrics.ExitSeconds), () => Kit.FadeOut(page))
            .BeforeExit(panel.animation.Shrink);
    }

    /// <param name="number">From 1.</param>
    public static EventFlashCard DetailFace(int number)
    {
        // The limit is a running total, not the size of one group: card 2 gets twice
        // QuestionsPerCard.
        var face = new EventFlashCard
        {
            maxCount = number * Progress.QuestionsPerCard,
            border = Face(number).Out(out var button),
            bakcground = new Shape(Palette.Deep, FaceRadius).Inset(Rim),
            icon = Kit.Cover(FaceRadius).Inset(Rim),
            padlock = Kit.Art("lock", 84).At(Anchor.Center, 0, 26),
        };
        button.With(face.bakcground, face.icon, face.padlock, Number(number)).With(face).OnClick(face.Click);
        return face;
    }

    public static EventInfoCardPanel FinishFace(int number)
    {
        var face = new EventInfoCardPanel { cardImage = Kit.Cover(FaceRadius).Inset(Rim) };
        // The button has to exist first, because the flip component takes it as the node to turn
        // and its Play method becomes the click handler.
        var button = Face(number).With(face.cardImage, Number(number)).With(face);
        button.OnClick(button.AddComponent(new PopUpCardAnimationRotate { card = button, face = face }).Play);
        return face;
    }

    /// <summary>The faces side by side, each over the hollow that it lies in.</summary>
    public static Node Row(IEnumerable<Component> faces, float height) =>
        Kit.EvenRow(EventKit.CardGap, faces.Select(face => new Shape(Palette.Well, FaceRadius + Rim).With(face.Node.Fill()))).Tall(height);

    private static Button Face(int number) =>
        new Button { Name = $"Card {number}" }.Raised(Palette.Gold, FaceRadius + Rim, lip: 0).Spoken($"{number}. bilgi kartı");

    private static Label Number(int number) => Kit.Line($"{number}", TypeScale.Heading).DockBottom(64, 18);
}
