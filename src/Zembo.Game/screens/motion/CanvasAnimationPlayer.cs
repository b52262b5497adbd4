namespace Zembo.Game;

/// <summary>Keeps an animator at hand for whoever plays it; it plays nothing itself.</summary>
public sealed class CanvasAnimationPlayer : Component
{
    public required Animator animator;
}
