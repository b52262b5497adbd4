namespace Zembo.Game;

/// <summary>Lays its children on a circle as wide as its node, anticlockwise from the top.</summary>
public sealed class CircularPlacement : Component
{
    /// <param name="turnsChildren">Each child's top then points away from the centre.</param>
    public static void Arrange(Node ring, bool turnsChildren)
    {
        foreach (var (place, child) in ring.Children.Index())
        {
            var degrees = 360f * place / ring.Children.Count;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(90 + degrees));
            child.At(Anchor.Center, cos * ring.Width / 2, sin * ring.Width / 2);
            if (turnsChildren)
                child.Rotation = degrees;
        }
    }

    public void place() => Arrange(Node, turnsChildren: true);
}
