namespace Zembo.Game;

/// <summary>Lays a list out afresh after each showing, then has it scrolled to the start.</summary>
public sealed class ContentSizeFitterController : Component
{
    /// <summary>The node that has the layout.</summary>
    public required Node LayoutGroup;

    public required ScrollViewPositionReset scrollReseter;

    protected override void OnEnable()
    {
        Juice.Instance.Delay(0.1f, () => EnableLayout(false), this);
        Juice.Instance.Delay(0.2f, () => EnableLayout(true), this);
        Juice.Instance.Delay(0.3f, scrollReseter.ResetSoon, this);
    }

    private void EnableLayout(bool enabled)
    {
        LayoutGroup.Layout?.Enabled = enabled;
        LayoutGroup.InvalidateLayout();
    }
}
