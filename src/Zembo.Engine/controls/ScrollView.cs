namespace Zembo.Engine;

/// <summary>Scrolls its content along one axis by drag and wheel, with inertia, springy ends and optional snapping.</summary>
public class ScrollView : Node, IDraggable
{
    private const float WheelStep = 170;
    private const float Stiffness = 12;
    private const float FlingSeconds = 0.28f;
    private const float Resistance = 0.35f;
    private const float RevealMargin = 60;

    private float? target;
    private float glide = Stiffness;
    private float velocity;
    private float lastOffset;
    private (float Pointer, float Offset)? grip;

    public ScrollView(Axis axis = Axis.Vertical)
    {
        (Name, Axis, BlocksPointer) = ("Scroll View", axis, true);
        Viewport = Add(new Node("Viewport").Fill().Clipping());
        Content = Viewport.Add(axis == Axis.Vertical ? new Node("Content").DockTop(Auto) : new Node("Content").DockLeft(Auto));
        AddComponent(new EachFrame(Advance));
    }

    public event Action? Scrolled;

    public event Action? MovementStarted;

    /// <summary>Raised with the page's index when a snapping view comes to rest.</summary>
    public event Action<int>? Snapped;

    public Axis Axis { get; }

    public Node Viewport { get; }

    /// <summary>The node that moves; it is docked to the viewport's top or left and as long as what it holds.</summary>
    public Node Content { get; set; }

    /// <summary>Above zero, the view comes to rest only at multiples of this distance.</summary>
    public float SnapStep { get; set; }

    public int Page => SnapStep > 0 ? (int)MathF.Round(Math.Clamp(Offset, 0, MaxOffset) / SnapStep) : 0;

    /// <summary>How far the view has scrolled from its start. Setting it stops any motion.</summary>
    public float Offset
    {
        get => Axis == Axis.Vertical ? Content.Position.Y : -Content.Position.X;
        set
        {
            target = null;
            Place(value);
        }
    }

    public float MaxOffset => Math.Max(Axis == Axis.Vertical ? Content.Height - Viewport.Height : Content.Width - Viewport.Width, 0);

    /// <summary>The offset as a share: 0 at the top or left end, 1 at the other.</summary>
    public float Progress
    {
        get => MaxOffset > 0 ? Offset / MaxOffset : 0;
        set => Offset = value * MaxOffset;
    }

    public void GlideTo(float offset)
    {
        if (target is null && grip is null)
            MovementStarted?.Invoke();
        var resting = SnapStep > 0 ? MathF.Round(offset / SnapStep) * SnapStep : offset;
        (target, glide) = (Math.Clamp(resting, 0, MaxOffset), Stiffness);
    }

    public void GlideToPage(int page) => GlideTo(page * SnapStep);

    /// <summary>Scrolls just far enough to show a node of the content.</summary>
    public void Reveal(Node node)
    {
        var item = node.WorldRect.Inflated(RevealMargin);
        var view = Viewport.WorldRect;
        var (before, after) = Axis == Axis.Vertical
            ? (item.Max.Y - view.Max.Y, view.Min.Y - item.Min.Y)
            : (view.Min.X - item.Min.X, item.Max.X - view.Max.X);
        if (SnapStep > 0)
            GlideTo(Offset + ((after - before) / 2));
        else if (before > 0 || after > 0)
            GlideTo(Offset + (before > 0 ? -before : after));
    }

    bool IDraggable.BeginDrag(Vector2 point, Axis direction)
    {
        if (direction != Axis || MaxOffset == 0 || !Interactable)
            return false;

        (grip, target, velocity, lastOffset) = ((Along(point), Offset), null, 0, Offset);
        MovementStarted?.Invoke();
        return true;
    }

    void IDraggable.Drag(Vector2 point)
    {
        if (grip is not { } start)
            return;

        var wanted = start.Offset + Along(point) - start.Pointer;
        Place(float.Lerp(Math.Clamp(wanted, 0, MaxOffset), wanted, Resistance));
    }

    void IDraggable.EndDrag()
    {
        var wasOutside = Offset < 0 || Offset > MaxOffset;
        GlideTo(Offset + (velocity * FlingSeconds));
        grip = null;
        if (SnapStep == 0 && !wasOutside)
            glide = 1 / FlingSeconds;
    }

    /// <summary>Gives the wheel to the nearest view along its axis or, as most mice have one wheel, to the nearest of any axis.</summary>
    internal static void RouteWheel(Node? hit, Vector2 notches)
    {
        var (axis, turn) = Math.Abs(notches.X) > Math.Abs(notches.Y) ? (Axis.Horizontal, notches.X) : (Axis.Vertical, -notches.Y);
        ScrollView? chosen = null;
        for (var view = hit?.Above<ScrollView>(); view is not null && chosen?.Axis != axis; view = view.Parent?.Above<ScrollView>())
        {
            if (view.MaxOffset > 0 && view.Interactable && (chosen is null || view.Axis == axis))
                chosen = view;
        }

        chosen?.GlideTo((chosen.target ?? chosen.Offset) + (chosen.SnapStep > 0 ? Math.Sign(turn) * chosen.SnapStep : turn * WheelStep));
    }

    private float Along(Vector2 point) => Axis == Axis.Vertical ? ToLocal(point).Y : -ToLocal(point).X;

    private void Place(float offset)
    {
        Content.Position = Axis == Axis.Vertical ? Content.Position with { Y = offset } : Content.Position with { X = -offset };
        Scrolled?.Invoke();
    }

    private void Advance()
    {
        var delta = Time.RealDelta;
        if (grip is not null)
        {
            if (delta > 0)
                velocity = float.Lerp(velocity, (Offset - lastOffset) / delta, 0.4f);
            lastOffset = Offset;
        }
        else if (target is { } goal && Math.Abs(goal - Offset) > 1)
        {
            Place(float.Lerp(goal, Offset, MathF.Exp(-glide * delta)));
        }
        else if (target is { } reached)
        {
            Offset = reached;
            if (SnapStep > 0)
                Snapped?.Invoke(Page);
        }
        else if (Offset > MaxOffset)
        {
            // The content has shrunk.
            Offset = MaxOffset;
        }
    }
}
