namespace Zembo.Engine;

/// <summary>Takes the window's events, in pixels, and hands them at the start of the next frame to the nodes they are meant for.</summary>
public sealed class InputRouter
{
    private const float DragThreshold = 22;

    private readonly Host host;
    private readonly Queue<Action> events = new();
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> wentDown = [];
    private readonly HashSet<Key> wentUp = [];
    private Node? pressedNode;
    private Control? pressed;
    private Control? hovered;
    private IDraggable? dragged;
    private Vector2 pressPoint;
    private bool isPointerInside;

    internal InputRouter(Host host) => this.host = host;

    /// <summary>The pointer's place on the canvas.</summary>
    public Vector2 Pointer { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The window's pixel at which the pointer went down in this frame, whatever lay under it.</summary>
    public Vector2? PressedAt { get; private set; }

    public Vector2? ReleasedAt { get; private set; }

    /// <summary>The text typed in this frame while no input field had the focus.</summary>
    public string Typed { get; private set; } = "";

    public bool IsControlHeld => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);

    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>Whether the key went down in this frame and no control used it.</summary>
    public bool WentDown(Key key) => wentDown.Contains(key);

    public bool WentUp(Key key) => wentUp.Contains(key);

    /// <summary>Hides this frame's key press from those who look after the caller.</summary>
    public bool Consume(Key key) => wentDown.Remove(key);

    public void PointerMoved(Vector2 pixel) => events.Enqueue(() => Move(pixel));

    public void PointerPressed(Vector2 pixel) => events.Enqueue(() => Press(pixel));

    public void PointerReleased(Vector2 pixel) => events.Enqueue(() => Release(pixel));

    public void PointerLeft() => events.Enqueue(() => isPointerInside = false);

    /// <summary>Notches of the wheel: y up scrolls towards the start, x right towards the end.</summary>
    public void WheelTurned(Vector2 notches) => events.Enqueue(() => ScrollView.RouteWheel(HitTest(Pointer), notches));

    public void KeyPressed(Key key) => events.Enqueue(() =>
    {
        var isRepeat = !held.Add(key);
        if (!host.Focus.HandleKey(key, isRepeat) && !isRepeat)
            wentDown.Add(key);
    });

    public void KeyReleased(Key key) => events.Enqueue(() =>
    {
        if (held.Remove(key))
            wentUp.Add(key);
    });

    public void TextTyped(string text) => events.Enqueue(() =>
    {
        if (host.Focus.Current is InputField { IsUsable: true } field)
            field.Insert(text);
        else
            Typed += text;
    });

    /// <summary>Text that an input method is still composing; it replaces the previous such text.</summary>
    public void TextComposed(string text) => events.Enqueue(() => (host.Focus.Current as InputField)?.Compose(text));

    /// <summary>The topmost node that stops the pointer at a canvas point.</summary>
    public Node? HitTest(Vector2 point) => HitTest(host.Screen.Root, point);

    internal void Dispatch()
    {
        wentDown.Clear();
        wentUp.Clear();
        (Typed, PressedAt, ReleasedAt) = ("", null, null);
        while (events.TryDequeue(out var next))
            host.Guard(next);

        // Every frame, since pages also move under a resting pointer.
        Hover(isPointerInside && dragged is null ? ControlAt(Pointer) : null);
    }

    internal void CancelPress()
    {
        pressed?.Release(over: false);
        dragged?.EndDrag();
        (pressedNode, pressed, dragged, IsPointerDown) = (null, null, null, false);
    }

    private static Node? HitTest(Node node, Vector2 parentPoint)
    {
        if (!node.Active || !node.Hittable || !Matrix3x2.Invert(node.LocalToParent, out var toLocal))
            return null;

        var point = Vector2.Transform(parentPoint, toLocal);

        // A control that sinks or shrinks under the pointer must not slip out from under it.
        var inside = new Rect(Vector2.Zero, node.Bounds).Inflated(node is Control { IsPressed: true } ? DragThreshold : 0).Contains(point);
        if (node.Clips && !inside)
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (HitTest(node.Children[i], point) is { } hit)
                return hit;
        }

        return inside && node.BlocksPointer ? node : null;
    }

    private Control? ControlAt(Vector2 point) => HitTest(point)?.Above<Control>() is { IsUsable: true } control ? control : null;

    private void Hover(Control? control)
    {
        if (control == hovered)
            return;

        hovered?.SetHovered(false);
        hovered = control;
        control?.SetHovered(true);
        host.Platform.SetCursor(control?.Cursor ?? Cursor.Arrow);
    }

    private void Move(Vector2 pixel)
    {
        (Pointer, isPointerInside) = (host.Screen.ToCanvas(pixel), true);
        var travel = Pointer - pressPoint;
        if (dragged is null && pressedNode is not null && travel.Length() > DragThreshold)
            BeginDrag(Math.Abs(travel.X) > Math.Abs(travel.Y) ? Axis.Horizontal : Axis.Vertical);
        dragged?.Drag(Pointer);
    }

    private void BeginDrag(Axis direction)
    {
        for (var node = pressedNode; node is not null && dragged is null; node = node.Parent)
        {
            if (node.TryGet<IDraggable>() is { } candidate && candidate.BeginDrag(pressPoint, direction))
                dragged = candidate;
        }

        if (dragged is not null && dragged != pressed as IDraggable)
        {
            pressed?.Release(over: false);
            pressed = null;
        }
    }

    private void Press(Vector2 pixel)
    {
        CancelPress();
        Move(pixel);
        PressedAt = pixel;
        (IsPointerDown, pressPoint, pressedNode, pressed) = (true, Pointer, HitTest(Pointer), ControlAt(Pointer));
        host.Focus.FollowPointer(pressed);
        pressed?.Press(Pointer);
    }

    private void Release(Vector2 pixel)
    {
        Move(pixel);
        ReleasedAt = pixel;
        var (control, over) = (pressed, pressed == ControlAt(Pointer));
        pressed = null;
        CancelPress();
        control?.Release(over);
    }
}
