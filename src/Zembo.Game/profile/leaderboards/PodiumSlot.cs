/*
 * Draws one podium place as a column of portrait, name and metal step. The layout creates a slot
 * for each rank, and the controller then alternates Clear, before a load, with Show, when a player
 * holds that rank. A slot without a player simply stays as Clear left it, with its step still
 * visible.
 */
namespace Zembo.Game;

/// <summary>One step of the podium, and the player who stands on it.</summary>
public sealed class PodiumSlot : Node
{
    private const int NameLimit = 11;

    private readonly int rank;
    private readonly Node portrait;
    private readonly AvatarView avatar;
    private readonly Node crown = Kit.Crown();
    private readonly LevelBadge level = new LevelBadge(88).At(Anchor.BottomRight, -28, 32);
    private readonly Label username = Kit.Line("", TypeScale.Label).Named("Username").Tall(56);
    private readonly Label points = Kit.Line("", TypeScale.Label, Palette.Ink).Named("Points");

    /// <summary>
    /// Headroom is empty space above the portrait. The step grows into what is left of the column,
    /// so more headroom makes a lower step.
    /// </summary>
    public PodiumSlot(int rank, Gradient metal, float headroom, float portraitSize) : base($"{rank}")
    {
        (this.rank, avatar) = (rank, new AvatarView(portraitSize));
        // Avatar, crown and level share one container, so the entrance in Show scales them
        // together.
        portrait = new Node("Avatar Container").Sized(portraitSize).With(avatar, crown, level);
        var step = Kit.PodiumStep(metal).Growing().With(
            Kit.Line($"{rank}", TypeScale.Display, Palette.Ink).DockTop(110, top: 4),
            points.DockTop(50, top: 108, sides: 12));
        this.AsColumn(6, new Insets(Top: headroom)).With(portrait, username, step);
    }

    public void Clear()
    {
        UserAvatar.instance.EquipAvatar(User.DefaultPicture, User.DefaultItem, 0, avatar);
        // Comes after EquipAvatar so that the empty sprite, not the default picture, is what
        // remains.
        avatar.Picture.Sprite = UserAvatar.instance.emptySprite;
        username.Text = points.Text = "";
        level.Active = crown.Active = false;
    }

    public void Show(LeaderboardItem player)
    {
        UserAvatar.instance.EquipAvatar(player, avatar);
        (level.Active, crown.Active) = (true, rank == 1);
        level.Show(player.level);
        username.Text = player.username.ToShortifiedUsername(NameLimit);
        // The player's own name stands out in yellow. The colour is set both ways because the slot
        // is reused for other players.
        username.Color = player.user_id == GameData.userId ? Palette.Yellow : Palette.Snow;
        points.Text = LeaderbordController.shortThisPoints(player.score, points);
        // Lower places take longer to spring up: the entrance time plus 0.1 for first, 0.2 for
        // second and 0.3 for third.
        portrait.Scaled(0.6f).ScaleTo(1, Metrics.EnterSeconds + (0.1f * rank), Ease.OutBack(2.4f));
    }
}
