using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>A player's portrait and level above their name.</summary>
public sealed class PlayerCard : Node
{
    private readonly int nameLimit;

    /// <param name="nameLines">Where there is room below, a long name wraps instead of being cut.</param>
    public PlayerCard(float size, TextStyle style, int nameLimit, Color? ink = null, int nameLines = 1)
    {
        this.nameLimit = nameLimit;
        Avatar = new AvatarView(size);
        Level = new LevelBadge(Math.Max(size * 0.34f, 60)).At(Anchor.BottomRight, -size * 0.15f, size * 0.17f);
        // A long name is cut rather than shrunk much or broken inside a word, so that every name under a row of portraits reads alike.
        Username = Kit.Line("", style, ink).Named("Username")
            .Set(label => (label.SmallestFit, label.MaxLines, label.KeepsWords) = (0.85f, nameLines, true));
        Portrait = new Node().Sized(size).With(Avatar, Level, EmojiSpot(size * 0.5f).At(Anchor.TopLeft, size * 0.08f, -size * 0.14f));
        this.AsColumn(align: Anchor.Center).With(Portrait, Username);
    }

    /// <summary>The square around the avatar, for marks that go with it.</summary>
    public Node Portrait { get; }

    public AvatarView Avatar { get; }

    public LevelBadge Level { get; }

    public Label Username { get; }

    /// <summary>Where a player's emoji pops up.</summary>
    public static Image EmojiSpot(float size) => Kit.Picture(null, size).Named("Emoji").Scaled(0).Floating();

    /// <summary>Draws a room's player on a ground that tells the own portrait from the others.</summary>
    public static void Draw(AvatarView view, PlayerState player)
    {
        var title = player.profileItem.Length > 0 ? player.profileItem : User.DefaultItem;
        UserAvatar.instance.EquipAvatar(player.avatar, title, player.level, view);
        (view.Circle.Gradient, view.Circle.Color) = (null, CustomMultiGame.TintOf(player));
    }

    public void Show(User user) => Show(new PlayerState
    {
        userId = user.id,
        username = user.username,
        avatar = user.profile_picture,
        profileItem = user.profile_item,
        level = user.level,
    });

    public void Show(PlayerState player)
    {
        Active = true;
        Draw(Avatar, player);
        Level.Show(player.level);
        Username.Text = player.username.ToShortifiedUsername(nameLimit);
    }

    public void PopIn() => this.Scaled(0).ScaleTo(1, 0.5f, Ease.OutBack());
}
