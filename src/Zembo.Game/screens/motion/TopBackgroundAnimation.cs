namespace Zembo.Game;

/// <summary>A band whose next colour slides in from the left. Its first child holds the incoming and the outgoing graphic.</summary>
public sealed class TopBackgroundAnimation : Singleton<TopBackgroundAnimation>
{
    private Node container => Node.Children[0];

    private List<Graphic> images => [.. container.Children.OfType<Graphic>()];

    /// <summary>The colour the band shows, or will once its slide ends.</summary>
    public Color Shown => images[0].Color;

    /// <summary>A band the width of the page, of the given height, that fades into the page below it.</summary>
    public static Node Build(float height)
    {
        var face = Gradient.Down(Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0));

        // A page can be wider than it was designed, so the incoming face waits one band's width to the left, whatever that is.
        var incoming = new Shape(face) { Name = "Incoming" }.Fill().Set(shape => (shape.AnchorMin, shape.AnchorMax) = (new(-1, 0), new(0, 1)));
        var container = new Node("Container").Fill().With(incoming, new Shape(face) { Name = "Outgoing" }.Fill());
        var band = new Node("TopBackground").DockTop(height).Clipping().With(container);
        band.AddComponent(new TopBackgroundAnimation());
        return band;
    }

    public void SwitchToNext(Color color)
    {
        var (incoming, outgoing) = (images[0], images[1]);
        (outgoing.Color, incoming.Color) = (incoming.Color, color);
        container.Position = Vector2.Zero;
        Juice.Instance.Tween(container, 1, new Vector2(Node.Width, 0), Juice.Curves.SineEaseOut, Settle);
    }

    /// <summary>Shows a colour at once, as a game begins.</summary>
    public void Show(Color color)
    {
        foreach (var image in images)
            image.Color = color;
    }

    /// <summary>The outgoing face takes over where it rests, so that the band stays whole when the page changes its width.</summary>
    private void Settle()
    {
        images[1].Color = images[0].Color;
        container.Position = Vector2.Zero;
    }
}
