/*
 * Builds the badge card, with the image over turning rays and a text below, inside a full-screen
 * scrim that starts transparent and hidden.
 */
namespace Zembo.Game;

public static class BadgeLayout
{
    public static Node Build()
    {
        var toast = new BadgeController
        {
            badgeImage = Kit.Picture(null, 400).Named("Image"),
            badgeText = Kit.Text("", TypeScale.Heading).Named("Text"),
            canvasGroup = new Shape(Palette.Scrim).Named("Badge").Fill().Faded().Hidden(),
            particleSystem = Kit.Confetti(),
        };
        var card = new Shape(Palette.Deep, Metrics.SheetRadius) { Outline = 8, OutlineColor = Palette.Yellow }
            .Wide(820).AsColumn(Metrics.SmallGap, Metrics.Margin).With(
                new Node().Tall(540).With(Kit.Rays(640), toast.badgeImage),
                Kit.Line("Yeni Rozet!", TypeScale.Display, Palette.Yellow),
                toast.badgeText);
        // The controller sits on the outer node, not on the scrim, so it stays on an active node
        // while the scrim is hidden between badges.
        return new Node().With(toast.canvasGroup.With(card, toast.particleSystem)).With(toast);
    }
}
