/*
 * Builds the two result cards, one for a category game and one for an event, that are photographed
 * for sharing. They start hidden, with empty texts and pictures. ShareController finds the parts
 * by node name and fills them in before it shows a card, so a renamed node has to be renamed there
 * too.
 */
namespace Zembo.Game;

public static class ShareCardsLayout
{
    /// <summary>
    /// Height of the prize, shared by the rays, the disc and the picture or badge so that they stay
    /// centred on each other. It counts from the top edge, with negative values going down: the
    /// laurel, at PrizeY - 10 = -510, sits 10 lower.
    /// </summary>
    private const float PrizeY = -500;

    public static void AddTo(SceneLayers scene)
    {
        var sharing = new ShareController
        {
            categoryGameShare = Card(
                "Category Share",
                Kit.Art("laurel", 600).At(Anchor.Top, 0, PrizeY - 10),
                new Shape(Palette.Violet, Shape.Round) { Name = "Disc", Outline = 12 }.Sized(330).At(Anchor.Top, 0, PrizeY),
                Kit.Picture(null, 210).Named("Category").At(Anchor.Top, 0, PrizeY),
                new Node("Objects").Fill().With(
                    Kit.Line("", TypeScale.Display, Palette.Yellow).Named("Text").DockTop(120, 780, Metrics.Margin),
                    Kit.Text("", TypeScale.Question).Named("InfoText").DockTop(170, 900, Metrics.Margin)),
                new Shape(Palette.Well, Shape.Round).Tall(104).Pin(Anchor.TopRight, -Metrics.Margin, -72).Wide(420)
                    .AsRow(Metrics.SmallGap, new Insets(Left: 8, Right: 30))
                    .With(new LevelBadge(96), Kit.Line("", TypeScale.Strong).Named("Username").Growing())),
            eventGameShare = Card(
                "Event Share",
                Kit.Picture(null, 520).Named("Badge").At(Anchor.Top, 0, PrizeY),
                Kit.Line("TEBRİKLER!", TypeScale.Display, Palette.Yellow).DockTop(120, 780, Metrics.Margin),
                Kit.Text("", TypeScale.Question).Named("Text").DockTop(170, 900, 130),
                Kit.Tag("ETKİNLİK", Palette.Pink, 72).Pin(Anchor.TopRight, -Metrics.Margin, -88)),
        };
        scene.Controllers.With(sharing);
        // Both cards go into the top layer and stay hidden until a share begins.
        scene.Top.With(sharing.categoryGameShare, sharing.eventGameShare);
    }

    /// <summary>
    /// The frame common to both cards: rays, sparkles and logo go in before the content, so they
    /// lie behind it, and the rank row and closing question come last. The card has a fixed size,
    /// clips what reaches past it, such as the 1300-wide rays on a 1080-wide card, and takes no
    /// hits while it is on screen.
    /// </summary>
    private static Node Card(string name, params IEnumerable<Node> content) =>
        new Shape(Palette.Backdrop) { Name = name, Hittable = false }.Sized(1080, 1350).Clipping().Hidden()
            .With(Kit.Rays(1300, Palette.Lilac.WithAlpha(0.55f)).At(Anchor.Top, 0, PrizeY))
            .With(Sparkle(110, -400, -360), Sparkle(70, -440, -660), Sparkle(90, 410, -620), Sparkle(60, 380, -310))
            .With(new Image(Pictures.Get("logo/title")).Sized(464, 120).Pin(Anchor.TopLeft, Metrics.Margin - 10, -64))
            .With(content)
            .With(
                new PlayerRow().Named("Rank").DockBottom(Metrics.RowHeight, 124, Metrics.Margin),
                Kit.Line("Sen kaç tane bilirsin?", TypeScale.Strong, Palette.Mist).DockBottom(70, 30));

    private static Node Sparkle(float size, float x, float y) => Kit.Art("sparkle", size).At(Anchor.Top, x, y);
}
