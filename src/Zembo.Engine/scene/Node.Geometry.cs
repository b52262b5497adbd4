namespace Zembo.Engine;

// Canvas units, y up. A node's own space has its origin at its bottom-left corner.
public partial class Node
{
    /// <summary>As a size: that of the content (text or laid-out children), or the room on offer when there is no content.</summary>
    public const float Auto = float.NaN;

    private Vector2 bounds;
    private int layoutVersion;

    public Vector2 AnchorMin
    {
        get;
        set => Reshape(ref field, value);
    } = Anchor.Center;

    public Vector2 AnchorMax
    {
        get;
        set => Reshape(ref field, value);
    } = Anchor.Center;

    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>The pivot's offset from the anchors or, inside a layout, from the place the layout gives.</summary>
    public Vector2 Position
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The size asked for; on an axis whose anchors lie apart, what is added to their span.</summary>
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = new(Auto);

    public Vector2 Scale
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Places the children; null leaves them to their anchors.</summary>
    public Layout? Layout
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Keeps to its anchors even though the parent has a layout.</summary>
    public bool IgnoresLayout
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>This node's share of the room that a stack has left over.</summary>
    public float Grow
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The size the node really has.</summary>
    public Vector2 Bounds
    {
        get
        {
            EnsureLayout();
            return bounds;
        }
    }

    public float Width => Bounds.X;

    public float Height => Bounds.Y;

    /// <summary>The pivot's offset from the parent's pivot, whatever the anchors.</summary>
    public Vector2 LocalPosition
    {
        get => Parent is null ? Position : RestingPoint + Position - (Parent.Pivot * Parent.Bounds);
        set => Position += value - LocalPosition;
    }

    /// <summary>The pivot's place on the canvas, from its bottom-left corner.</summary>
    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Pivot * Bounds, LocalToWorld);
        set => Position = (Parent?.ToLocal(value) ?? value) - RestingPoint;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    /// <summary>The upright box around the node on the canvas.</summary>
    public Rect WorldRect => new Rect(Vector2.Zero, Bounds).Transformed(LocalToWorld);

    internal Rect? Slot { get; set; }

    internal Matrix3x2 LocalToParent =>
        Matrix3x2.CreateTranslation(-Pivot * Bounds)
        * Matrix3x2.CreateScale(Scale * FeedbackScale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))
        * Matrix3x2.CreateTranslation(RestingPoint + Position + FeedbackOffset);

    internal Matrix3x2 LocalToWorld => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    // A control's answer to the pointer, kept apart so that it never fights the game's own tweens.
    internal virtual float FeedbackScale => 1;

    internal virtual Vector2 FeedbackOffset => Vector2.Zero;

    internal virtual float FeedbackAlpha => 1;

    private Vector2 RestingPoint
    {
        get
        {
            EnsureLayout();
            if (IsLaidOut && Slot is { } slot)
                return slot.Min + (slot.Size * Pivot);
            return (AnchorMin + ((AnchorMax - AnchorMin) * Pivot)) * (Parent?.bounds ?? Vector2.Zero);
        }
    }

    private bool IsLaidOut => Parent?.Layout is not null && !IgnoresLayout;

    /// <summary>A canvas point in this node's own space.</summary>
    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Pivot * Bounds;

    /// <summary>Call after changing something that a layout or a content size depends on.</summary>
    public void InvalidateLayout()
    {
        Host.LayoutVersion++;
        if (IsActiveInScene)
            Host.Renderer.RequestFrame();
    }

    internal float? PreferredWidth(float available) => float.IsNaN(Size.X) ? ContentWidth(available) : Size.X;

    internal float? PreferredHeight(float width) => float.IsNaN(Size.Y) ? ContentHeight(width) : Size.Y;

    protected virtual float? ContentWidth(float available) => Layout?.MeasureWidth(this, available);

    protected virtual float? ContentHeight(float width) => Layout?.MeasureHeight(this, width);

    /// <summary>Sets a field that sizes depend on, and tells whether it changed.</summary>
    protected bool Reshape<T>(ref T field, T value)
    {
        var changed = Change(ref field, value);
        if (changed)
            InvalidateLayout();
        return changed;
    }

    private void EnsureLayout()
    {
        if (layoutVersion == Host.LayoutVersion)
            return;

        Parent?.EnsureLayout();
        layoutVersion = Host.LayoutVersion;
        bounds = IsLaidOut && Slot is { } slot ? slot.Size : AnchoredSize(Parent?.bounds ?? Vector2.Zero);
        if (Layout is { Enabled: true } layout)
            layout.Arrange(this, bounds);
    }

    private Vector2 AnchoredSize(Vector2 room)
    {
        var span = AnchorMax - AnchorMin;
        var width = span.X > 0 ? Stretched(span.X * room.X, Size.X) : PreferredWidth(room.X) ?? room.X;
        var height = span.Y > 0 ? Stretched(span.Y * room.Y, Size.Y) : PreferredHeight(width) ?? room.Y;
        return Vector2.Max(new Vector2(width, height), Vector2.Zero);

        static float Stretched(float span, float extra) => float.IsNaN(extra) ? span : span + extra;
    }
}
