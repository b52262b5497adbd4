namespace Zembo.Game;

/// <summary>A change to a node's place that applies only on a screen of tablet proportions.</summary>
public abstract class WideScreenFix : Component
{
    private const float NarrowestTablet = 0.625f;

    protected abstract void Apply();

    protected override void OnEnable()
    {
        var pixels = Host.Current.Screen.Pixels;
        if ((float)pixels.Width / pixels.Height >= NarrowestTablet)
            Apply();
    }
}

/// <summary>Insets a stretched node from both sides.</summary>
public sealed class LayoutMaxWidth : WideScreenFix
{
    /// <summary>The inset of each side.</summary>
    public float maxWidth = 1080;

    protected override void Apply()
    {
        Node.Wide(-2 * maxWidth);
        Node.Position = Node.Position with { X = maxWidth * (1 - (2 * Node.Pivot.X)) };
    }
}

/// <summary>Moves a node.</summary>
public sealed class TabletPosition : WideScreenFix
{
    public float desiredX;
    public float desiredY;

    protected override void Apply() => Node.Position = new Vector2(desiredX, desiredY);
}
