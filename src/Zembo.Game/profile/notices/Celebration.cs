/*
 * Assembles a prize pop-up whose layers are stacked in order: rays, box, prize, close button and
 * confetti. The caller supplies the prize and the content below the heading.
 */
namespace Zembo.Game;

/// <summary>The pop-up for something won: the prize springs out of a sunburst, above the box, under confetti.</summary>
public static class Celebration
{
    private const float PrizeRoom = 170;

    public static Node PopUp(string name, Action close, string heading, Node prize, params IEnumerable<Node> content)
    {
        var rays = Kit.Rays(1000).At(Anchor.Top).PopsIn(0.8f, Ease.OutCubic, delay: 0.15f);
        rays.PlaysWhenShown(rays.RotateTo(-90, 5, Ease.OutCubic));
        var confetti = Kit.Confetti().At(Anchor.Top);
        // The blank space at the top of the box keeps the heading clear of the prize, which hangs
        // over the box's upper edge.
        var box = Kit.Box([Kit.Space(PrizeRoom - Metrics.Gap), Kit.Line(heading, TypeScale.Display, Palette.Violet), .. content]);
        // Moved by half the prize room, 85, to balance the part that rises above the box.
        var stage = new Node().Wide(Metrics.PopUpWidth).AsColumn().At(Anchor.Center, 0, -PrizeRoom / 2)
            .With(rays, box, prize.Floating().At(Anchor.Top).PopsIn(0.6f, Ease.OutBack(2.4f), delay: 0.15f))
            .With(Kit.CloseButton(close), confetti);

        // The confetti runs only from the end of the entrance to the end of the exit, so each
        // opening starts it anew.
        return Kit.PopUpOf(name, close, stage)
            .Announced(() => Focus.Describe(box))
            .AfterEnter(() => confetti.Active = true)
            .AfterExit(() => confetti.Active = false);
    }
}
