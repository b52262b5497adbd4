namespace Zembo.Engine;

/// <summary>A graphic painted once at a pixel scale. <paramref name="Margin"/> pixels lie around its rectangle.</summary>
internal sealed record Raster(SKImage Image, float Scale, int Margin)
{
    public long LastUsed { get; set; }

    public long Pixels => (long)Image.Width * Image.Height;
}

/// <summary>Keeps gradients, pictures and texts as pixels, since copying them costs a hundredth of painting them.</summary>
internal sealed class RasterCache(Screen screen) : IDisposable
{
    private const int BudgetInScreens = 16;
    private const int LargestInScreens = 3;

    private readonly HashSet<DrawState> holders = [];
    private long pixels;

    // One surface to paint every raster on, since a surface of its own for each costs the frame two kilobytes.
    private SKSurface? easel;
    private SKSizeI easelSize;

    private long ScreenPixels => (long)screen.Pixels.Width * screen.Pixels.Height;

    /// <summary>Null when the graphic is too large to be worth keeping.</summary>
    public Raster? Create(Graphic graphic, DrawState state, float scale)
    {
        Release(state);

        // A clear pixel all round keeps the edges smooth when the raster is turned.
        var margin = (int)MathF.Ceiling(graphic.Overflow * scale) + 1;
        var width = (int)MathF.Ceiling((state.Size.X * scale) - 0.01f) + (2 * margin);
        var height = (int)MathF.Ceiling((state.Size.Y * scale) - 0.01f) + (2 * margin);
        if (width <= 0 || height <= 0 || (long)width * height > LargestInScreens * ScreenPixels)
            return null;

        var surface = Easel(width, height, out var isOwn);
        var canvas = surface.Canvas;
        var area = SKRectI.Create(width, height);
        var depth = canvas.Save();
        canvas.ClipRect(area);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(margin, margin);
        canvas.Scale(scale);
        graphic.Paint(canvas, state.Size, 1);
        canvas.RestoreToCount(depth);
        state.Raster = new Raster(surface.Snapshot(area), scale, margin);
        if (isOwn)
            surface.Dispose();
        pixels += state.Raster.Pixels;
        holders.Add(state);
        return state.Raster;
    }

    public void Release(DrawState state)
    {
        if (state.Raster is not { } raster)
            return;

        pixels -= raster.Pixels;
        raster.Image.Dispose();
        state.Raster = null;
        holders.Remove(state);
    }

    /// <summary>When over budget, lets go of the rasters that were used longest ago.</summary>
    public void Trim()
    {
        var budget = BudgetInScreens * ScreenPixels;
        if (pixels <= budget)
            return;

        foreach (var state in holders.OrderBy(state => state.Raster!.LastUsed).ToList())
        {
            if (pixels > budget * 3 / 4)
                Release(state);
        }
    }

    public void Dispose()
    {
        foreach (var state in holders.ToList())
            Release(state);
        easel?.Dispose();
    }

    /// <summary>Grows in steps up to the window's size; a larger raster is painted on a surface of its own.</summary>
    private SKSurface Easel(int width, int height, out bool isOwn)
    {
        isOwn = false;
        if (width <= easelSize.Width && height <= easelSize.Height)
            return easel!;

        var room = screen.Pixels;
        if (width > room.Width || height > room.Height)
        {
            isOwn = true;
            return SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        }

        easelSize = new SKSizeI(
            Math.Max(easelSize.Width, Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)width), room.Width)),
            Math.Max(easelSize.Height, Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)height), room.Height)));
        easel?.Dispose();
        return easel = SKSurface.Create(new SKImageInfo(easelSize.Width, easelSize.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
    }
}
