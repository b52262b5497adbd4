namespace Zembo.Engine;

/// <summary>
/// Draws the tree. It first surveys the active nodes for what differs from the last frame, then repaints that region alone, so the
/// canvas must keep its pixels between frames (or be followed by <see cref="RedrawAll"/>).
/// </summary>
public sealed class Renderer : IDisposable
{
    private const float Invisible = 0.004f;

    private readonly Screen screen;
    private readonly RasterCache rasters;
    private readonly Painter painter;
    private Rect damage;

    internal Renderer(Screen screen)
    {
        this.screen = screen;
        rasters = new RasterCache(screen);
        painter = new Painter(screen, rasters);
        damage = Window;
    }

    /// <summary>False when a frame would draw nothing.</summary>
    public bool HasChanges { get; private set; } = true;

    /// <summary>The colour behind the scene and in the letterbox bars.</summary>
    public Color Background { get; set; } = Color.Black;

    private Rect Window => Rect.At(0, 0, screen.Pixels.Width, screen.Pixels.Height);

    public void RedrawAll()
    {
        damage = Window;
        HasChanges = true;
    }

    /// <summary>The screen as it is now, or the part of it that a node covers, as a PNG file.</summary>
    public byte[] Screenshot(Node? part = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(screen.Pixels.Width, screen.Pixels.Height) { AlphaType = SKAlphaType.Opaque });
        RedrawAll();
        Draw(surface.Canvas);
        RedrawAll();
        var area = screen.ToPixels((part ?? screen.Root).WorldRect.Intersect(screen.Root.WorldRect).Inflated(-0.01f));
        using var image = surface.Snapshot(area) ?? surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>A <see cref="Screenshot"/> of at least one pixel to the unit, however small the window is.</summary>
    public byte[] Photograph(Node part)
    {
        var window = screen.Pixels;
        var size = Screen.DesignSize * MathF.Ceiling(screen.PixelsPerUnit);
        screen.Resize((int)size.X, (int)size.Y);

        // The first frame at a new scale makes do with stretched rasters.
        Screenshot(part);
        var png = Screenshot(part);
        screen.Resize(window.Width, window.Height);
        return png;
    }

    public void Dispose()
    {
        rasters.Dispose();
        painter.Dispose();
    }

    internal void RequestFrame() => HasChanges = true;

    /// <summary>Marks where a node was, before it leaves its place in the tree.</summary>
    internal void Forget(Node node)
    {
        if (node.DrawState is not { IsShown: true } state)
            return;

        damage = damage.Union(state.Subtree);
        state.IsShown = false;
        HasChanges = true;
    }

    internal void Release(Node node)
    {
        if (node.DrawState is { } state)
            rasters.Release(state);
    }

    internal SKRectI Draw(SKCanvas canvas)
    {
        if (!HasChanges)
            return SKRectI.Empty;

        HasChanges = false;
        Survey(screen.Root, screen.CanvasToPixels, 1, Window, isNew: false);
        var region = damage.Intersect(Window);
        damage = default;
        if (region.IsEmpty)
            return SKRectI.Empty;

        var pixels = region.RoundedOut();
        HasChanges |= painter.Paint(canvas, pixels, Background);
        rasters.Trim();
        return pixels;
    }

    private Rect Survey(Node node, Matrix3x2 parentToPixels, float parentAlpha, Rect clip, bool isNew)
    {
        var groupAlpha = parentAlpha * node.Alpha * node.FeedbackAlpha;
        if (!node.Active || groupAlpha < Invisible || node.Scale.X == 0 || node.Scale.Y == 0)
        {
            Forget(node);
            return default;
        }

        var state = node.DrawState ??= new DrawState();
        var size = node.Bounds;
        var localToPixels = node.LocalToParent * parentToPixels;
        var toPixels = new Matrix3x2(1, 0, 0, -1, 0, size.Y) * localToPixels;
        var box = new Rect(Vector2.Zero, size);
        var moved = toPixels != state.ToPixels || size != state.Size;
        isNew |= !state.IsShown;

        // The children's pixels change with the edge that cuts them, even where they themselves do not.
        float? clipRadius = node.Clips ? (node as Shape)?.RadiusAt(size) ?? 0 : null;
        var isRecut = clipRadius != state.ClipRadius || (node.Clips && moved);
        state.ClipRadius = clipRadius;

        if (node is Graphic graphic)
        {
            var alpha = graphic.Drawn ? groupAlpha * graphic.Color.A : 0;
            var own = alpha < Invisible ? default : box.Inflated(graphic.Overflow).Transformed(toPixels).Inflated(2).Intersect(clip);
            var restyled = graphic.Version != state.Version || size != state.Size;
            if (isNew || moved || restyled || state.IsBlurred || alpha != state.Alpha || own != state.Own)
                damage = damage.Union(state.Own).Union(own);
            if (restyled)
                rasters.Release(state);

            state.ChangeStreak = restyled ? state.ChangeStreak + 1 : 0;
            state.IsRescaling = isNew || toPixels.M22 != state.ToPixels.M22 || toPixels.M21 != state.ToPixels.M21;
            (state.Version, state.Alpha, state.Own, state.IsBlurred) = (graphic.Version, alpha, own, false);
        }

        (state.IsShown, state.ToPixels, state.Size) = (true, toPixels, size);
        if (node.Clips)
            clip = clip.Intersect(box.Transformed(toPixels).Inflated(1));

        var subtree = state.Own;
        for (var i = 0; i < node.Children.Count; i++)
            subtree = subtree.Union(Survey(node.Children[i], localToPixels, groupAlpha, clip, isNew || isRecut));
        return state.Subtree = subtree;
    }
}
