namespace Zembo.Game;

/// <summary>Keeps its node upright inside a turning parent.</summary>
public sealed class KeepRotation : Component
{
    protected override void Update() => Node.Rotation = -(Node.Parent?.WorldRotation ?? 0);
}
