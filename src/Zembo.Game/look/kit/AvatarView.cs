namespace Zembo.Game;

/// <summary>A player's portrait: the title's background, the picture and the title's item in a disc, inside the level frame.</summary>
public sealed class AvatarView : Node
{
    private const float DiscShare = 0.8f;

    /// <param name="size">Including the frame.</param>
    public AvatarView(float size) : base("Avatar Mask")
    {
        this.Sized(size);
        Circle = Add(Kit.Disc(size * DiscShare, Palette.Sky).Named("Circle"));
        Background = Layer("BG");
        Picture = Layer("Avatar");
        Item = Layer("Item");
        Frame = Add(new Image(Pictures.Get("frames/default")).Named("Frame"));
    }

    public Shape Circle { get; }

    public Image Background { get; }

    public Image Picture { get; }

    public Image Item { get; }

    public Image Frame { get; }

    private Image Layer(string name) => Circle.Add(new Image { Name = name, Radius = Shape.Round });
}
