/*
 * Builds a ranking line's children once in the constructor, after which Show refills those same
 * children from a LeaderboardItem, so one row can serve different players in turn.
 */
namespace Zembo.Game;

/// <summary>One line of a ranking: place, portrait, name and points.</summary>
public sealed class PlayerRow : Shape
{
    private const int NameLimit = 15;

    public PlayerRow() : base(Palette.Paper, Metrics.SmallRadius + 8)
    {
        this.Tall(Metrics.RowHeight).AsRow(Metrics.SmallGap, new Insets(Left: 16, Right: 44));
        Index = Add(Kit.Line("", TypeScale.Strong, Palette.Ink).Named("Index").Wide(92));
        Avatar = Add(new AvatarView(112));
        Username = Add(Kit.Line("", TypeScale.Strong, Palette.Ink, Anchor.Left).Named("Username").Growing());
        Points = Add(Kit.Line("", TypeScale.Strong, Palette.Ink, Anchor.Right).Named("Points"));
    }

    public Label Index { get; }

    public AvatarView Avatar { get; }

    public Label Username { get; }

    public Label Points { get; }

    /// <summary>The player's own row is gold.</summary>
    public bool IsOwn
    {
        // The gradient is the only record of this, so giving the row another face by hand also
        // changes the answer.
        get => Gradient == Palette.Highlight;
        set => Gradient = value ? Palette.Highlight : Palette.Paper;
    }

    public void Show(LeaderboardItem player)
    {
        Active = true;
        // A rank of zero or less shows as a dash: 3 gives "3", 0 gives "-".
        Index.Text = player.rank > 0 ? $"{player.rank}" : "-";
        UserAvatar.instance.EquipAvatar(player, Avatar);
        Username.Text = player.username.ToShortifiedUsername(NameLimit);
        Points.Text = player.score.Grouped();
        IsOwn = player.user_id == GameData.userId;
    }
}
