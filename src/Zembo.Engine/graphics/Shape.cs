namespace Zembo.Engine;

public enum FillMode
{
    /// <summary>From the left, keeping the rounded end.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>A ring, clockwise from the top, as thick as <see cref="Shape.Stroke"/>.</summary>
    Radial,
}

/// <summary>A rounded rectangle: flat or with a gradient, filled or hollow, with an outline and a darker lip beneath.</summary>
public class Shape : Graphic
{
    /// <summary>The radius of a circle or a pill of any size.</summary>
    public const float Round = float.PositiveInfinity;

    public Shape()
    {
    }

    public Shape(Color color, float radius = 0) => (Color, Radius) = (color, radius);

    public Shape(Gradient gradient, float radius = 0) => (Gradient, Radius) = (gradient, radius);

    /// <summary>Multiplied by <see cref="Graphic.Color"/>; null is flat.</summary>
    public Gradient? Gradient { get; set => Restyle(ref field, value); }

    public float Radius { get; set => Restyle(ref field, value); }

    /// <summary>Rounds the top corners only, as on a sheet that rises from the screen's edge.</summary>
    public bool SquareBottom { get; set => Restyle(ref field, value); }

    /// <summary>Above zero, only a band this wide along the edge is drawn.</summary>
    public float Stroke { get; set => Restyle(ref field, value); }

    public float Outline { get; set => Restyle(ref field, value); }

    public Color OutlineColor { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>How far the lip shows below the rectangle.</summary>
    public float Lip { get; set => Restyle(ref field, value); }

    /// <summary>Null is a darker shade of the shape's own bottom colour.</summary>
    public Color? LipColor { get; set => Restyle(ref field, value); }

    public float FillAmount { get; set => Restyle(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    public FillMode FillMode { get; set => Restyle(ref field, value); }

    protected internal override float Overflow => SquareBottom ? 4 : Lip;

    protected internal override bool PaintsCheaply => Gradient is null && Lip == 0 && Outline == 0 && Radius == 0;

    private protected virtual float ShownLip => Lip;

    internal float RadiusAt(Vector2 size) => Math.Min(Radius, Math.Min(size.X, size.Y) / 2);

    protected internal override void Paint(SKCanvas canvas, Vector2 size, float alpha)
    {
        if (FillAmount == 0)
            return;

        var tint = Color.WithAlpha(alpha);
        var filled = FillMode switch
        {
            FillMode.Horizontal => size with { X = size.X * FillAmount },
            FillMode.Vertical => size with { Y = size.Y * FillAmount },
            _ => size,
        };
        var box = SKRect.Create(0, size.Y - filled.Y, filled.X, filled.Y);
        var radius = RadiusAt(filled);

        if (ShownLip > 0)
        {
            var lip = LipColor ?? ((Gradient?.From ?? Color.White) * Color).WithAlpha(1).Darker(0.26f);
            canvas.DrawRoundRect(box with { Top = box.Top + ShownLip, Bottom = box.Bottom + ShownLip }, radius, radius, PaintOf(lip.WithAlpha(lip.A * alpha)));
        }

        using var shader = Gradient?.CreateShader(box, tint);
        var paint = PaintOf(shader is null ? tint : Color.White);
        paint.Shader = shader;
        if (Stroke > 0)
            PaintBand(canvas, box, radius, Stroke, paint, FillMode == FillMode.Radial ? FillAmount : 1);
        else if (SquareBottom)
            PaintSheet(canvas, box, radius, paint);
        else
            canvas.DrawRoundRect(box, radius, radius, paint);

        if (Outline > 0)
            PaintBand(canvas, box, radius, Outline, PaintOf(OutlineColor.WithAlpha(OutlineColor.A * alpha)), 1);
    }

    private static void PaintSheet(SKCanvas canvas, SKRect box, float radius, SKPaint paint)
    {
        // A pixel's overlap leaves no seam where the sheet meets the screen's edge.
        using var sheet = new SKRoundRect();
        sheet.SetRectRadii(box with { Bottom = box.Bottom + 4 }, [new(radius, radius), new(radius, radius), default, default]);
        canvas.DrawRoundRect(sheet, paint);
    }

    private static void PaintBand(SKCanvas canvas, SKRect box, float radius, float width, SKPaint paint, float turn)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        box.Inflate(-width / 2, -width / 2);
        radius = Math.Max(radius - (width / 2), 0);
        if (turn < 1)
            canvas.DrawArc(box, -90, 360 * turn, useCenter: false, paint);
        else
            canvas.DrawRoundRect(box, radius, radius, paint);
    }
}
