namespace Zembo.Game;

/// <summary>Carries its node round an ellipse while spinning it.</summary>
public sealed class CircularMovement : Component
{
    public float movementSpeed;
    public float rotationSpeed;

    /// <summary>The phase of each axis at the start, in radians.</summary>
    public Vector2 startingRadius;

    public Vector2 center;
    public Vector2 radius;

    protected override void Update()
    {
        var time = (float)Time.Game;
        var phase = startingRadius + new Vector2(time * movementSpeed);
        Node.LocalPosition = center + (radius * new Vector2(MathF.Cos(phase.X), MathF.Sin(phase.Y)));
        Node.Rotation = rotationSpeed * time;
    }
}
