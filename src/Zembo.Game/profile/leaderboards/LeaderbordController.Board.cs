/*
 * Fills the standings from the items kept in GameData. The loaders get RenderLeaderboard as their
 * callback, and it schedules Draw, which hands each player to a podium slot or a list row by rank.
 * Draw also undoes what Prepare and ShowLeaderboard set up: it hides the placeholders and the
 * loading cover and turns the tabs back on. ClearLeaderboard must run before a new board, since
 * Draw only touches the places that have a player.
 */
using System.Globalization;

namespace Zembo.Game;

// Drawing the podium and the rows.
public sealed partial class LeaderbordController
{
    /// <summary>
    /// The layout makes rows up to this rank, and a player ranked beyond it gets the separate own
    /// row.
    /// </summary>
    public const int LastListedRank = 10;

    private const float RowStagger = 0.04f;

    /// <summary>First place first.</summary>
    public required IReadOnlyList<PodiumSlot> podium;

    /// <summary>The rows below the podium, in order of rank.</summary>
    public required IReadOnlyList<PlayerRow> list;

    public required ScrollView scroll;

    /// <summary>Holds the player's row when they rank below the list.</summary>
    public required Node myObject;

    public required Node emptyLeaderboard;

    /// <summary>Millions shrink to fit their label, and billions are rounded.</summary>
    public static string shortThisPoints(int score, Label? text = null)
    {
        // Set on each call because labels are reused: a label that held millions must return to 1
        // for a smaller score. Without a label only the string is made.
        text?.SmallestFit = score is >= 1_000_000 and < 1_000_000_000 ? 0.5f : 1;
        // The three commas before B divide by a billion, so 1,600,000,000 becomes 2B, while
        // 1234567 becomes 1,234,567.
        return score.ToString(score < 1_000_000_000 ? "#,0" : "#,##0,,,B", CultureInfo.InvariantCulture);
    }

    public void ClearLeaderboard()
    {
        foreach (var slot in podium)
            slot.Clear();
        foreach (var row in list)
            row.Active = false;
        myObject.Active = emptyLeaderboard.Active = false;
        scroll.Offset = 0;
    }

    public void RenderLeaderboard() => Juice.Instance.Delay(1, Draw);

    private static void DrawRow(PlayerRow row, LeaderboardItem player, int order)
    {
        row.Show(player);
        row.Points.Text = shortThisPoints(player.score, row.Points);
        row.Scale = new Vector2(1, 0);
        row.ScaleTo(1, Metrics.EnterSeconds, Ease.OutBack()).After(order * RowStagger);
    }

    private void Draw()
    {
        // The page may have been left during the delay.
        if (!IsOpen)
            return;

        var players = GameData.instance.listedLeaderboardItems;
        loading.Active = false;
        // With no more players than podium slots the list would be blank, so the notice fills it.
        // Its text tells an empty board from one with only a podium.
        emptyLeaderboard.Active = players.Length <= podium.Count;
        emptyLeaderboard.Find("Text").SetText(players.Length == 0 ? "Kayıt yok." : "Başka kayıt yok.");

        foreach (var player in players)
        {
            // Rank 2 goes to slot 1 and rank 4 to row 4 - 3 - 1 = 0. A rank outside both ranges,
            // such as 0 or 12, finds null and is skipped.
            if (podium.ElementAtOrDefault(player.rank - 1) is { } slot)
                slot.Show(player);
            else if (list.ElementAtOrDefault(player.rank - podium.Count - 1) is { } row)
                DrawRow(row, player, player.rank - podium.Count);
        }

        if (Array.Find(players, player => player.user_id == GameData.userId) is { rank: > LastListedRank } own)
        {
            myObject.Active = true;
            // The order 7 gives a delay of 0.28, the same as the row of rank 10.
            DrawRow(myObject.Find<PlayerRow>("Own"), own, list.Count);
        }

        leaderboradTypeFilter.Activate();
        filter.Activate();
        Loading.Hide();
    }
}
