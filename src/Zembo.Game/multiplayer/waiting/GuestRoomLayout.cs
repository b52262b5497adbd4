/*
 * Builds the guest's page once and hands its changeable nodes to a GuestRoom, which fills them in
 * later. Labels are therefore created empty here.
 */
namespace Zembo.Game;

/// <summary>From the top down: the guest, the host's settings, and a sheet with the other players and the status.</summary>
public static class GuestRoomLayout
{
    public static GuestRoom Build()
    {
        var me = new PlayerCard(300, TypeScale.Heading, PlayerList.NameLimit).Named("Me");
        // Index 0 puts the rays ahead of the portrait's other children, so that they do not cover
        // them.
        me.Portrait.Add(Kit.Rays(620, Palette.Lilac).Faded(0.45f)).SiblingIndex = 0;
        var category = new CategoryBadge();
        var settings = Kit.Row(Metrics.SmallGap, category, Fact("list", out var count), Fact("clock", out var time));

        // The guest has the large card above, which leaves 10 - 1 = 9 seats, or three rows of
        // three.
        var players = new PlayerList(seats: CustomMultiGame.MaxPlayers - 1, columns: 3, size: 180, onSheet: true, TypeScale.Caption);
        var hourglass = Kit.Art("hourglass", 84);
        var status = Kit.Line("", TypeScale.Strong).Named("Status");
        var sheet = Kit.Sheet().AsColumn(Metrics.Gap, new Insets(Metrics.Margin, 44, Metrics.Margin, Metrics.Margin))
            .With(players, new Shape(Palette.Deep, Shape.Round).Tall(Metrics.ButtonHeight).AsRow(Metrics.SmallGap).With(hourglass, status));

        var page = Kit.Page(
            PageNames.CustomMultiGuest,
            MultiplayerFeature.AskToLeave,
            Kit.Column(Metrics.SectionGap, me.Growing(), settings, sheet).BelowHeader(),
            Kit.Header(GuestRoom.Title, MultiplayerFeature.AskToLeave));
        Tween? turning = null;
        // The loop is made on the first entry and kept, so coming back to the page does not add a
        // second one. One round lasts 2.5 seconds: a rest of 1.6 and a full turn of 0.9.
        page.BeforeEnter(() => turning ??= hourglass.Sequence().AppendInterval(1.6f).Append(hourglass.RotateBy(360, 0.9f)).Loop());
        return new GuestRoom
        {
            Page = page,
            guestPlayerMe = me,
            guestPlayersContainer = players,
            guestCategory = category,
            guestQuestionCount = count,
            guestQuestionTime = time,
            guestGameStatusLabel = status,
        };
    }

    /// <summary>
    /// Returns the whole card for the layout and passes out its label, which Build needs for the
    /// GuestRoom.
    /// </summary>
    private static Shape Fact(string icon, out Label value) =>
        Kit.GlassCard(Shape.Round).Tall(104).AsRow(12, Insets.Of(32, 0))
            .With(Kit.Icon(icon, 48), Kit.Line("", TypeScale.Label).Out(out value));
}
