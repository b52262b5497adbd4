namespace Zembo.Engine;

/// <summary>A node that draws something. Derive from it for a drawing of your own.</summary>
public abstract class Graphic : Node
{
    [ThreadStatic]
    private static SKPaint? sharedPaint;

    /// <summary>The fill, tint or ink. Unlike <see cref="Node.Alpha"/>, its alpha leaves the children alone.</summary>
    public Color Color
    {
        get;
        set
        {
            if (field.WithAlpha(1) != value.WithAlpha(1))
                OnRestyled();
            Change(ref field, value);
        }
    } = Color.White;

    /// <summary>False hides this drawing but not the children.</summary>
    public bool Drawn
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>How far the drawing may reach beyond the node's rectangle.</summary>
    protected internal virtual float Overflow => 0;

    /// <summary>True when painting is as fast as copying a cached raster.</summary>
    protected internal virtual bool PaintsCheaply => false;

    internal int Version { get; private set; }

    /// <summary>Paints with the origin at the top-left corner and y down. The alpha already includes that of <see cref="Color"/>.</summary>
    protected internal abstract void Paint(SKCanvas canvas, Vector2 size, float alpha);

    /// <summary>A reset, anti-aliased paint that is valid until the next call.</summary>
    protected static SKPaint PaintOf(Color color)
    {
        var paint = sharedPaint ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.ToSkia();
        return paint;
    }

    /// <summary>Sets a field that the drawing depends on, and tells whether it changed.</summary>
    protected bool Restyle<T>(ref T field, T value)
    {
        var changed = Change(ref field, value);
        if (changed)
            OnRestyled();
        return changed;
    }

    protected virtual void OnRestyled()
    {
        Version++;
        if (IsActiveInScene)
            Host.Renderer.RequestFrame();
    }
}
