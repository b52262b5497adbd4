/*
 * Redraws one pixel region by walking the tree from the root, each node before its children, using
 * the DrawState that the renderer's survey has just filled in. A graphic is painted directly when
 * that is cheap or RasterFor yields nothing; otherwise its raster is copied. A raster at another
 * scale, or direct painting during constant change, sets leftBlurred, which Paint returns so that
 * the renderer draws another frame.
 */
namespace Zembo.Engine;

/// <summary>Paints the surveyed nodes that touch a region, each directly or from its raster.</summary>
internal sealed class Painter(Screen screen, RasterCache rasters) : IDisposable
{
    // A raster may be enlarged this much in mid-motion before it looks soft.
    private const float MostStretch = 1.35f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();
    private readonly SKRoundRect clipShape = new();
    private long pass;
    private bool leftBlurred;

    /// <summary>Returns true when something was drawn in haste and wants another frame.</summary>
    public bool Paint(SKCanvas canvas, SKRectI region, Color background)
    {
        pass++;
        leftBlurred = false;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(region);
        canvas.Clear(background.ToSkia());
        Paint(canvas, screen.Root, Rect.At(region.Left, region.Top, region.Width, region.Height));
        canvas.Restore();
        return leftBlurred;
    }

    public void Dispose()
    {
        paint.Dispose();
        clipShape.Dispose();
    }

    private static void SetMatrix(SKCanvas canvas, Matrix3x2 m) =>
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    private void Paint(SKCanvas canvas, Node node, Rect region)
    {
        if (node.DrawState is not { IsShown: true } state || !state.Subtree.Overlaps(region))
            return;

        if (node is Graphic graphic && state.Own.Overlaps(region))
            PaintGraphic(canvas, graphic, state);

        // The clip comes after the node's own drawing, so its edge cuts only the children.
        if (state.ClipRadius is { } radius)
        {
            canvas.Save();
            SetMatrix(canvas, state.ToPixels);
            clipShape.SetRect(SKRect.Create(state.Size.X, state.Size.Y), radius, radius);
            canvas.ClipRoundRect(clipShape, antialias: radius > 0 || state.ToPixels.M12 != 0);
        }

        for (var i = 0; i < node.Children.Count; i++)
            Paint(canvas, node.Children[i], region);

        if (state.ClipRadius is not null)
            canvas.Restore();
    }

    private void PaintGraphic(SKCanvas canvas, Graphic graphic, DrawState state)
    {
        if (graphic.PaintsCheaply || RasterFor(graphic, state) is not { } raster)
        {
            SetMatrix(canvas, state.ToPixels);
            graphic.Paint(canvas, state.Size, state.Alpha);
            return;
        }

        raster.LastUsed = pass;
        // Rasters are painted at full opacity, so a fade changes only this paint and reuses the
        // pixels.
        paint.Color = SKColors.Black.WithAlpha((byte)MathF.Round(state.Alpha * 255));
        // Takes raster pixels back past the margin, then to units, then to the screen. With margin
        // 3 and scale 2, pixel 23 lies at unit 10.
        var matrix = Matrix3x2.CreateTranslation(-raster.Margin, -raster.Margin) * Matrix3x2.CreateScale(1 / raster.Scale) * state.ToPixels;
        // When nothing is scaled or turned, the image snaps to whole pixels and needs no
        // smoothing.
        var isPlainCopy = Math.Abs(matrix.M11 - 1) + Math.Abs(matrix.M22 - 1) + Math.Abs(matrix.M12) + Math.Abs(matrix.M21) < 0.001f;
        SetMatrix(canvas, isPlainCopy ? Matrix3x2.CreateTranslation(Vector2.Round(matrix.Translation)) : matrix);
        canvas.DrawImage(raster.Image, 0, 0, isPlainCopy ? SKSamplingOptions.Default : Smooth, paint);
    }

    private Raster? RasterFor(Graphic graphic, DrawState state)
    {
        // What changes on every frame would be rasterised only to be thrown away.
        if (state.ChangeStreak > 1)
        {
            // IsBlurred makes the next survey count the node as damaged, so it is painted again
            // even if it has stopped changing.
            leftBlurred = state.IsBlurred = true;
            return null;
        }

        var scale = state.PixelScale;
        if (state.Raster is { } exact && Math.Abs(exact.Scale - scale) < scale * 0.0003f)
            return exact;
        if (!state.IsRescaling)
            return rasters.Create(graphic, state, scale);

        // While the scale is moving, a raster made at 2 serves up to 2.7; past that, Create
        // replaces it.
        var raster = state.Raster is { } held && scale <= held.Scale * MostStretch
            ? held
            : rasters.Create(graphic, state, Math.Max(scale, screen.PixelsPerUnit));
        leftBlurred |= state.IsBlurred = raster is not null && raster.Scale != scale;
        return raster;
    }
}
