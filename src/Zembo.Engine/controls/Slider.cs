/*
 * Turns presses, horizontal drags and the left and right keys into a number between Min and Max,
 * shown by how far Bar is filled. User input goes through Choose, which sets Value and then raises
 * Changed; code that sets Value itself moves the fill silently.
 */
namespace Zembo.Engine;

/// <summary>A track with a fill that shows a value. Not interactable, it serves as a progress bar.</summary>
public sealed class Slider : Control, IDraggable
{
    private const int KeySteps = 10;

    public Slider(float min = 0, float max = 1)
    {
        (Min, Max, ShowsFeedback, DisabledAlpha, Radius) = (min, max, false, 1, Round);
        // Bar must exist before Value is set, since the setter writes its FillAmount.
        Bar = Add(new Shape(Color.White, Round) { Name = "Fill", FillAmount = 0 });
        Value = min;
    }

    public event Action<float>? Changed;

    public Shape Bar { get; }

    public float Min { get; }

    public float Max { get; }

    /// <summary>Setting it raises no event.</summary>
    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, Min, Max);
            Bar.FillAmount = (field - Min) / (Max - Min);
        }
    }

    public override void Activate()
    {
    }

    bool IDraggable.BeginDrag(Vector2 point, Axis direction) => IsUsable && direction == Axis.Horizontal;

    void IDraggable.Drag(Vector2 point) => OnPointerDown(point);

    void IDraggable.EndDrag()
    {
    }

    protected internal override bool HandleKey(Key key)
    {
        if (key is not (Key.Left or Key.Right))
            return false;

        // One press moves a tenth of the range, 0.1 for 0 to 1. At either end the clamped value
        // stays put, yet Changed still fires.
        Choose(Value + ((key == Key.Left ? Min - Max : Max - Min) / KeySteps));
        return true;
    }

    protected override void OnPointerDown(Vector2 point) => Choose(float.Lerp(Min, Max, ToLocal(point).X / Width));

    private void Choose(float value)
    {
        Value = value;
        Changed?.Invoke(Value);
    }
}
