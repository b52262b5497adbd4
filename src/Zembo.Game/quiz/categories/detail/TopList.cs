/*
 * Keeps four fixed rows and reuses them for each category, over a column of numbered vacancies.
 * ShowLoading hides the rows while a reply is awaited. Show then fills them from a list in rank
 * order, and brings up the notice when the list is empty or the vacancies when it has one to three
 * players.
 */
namespace Zembo.Game;

/// <summary>A category's best four players. The last row is the player's own when they are further down.</summary>
public sealed class TopList : Node
{
    private const int RowCount = 4;
    private const float TitleHeight = 76;
    private const float RowGap = 14;

    private readonly PlayerRow[] rows = [.. Enumerable.Range(1, RowCount).Select(place => new PlayerRow().Named($"{place}"))];
    /// <summary>
    /// Shares its gap with the rows and, through Stacked, their top edge, so that the places line
    /// up. With two players, vacancies 3 and 4 stay uncovered.
    /// </summary>
    private readonly Node vacancies = Kit.Column(RowGap, Enumerable.Range(1, RowCount).Select(Vacancy));
    private readonly Node empty = Kit.EmptyNotice("cup_gold", "Henüz kimse oynamadı.\nİlk sırayı sen kap!", Palette.SoftInk).Named("Empty");
    private readonly Label loading = Kit.Line("Yükleniyor…", TypeScale.Body, Palette.SoftInk).Named("Loading");

    public TopList() : base("Leaderboard") => this.With(
        Kit.Row(Metrics.SmallGap, Kit.Icon("trophy", 52, Palette.Violet), Kit.Line("En İyiler", TypeScale.Heading, Palette.Ink))
            .DockTop(TitleHeight),
        Stacked(vacancies).Hidden(),
        Stacked(Kit.Column(RowGap, rows).Named("List")),
        empty.At(Anchor.Center, 0, -TitleHeight / 2).Hidden(),
        loading);

    public void ShowLoading()
    {
        Array.ForEach(rows, row => row.Active = false);
        (empty.Active, vacancies.Active, loading.Active) = (false, false, true);
    }

    public void Show(LeaderboardItem[] players)
    {
        // Looks at the first four entries only, since a player further down is the case in which
        // the last row changes its source.
        var isPlayerOnTop = players.Take(RowCount).Any(player => player.user_id == GameData.userId);
        foreach (var (place, row) in rows.Index())
        {
            row.Active = place < players.Length;
            // The last row takes the fifth entry when there is one and the player is not among the
            // first four. The rows then show indexes 0, 1, 2 and 4; with the player in second
            // place they show 0 to 3.
            if (row.Active)
                row.Show(players[place == RowCount - 1 && !isPlayerOnTop && players.Length > RowCount ? RowCount : place]);
        }

        (empty.Active, vacancies.Active, loading.Active) = (players.Length == 0, players.Length is > 0 and < RowCount, false);
    }

    private static Node Stacked(Node column) => column.Fill(top: TitleHeight + Metrics.SmallGap);

    /// <summary>Lies under a row, and shows where nobody has taken the place.</summary>
    private static Shape Vacancy(int place) => new Shape(Palette.Line.WithAlpha(0.35f), Metrics.SmallRadius + 8).Tall(Metrics.RowHeight).With(
        Kit.Line($"{place}", TypeScale.Strong, Palette.Locked).DockLeft(92, left: 16),
        Kit.Disc(92, Palette.Line).At(Anchor.Left, 180).With(Kit.Icon("user", 52)));
}
