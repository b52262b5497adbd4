namespace Zembo.Engine;

/// <summary>A line of cubic segments: a start point, then two handles and an end point for each. Points are shares of the node's size.</summary>
public sealed class BezierPath(params Vector2[] points) : Graphic
{
    public float Thickness { get; set => Restyle(ref field, value); } = 8;

    /// <summary>The length of dashes and gaps; zero is a solid line.</summary>
    public float Dash { get; set => Restyle(ref field, value); }

    public int Segments => (points.Length - 1) / 3;

    protected internal override float Overflow => Thickness;

    /// <summary>The point a share of the way along, as an anchor, which holds at any size.</summary>
    public Vector2 AnchorAt(float share)
    {
        var along = Math.Clamp(share, 0, 1) * Segments;
        var segment = Math.Min((int)along, Segments - 1);
        var p = points.AsSpan(segment * 3, 4);
        var t = along - segment;
        var u = 1 - t;
        return (u * u * u * p[0]) + (3 * u * u * t * p[1]) + (3 * u * t * t * p[2]) + (t * t * t * p[3]);
    }

    protected internal override void Paint(SKCanvas canvas, Vector2 size, float alpha)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(Place(0));
        for (var i = 1; i + 2 < points.Length; i += 3)
            builder.CubicTo(Place(i), Place(i + 1), Place(i + 2));

        using var path = builder.Detach();
        using var dashes = Dash > 0 ? SKPathEffect.CreateDash([Dash, Dash], 0) : null;
        var paint = PaintOf(Color.WithAlpha(alpha));
        (paint.Style, paint.StrokeWidth, paint.StrokeCap, paint.PathEffect) = (SKPaintStyle.Stroke, Thickness, SKStrokeCap.Round, dashes);
        canvas.DrawPath(path, paint);

        SKPoint Place(int index) => new(points[index].X * size.X, (1 - points[index].Y) * size.Y);
    }
}
