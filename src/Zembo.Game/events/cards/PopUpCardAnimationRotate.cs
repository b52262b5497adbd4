namespace Zembo.Game;

/// <summary>Flips a finish-page face as it opens its card.</summary>
public sealed class PopUpCardAnimationRotate : Component
{
    public required Node card;
    public required EventInfoCardPanel face;

    /// <summary>A flip is under way.</summary>
    private bool isCompleted;

    public void Play()
    {
        if (isCompleted)
            return;

        isCompleted = true;
        card.Animate("Flip", () => 0, Turn, MathF.PI, 1).OnComplete(() =>
        {
            Turn(0);
            isCompleted = false;
        });
        face.OpenInfoDetailPanel().Forget();
    }

    private void Turn(float angle) => card.Scale = new Vector2(MathF.Abs(MathF.Cos(angle)), 1);
}
