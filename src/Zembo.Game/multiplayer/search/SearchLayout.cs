/*
 * Builds the node trees of the duel and the group search and wraps each in the SearchPage subclass
 * that drives it. Each builder makes its own seats, then passes them to Frame, which adds the
 * parts common to both. The search object holds the very nodes placed on the page, so its later
 * changes to text and seats show there directly.
 */
namespace Zembo.Game;

/// <summary>The two search pages: the category, the seats, a status line and the parade of faces.</summary>
public static class SearchLayout
{
    private const float DuelPortrait = 330;
    private const float RingRadius = 350;

    public static DuelSearch Duel()
    {
        var me = new PlayerCard(DuelPortrait, TypeScale.Heading, nameLimit: 19).Named("Me");
        var opponent = new SearchSeat("Opponent", DuelPortrait, TypeScale.Heading);
        var versus = Kit.Art("versus", 250).Floating().PopsIn(0.5f, Ease.OutBack(3), delay: 0.25f);
        // The last argument mirrors the halves: -1 moves the portrait 230 left of the centre and
        // the faint icon 270 right, and 1 does the reverse.
        var seats = Kit.Column(Metrics.Gap * 2, Side(Palette.Sky, me, -1).Growing(), Side(Palette.Berry, opponent, 1).Growing())
            .With(versus);
        var frame = Frame(PageNames.FindOpponent1, "Bire Bir", seats, new ScrollingBand("Bottom Scroll", -1));
        return new DuelSearch(frame) { Me = me, Opponent = opponent };
    }

    public static GroupSearch Group()
    {
        var places = Enumerable.Range(1, GroupSearch.Size)
            .Select(number => new SearchSeat($"Player_{number}", 250, TypeScale.Label).Sized(320)).ToList();

        // The circle is laid anticlockwise; in this order the seats go round clockwise from the top.
        var seats = new Node("Seats").Sized(RingRadius * 2).At(Anchor.Center, 0, -24).With(places.Take(1).Concat(places.Skip(1).Reverse()));
        // The children now stand in the order 1, 5, 4, 3, 2. Without turning, the portraits and
        // names stay upright all round the ring.
        CircularPlacement.Arrange(seats, turnsChildren: false);
        var counter = Kit.Line("", TypeScale.Display, Palette.Ink).Named("Text");
        var ring = new Node().Sized(RingRadius * 2).At(Anchor.Center, 0, -10)
            .With(new Shape(Palette.FaintGlass, Shape.Round).Fill(), Kit.Rays(560, Palette.Lilac).Faded(0.5f))
            .With(Kit.Disc(250, Palette.Gold).Raised(Palette.Gold, Shape.Round).Named("Image").With(counter))
            .With(seats);
        // The order of the bands matters: SearchPage.Complete pauses the first, and the second,
        // which runs the other way, keeps moving.
        var frame = Frame(
            PageNames.FindOpponentN, "Beşli Yarış", new Node().With(ring), new("Bottom Scroll", -1), new("Bottom Scroll_1", 1));
        return new GroupSearch(frame) { Places = places, Counter = counter };
    }

    /// <summary>One player's half of a duel, with the portrait pushed to its side.</summary>
    private static Shape Side(Gradient face, Node player, int side) => new Shape().Raised(face, Metrics.SheetRadius).Clipping().With(
        Kit.Rays(900, Palette.Snow).Faded(0.22f).At(Anchor.Center, side * 230, 30),
        Kit.Icon(side < 0 ? "bolt" : "search", 240).Faded(0.22f).At(Anchor.Center, side * -270),
        player.Sized(460, 420).At(Anchor.Center, side * 230));

    /// <summary>
    /// The name must be the page's PageNames entry, because pages are switched to and compared by
    /// it. Leaving by the page or by its header goes through the same question.
    /// </summary>
    private static SearchPage.Parts Frame(string name, string title, Node seats, params ScrollingBand[] bands)
    {
        var category = new CategoryBadge();
        var status = Kit.Line("", TypeScale.Title).Named("Text").Tall(110);
        var body = Kit.Column(Metrics.Gap, [Kit.Row(0, category), seats.Growing(), status, .. bands])
            .BelowHeader(Metrics.Margin, Metrics.Margin);
        var page = Kit.Page(name, MultiplayerFeature.AskToLeave, Kit.Header(title, MultiplayerFeature.AskToLeave), body);
        return new SearchPage.Parts(page, status, category, bands);
    }
}
