/*
 * Switches a panel between its starting height and maxHeigth, and changes the button's text and
 * icon to match. Each route ends in Show, which applies the state; whether the panel is open is
 * read from its height rather than kept in a flag.
 */
namespace Zembo.Game;

/// <summary>The toggle of a panel that opens to a greater height. The panel is the target, or else the toggle's parent.</summary>
public sealed class ExpanderScriptTest : Component
{
    public bool MinimizeOnEnable;
    public bool MaximizeOnStart;
    public required float maxHeigth;
    public Node? targetRectTransform;
    public Label? buttonText;
    public string expandButtonText = "";
    public string collapseButtonText = "";
    public Image? buttonIcon;
    public Sprite? expandSprite;
    public Sprite? collapseSprite;
    public bool isPrivateDevice;
    public float maxHeigthForPrivateDevice = 275;
    public float minHeigthForPrivateDevice = 225;

    /// <summary>
    /// The collapsed height, null until the first Show measures it or OnStart sets it.
    /// </summary>
    private float? startHeight;

    private Node r => targetRectTransform ?? Node.Parent!;

    /// <summary>
    /// Toggles: with a maxHeigth of 275, a panel exactly 275 high collapses and one of 225 opens.
    /// </summary>
    public void ExpandCollapse() => ExpandCollapse(expandMe: false);

    /// <summary>Collapses an expanded panel unless told to expand; expands any other.</summary>
    public void ExpandCollapse(bool expandMe) => Show(expanded: expandMe || r.Size.Y != maxHeigth);

    /// <summary>
    /// Has to run before OnStart for the device's collapsed height to be used as well.
    /// </summary>
    public void CheckIfIPad()
    {
        var device = Host.Facility<IDevice>();
        isPrivateDevice = $"{device.Model} {device.Name}".Contains("ipad", StringComparison.OrdinalIgnoreCase);
        Log.Info(isPrivateDevice ? "Cihaz bir iPad'dir." : "Cihaz bir iPad değildir.");
        if (isPrivateDevice)
            maxHeigth = maxHeigthForPrivateDevice;
    }

    protected override void OnEnable()
    {
        if (MinimizeOnEnable)
            Show(expanded: false);
    }

    protected override void OnStart()
    {
        if (isPrivateDevice)
            startHeight = minHeigthForPrivateDevice;
        Show(MaximizeOnStart);
    }

    private void Show(bool expanded)
    {
        // Measured before the resize below and only once, or an expanded height could be taken for
        // the collapsed one.
        startHeight ??= r.Size.Y;
        r.Tall(expanded ? maxHeigth : startHeight.Value);
        buttonText?.Text = expanded ? collapseButtonText : expandButtonText;
        // A missing sprite leaves the present icon in place.
        buttonIcon?.Sprite = (expanded ? collapseSprite : expandSprite) ?? buttonIcon.Sprite;
    }
}
