namespace Zembo.Game;

/// <summary>A band whose next colour slides in from the left. Its first child holds the incoming and the outgoing graphic.</summary>
public sealed class TopBackgroundAnimation : Singleton<TopBackgroundAnimation>
{
    private const float Travel = 1080;

    private Node container => Node.Children[0];

    public void SwitchToNext(Color color)
    {
        var images = container.Children.OfType<Graphic>().ToList();
        (images[1].Color, images[0].Color) = (images[0].Color, color);
        container.Position = Vector2.Zero;
        Juice.Instance.Tween(container, 1, new Vector2(Travel, 0), Juice.Curves.SineEaseOut);
    }
}
