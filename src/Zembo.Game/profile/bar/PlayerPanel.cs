/*
 * Shows one side's name, level and optional coins beside a portrait that is drawn separately,
 * through UserAvatar.
 */
namespace Zembo.Game;

/// <summary>One side of a game: portrait, level, name and, for the player, coins.</summary>
public sealed class PlayerPanel : Shape
{
    private readonly LevelBadge badge = new(64);
    private readonly Label username = Kit.Line("", TypeScale.Label, align: Anchor.Left).Named("Username");
    private readonly Label coin = Kit.Line("", TypeScale.Small, Palette.Yellow, Anchor.Left).Named("Coin");

    public PlayerPanel(AvatarView avatar) : base(Palette.Well, Round) =>
        this.Sized(460, 128).AsRow(Metrics.SmallGap, 8).With(avatar, Kit.Column(0, username, coin).Growing(), badge).Hidden();

    /// <summary>
    /// Fills in the texts but leaves the panel's visibility to the caller, as it starts hidden.
    /// Null coins hide the coin line, while 0 still shows it.
    /// </summary>
    public void Show(string name, int level, int? coins = null)
    {
        username.Text = name.ToShortifiedUsername(ProfileManager.NameLimit);
        badge.Show(level);
        (coin.Active, coin.Text) = (coins is not null, coins?.Grouped() ?? "");
    }
}
