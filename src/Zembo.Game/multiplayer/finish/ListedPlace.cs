/*
 * Shows a player's rank, avatar, shortened name and score in a PlayerRow, marked when it is the
 * player's own.
 */
using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>A rank below the podium.</summary>
public sealed class ListedPlace : ResultRow
{
    private readonly PlayerRow row = new();

    public ListedPlace(int place) : base(place)
    {
        row.Points.Name = "Score";
        // The spot carries the name "Emoji", by which EmojiController finds it in this row.
        this.Tall(Metrics.RowHeight).With(row, PlayerCard.EmojiSpot(104).At(Anchor.Right, -230));
    }

    public override void Show(PlayerState player, int rank)
    {
        row.Index.Text = $"{rank}";
        PlayerCard.Draw(row.Avatar, player);
        row.Username.Text = player.username.ToShortifiedUsername(NameLimit);
        row.Points.Text = player.score.Grouped();
        row.IsOwn = CustomMultiGame.IsMe(player);
    }
}
