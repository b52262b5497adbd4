namespace Zembo.Engine;

/// <summary>
/// Maps the canvas onto the window. The canvas is never smaller than the 1080 × 1920 that pages are designed at: it grows taller up to
/// 9:20 and wider up to 3:4, and beyond those it is letterboxed.
/// </summary>
public sealed class Screen
{
    public static readonly Vector2 DesignSize = new(1080, 1920);

    private static readonly Vector2 LargestSize = new(1440, 2400);

    private readonly Host host;

    internal Screen(Host host)
    {
        this.host = host;
        Root = new Node { Pivot = Vector2.Zero, Size = DesignSize, Clips = true };
    }

    public Node Root { get; }

    public SKSizeI Pixels { get; private set; } = new(1080, 1920);

    public float PixelsPerUnit { get; private set; } = 1;

    internal Matrix3x2 CanvasToPixels { get; private set; } = new(1, 0, 0, -1, 0, DesignSize.Y);

    public void Resize(int width, int height)
    {
        Pixels = new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        var window = new Vector2(Pixels.Width, Pixels.Height);
        PixelsPerUnit = Math.Min(window.X / DesignSize.X, window.Y / DesignSize.Y);
        var margin = Vector2.Round((window - (Vector2.Min(window / PixelsPerUnit, LargestSize) * PixelsPerUnit)) / 2);
        Root.Size = (window - (2 * margin)) / PixelsPerUnit;
        CanvasToPixels = new Matrix3x2(PixelsPerUnit, 0, 0, -PixelsPerUnit, margin.X, window.Y - margin.Y);
        host.Renderer.RedrawAll();
    }

    public Vector2 ToPixels(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToPixels);

    public SKRectI ToPixels(Rect canvasRect) => canvasRect.Transformed(CanvasToPixels).RoundedOut();

    public Vector2 ToCanvas(Vector2 pixel)
    {
        Matrix3x2.Invert(CanvasToPixels, out var inverse);
        return Vector2.Transform(pixel, inverse);
    }
}
