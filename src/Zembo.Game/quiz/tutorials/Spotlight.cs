/*
 * Paints a curtain with a rounded hole cut out of it, then a rim around the hole.
 */
using SkiaSharp;

namespace Zembo.Game;

/// <summary>A curtain over the whole screen with one lit, gold-rimmed opening.</summary>
public sealed class Spotlight : Graphic
{
    private const float Rim = 7;

    public Spotlight() => this.Named("Perde").Fill().Tinted(Palette.Scrim).Faded();

    /// <summary>On the canvas; an empty one lights nothing.</summary>
    public Rect Opening { get; set => Restyle(ref field, value); }

    protected override void Paint(SKCanvas canvas, Vector2 size, float alpha)
    {
        // Nodes measure y upwards, Skia downwards: at height 1000, an opening from y 200 to 300
        // becomes top 700 and bottom 800.
        var box = new SKRect(Opening.Min.X, size.Y - Opening.Max.Y, Opening.Max.X, size.Y - Opening.Min.Y);
        using var opening = new SKRoundRect(box, Metrics.SheetRadius);
        canvas.Save();
        // Lasts until Restore, so the rim below is drawn unclipped.
        canvas.ClipRoundRect(opening, SKClipOperation.Difference);
        canvas.DrawRect(SKRect.Create(size.X, size.Y), PaintOf(Color.WithAlpha(alpha)));
        canvas.Restore();
        if (Opening.IsEmpty)
            return;

        // Dividing by the curtain's own alpha leaves the fade alone: at full show the rim is
        // opaque.
        var rim = PaintOf(Palette.Yellow.WithAlpha(alpha / Color.A));
        (rim.Style, rim.StrokeWidth) = (SKPaintStyle.Stroke, Rim);
        canvas.DrawRoundRect(opening, rim);
    }
}
