/*
 * Draws a vector picture, evenly scaled and centred, into the node's rectangle. The property
 * setters go through Restyle, so a real change raises Version and, while the node is active, asks
 * for a frame. Paint clips first, draws into a separate layer when a tint or gradient has to act
 * on the picture alone, and finally restores the canvas to the depth it found.
 */
namespace Zembo.Engine;

public enum ImageFit
{
    /// <summary>The whole picture, as large as fits.</summary>
    Contain,

    /// <summary>The whole rectangle, cropping the picture.</summary>
    Cover,
}

/// <summary>Shows a picture, multiplied by its colour or gradient. Without a picture it shows nothing.</summary>
public class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set => Restyle(ref field, value); } = sprite;

    public ImageFit Fit { get; set => Restyle(ref field, value); }

    /// <summary>Rounds the corners of the rectangle.</summary>
    public float Radius { get; set => Restyle(ref field, value); }

    /// <summary>Colours a one-colour picture, such as an icon.</summary>
    public Gradient? Gradient { get; set => Restyle(ref field, value); }

    internal void Refresh() => OnRestyled();

    protected internal override void Paint(SKCanvas canvas, Vector2 size, float alpha)
    {
        if (Sprite?.Picture is not { CullRect: { Width: > 0, Height: > 0 } source } picture)
            return;

        var box = SKRect.Create(size.X, size.Y);
        var ratio = size / new Vector2(source.Width, source.Height);
        // A 100 by 50 picture in a 200 by 200 box has ratios 2 and 4: Contain takes 2 and leaves
        // bands above and below, Cover takes 4 and the clip cuts off the sides.
        var scale = Fit == ImageFit.Contain ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y);
        var depth = canvas.Save();
        Clip(canvas, box);

        var tint = Color.WithAlpha(alpha);
        if (tint != Color.White || Gradient is not null)
        {
            using var filter = SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
            var layer = PaintOf(Color.White);
            layer.ColorFilter = filter;
            canvas.SaveLayer(box, layer);
        }

        var placement = SKMatrix.CreateScaleTranslation(scale, scale, box.MidX - (source.MidX * scale), box.MidY - (source.MidY * scale));
        canvas.DrawPicture(picture, in placement);
        if (Gradient is { } gradient)
        {
            // SrcIn keeps the layer's alpha and replaces its colour. The gradient is built with
            // plain white because the layer's filter multiplies the tint in on restore.
            using var shader = gradient.CreateShader(box, Color.White);
            var wash = PaintOf(Color.White);
            (wash.Shader, wash.BlendMode) = (shader, SKBlendMode.SrcIn);
            canvas.DrawPaint(wash);
        }

        canvas.RestoreToCount(depth);
    }

    private void Clip(SKCanvas canvas, SKRect box)
    {
        if (Radius == 0)
        {
            canvas.ClipRect(box);
            return;
        }

        // Capping at half the shorter side turns an infinite radius, such as Shape.Round, into a
        // pill.
        using var rounded = new SKRoundRect(box, Math.Min(Radius, Math.Min(box.Width, box.Height) / 2));
        canvas.ClipRoundRect(rounded, antialias: true);
    }
}
