namespace Zembo.Game;

/// <summary>A player's level number on the badge of its metal.</summary>
public sealed class LevelBadge : Image
{
    private readonly Label number;

    public LevelBadge(float size) : base(Pictures.Get("levels/default"))
    {
        this.Named("Level").Sized(size);
        number = Add(Kit.Line("", TypeScale.Title with { Size = size * 0.4f }, Palette.Ink).Named("Text").SpokenAs("Seviye"))
            .Sized(size * 0.52f, size * 0.6f).At(Anchor.Center, 0, size * 0.02f);
    }

    /// <param name="level">The stored level, which is shown one higher.</param>
    public void Show(int level)
    {
        Sprite = UserAvatar.GetTriangleSprite(level);
        number.Text = $"{level.Plus(1)}";
    }
}
