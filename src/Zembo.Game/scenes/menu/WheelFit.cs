namespace Zembo.Game;

/// <summary>Gives the wheel the room that the menu has left, and shows the logo above it on a screen tall enough for both.</summary>
public sealed class WheelFit : Component
{
    public const float Diameter = 820;

    private const float Leeway = 130;
    private const float LogoHeight = 240;

    public required Node wheel;
    public required Node logo;

    protected override void Update()
    {
        var scale = Math.Min(Node.Width / Diameter, Node.Height / (Diameter + Leeway));
        logo.Active = Node.Height - (Diameter * scale) > LogoHeight + Leeway;
        wheel.Scale = new Vector2(scale);
        wheel.Position = new Vector2(0, logo.Active ? -LogoHeight / 2 : -Metrics.Gap);
    }
}
