using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>A waiting room's seats, the taken ones first, under a heading with the count.</summary>
public sealed class PlayerList : Node
{
    public const int NameLimit = 19;

    private readonly Label counter;
    private readonly Node heading;
    private readonly List<(PlayerCard Card, Node Vacancy)> places;

    /// <param name="nameStyle">Wide columns give a bigger name room for two lines.</param>
    public PlayerList(int seats, int columns, float size, bool onSheet, TextStyle? nameStyle = null) : base("Players")
    {
        var ink = onSheet ? Palette.Ink : Palette.Snow;
        var nameLines = nameStyle is null ? 1 : 2;
        var style = nameStyle ?? TypeScale.Small;
        var tag = Kit.Tag("", onSheet ? Palette.Violet : Palette.Yellow, 56).Named("Count");
        counter = tag.Find<Label>("Text");
        heading = Kit.Row(Metrics.SmallGap, Kit.Line("Oyuncular", TypeScale.Heading, ink), tag, Kit.Spring());
        var nameHeight = 14 + (style.Size * Fonts.LinePitch * nameLines);
        places = [.. Enumerable.Range(1, seats).Select(number => (
            new PlayerCard(size, style, NameLimit, ink, nameLines).Named($"Player {number}").Hidden(), Vacancy(size, nameHeight, onSheet)))];
        var grid = new Node().AsGrid(columns, size + nameHeight, spacing: 12)
            .With(places.Select(place => new Node().With(place.Vacancy, place.Card.Fill())));
        this.AsColumn(Metrics.SmallGap).With(heading, grid);
    }

    /// <summary>Adds a remark to the heading.</summary>
    public Label Hint(string text) => heading.Add(Kit.Line(text, TypeScale.Caption, Palette.Mist).Named("Hint"));

    public void Clear() => Show([], count: 1);

    /// <param name="count">The players of the room, those shown elsewhere included.</param>
    public void Show(IReadOnlyList<PlayerState> players, int count)
    {
        counter.Text = $"{count}/{CustomMultiGame.MaxPlayers}";
        foreach (var (index, (card, vacancy)) in places.Index())
        {
            var isTaken = index < players.Count;
            if (isTaken && !card.Active)
                card.PopIn();
            if (isTaken)
                card.Show(players[index]);
            (card.Active, vacancy.Active) = (isTaken, !isTaken);
        }
    }

    // Level with the portraits, which stand above the names.
    private static Node Vacancy(float size, float nameHeight, bool onSheet) =>
        Kit.Disc(size * 0.8f, onSheet ? Palette.Line.WithAlpha(0.55f) : Palette.FaintGlass).At(Anchor.Center, 0, nameHeight * 0.4f)
            .With(Kit.Icon("user", size * 0.4f, onSheet ? Palette.Card : Palette.Glass));
}
