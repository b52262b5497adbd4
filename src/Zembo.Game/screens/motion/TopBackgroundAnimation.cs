namespace Zembo.Game;

/// <summary>A band whose next colour slides in from the left. Its first child holds the incoming and the outgoing graphic.</summary>
public sealed class TopBackgroundAnimation : Singleton<TopBackgroundAnimation>
{
    private const float Travel = 1080;

    private Node container => Node.Children[0];

    /// <summary>The colour the band shows, or will once its slide ends.</summary>
    public Color Shown => container.Children.OfType<Graphic>().First().Color;

    /// <summary>A band the width of the page, of the given height, that fades into the page below it.</summary>
    public static Node Build(float height)
    {
        var face = Gradient.Down(Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0));
        var container = new Node("Container").Fill().With(
            new Shape(face) { Name = "Incoming" }.Fill(left: -Travel, right: Travel),
            new Shape(face) { Name = "Outgoing" }.Fill());
        var band = new Node("TopBackground").DockTop(height).Clipping().With(container);
        band.AddComponent(new TopBackgroundAnimation());
        return band;
    }

    public void SwitchToNext(Color color)
    {
        var images = container.Children.OfType<Graphic>().ToList();
        (images[1].Color, images[0].Color) = (images[0].Color, color);
        container.Position = Vector2.Zero;
        Juice.Instance.Tween(container, 1, new Vector2(Travel, 0), Juice.Curves.SineEaseOut);
    }

    /// <summary>Shows a colour at once, as a game begins.</summary>
    public void Show(Color color)
    {
        foreach (var image in container.Children.OfType<Graphic>())
            image.Color = color;
    }
}
