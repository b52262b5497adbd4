namespace Zembo.Engine;

/// <summary>A shape that takes the pointer and the focus. It swells under the pointer, sinks into its lip and dims when disabled.</summary>
public abstract class Control : Shape
{
    private const float HoverGrowth = 14;
    private const float PressShrink = 0.06f;
    private const float SunkShare = 0.75f;

    private float hover;
    private float press;

    protected Control()
    {
        BlocksPointer = true;
        Color = Color.Clear;
    }

    /// <summary>Interactable itself, and so is every node above it.</summary>
    public bool IsUsable
    {
        get
        {
            for (Node? node = this; node is not null; node = node.Parent)
            {
                if (!node.Interactable)
                    return false;
            }

            return IsActiveInScene;
        }
    }

    public bool IsPressed { get; private set; }

    public bool Focusable { get; set; } = true;

    /// <summary>False for a control that must not move under the pointer, such as a backdrop.</summary>
    public bool ShowsFeedback { get; set; } = true;

    public float DisabledAlpha { get; set; } = 0.45f;

    internal virtual Cursor Cursor => ShowsFeedback ? Cursor.Hand : Cursor.Arrow;

    internal override float FeedbackScale => hover + press == 0
        ? 1
        : 1 + (hover * (1 - press) * Math.Min(HoverGrowth / Math.Max(Width, 1), 0.07f)) - (Lip > 0 ? 0 : press * PressShrink);

    internal override Vector2 FeedbackOffset => new(0, ShownLip - Lip);

    internal override float FeedbackAlpha => Interactable ? 1 : DisabledAlpha;

    private protected override float ShownLip => Lip * (1 - (press * SunkShare));

    /// <summary>What Enter does on the focused control.</summary>
    public abstract void Activate();

    internal void SetHovered(bool hovered)
    {
        if (ShowsFeedback)
            this.Animate(nameof(hover), () => hover, value => Change(ref hover, value), hovered ? 1 : 0, 0.1f).InRealTime();
    }

    internal void Press(Vector2 point)
    {
        SetPressed(true);
        OnPointerDown(point);
    }

    internal void Release(bool over)
    {
        SetPressed(false);
        OnPointerUp(over);
    }

    /// <summary>True when the focused control used the key.</summary>
    protected internal virtual bool HandleKey(Key key) => false;

    protected internal virtual void OnFocusChanged(bool focused)
    {
    }

    protected virtual void OnPointerDown(Vector2 point)
    {
    }

    /// <param name="over">Whether the press ended on this control, and not as a drag.</param>
    protected virtual void OnPointerUp(bool over)
    {
        if (over)
            Activate();
    }

    private void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        if (ShowsFeedback)
            this.Animate(nameof(press), () => press, SetPress, pressed ? 1 : 0, pressed ? 0.05f : 0.12f).InRealTime();
    }

    private void SetPress(float value)
    {
        if (Change(ref press, value) && Lip > 0)
            OnRestyled();
    }
}
