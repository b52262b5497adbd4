namespace Zembo.Game;

/// <summary>A category's best four players. The last row is the player's own when they are further down.</summary>
public sealed class TopList : Node
{
    private const int RowCount = 4;
    private const float TitleHeight = 76;

    private readonly PlayerRow[] rows = [.. Enumerable.Range(1, RowCount).Select(place => new PlayerRow().Named($"{place}"))];
    private readonly Node empty = Kit.EmptyNotice("cup_gold", "Henüz kimse oynamadı.\nİlk sırayı sen kap!", Palette.SoftInk).Named("Empty");
    private readonly Label loading = Kit.Line("Yükleniyor…", TypeScale.Body, Palette.SoftInk).Named("Loading");

    public TopList() : base("Leaderboard") => this.With(
        Kit.Row(Metrics.SmallGap, Kit.Icon("trophy", 52, Palette.Violet), Kit.Line("En İyiler", TypeScale.Heading, Palette.Ink))
            .DockTop(TitleHeight),
        Kit.Column(14, rows).Named("List").Fill(top: TitleHeight + Metrics.SmallGap),
        empty.At(Anchor.Center, 0, -TitleHeight / 2).Hidden(),
        loading);

    public void ShowLoading()
    {
        Array.ForEach(rows, row => row.Active = false);
        (empty.Active, loading.Active) = (false, true);
    }

    public void Show(LeaderboardItem[] players)
    {
        var isPlayerOnTop = players.Take(RowCount).Any(player => player.user_id == GameData.userId);
        foreach (var (place, row) in rows.Index())
        {
            row.Active = place < players.Length;
            if (row.Active)
                row.Show(players[place == RowCount - 1 && !isPlayerOnTop && players.Length > RowCount ? RowCount : place]);
        }

        (empty.Active, loading.Active) = (players.Length == 0, false);
    }
}
