namespace Zembo.Engine;

public enum Axis
{
    Vertical,
    Horizontal,
}

/// <summary>Two colours across a graphic: <paramref name="From"/> at the bottom or left, <paramref name="To"/> at the top or right.</summary>
/// <param name="Offset">Shifts the blend towards <paramref name="To"/>'s edge, as a share of the graphic's size.</param>
public readonly record struct Gradient(Color From, Color To, Axis Direction = Axis.Vertical, float Offset = 0)
{
    public Gradient Reversed => this with { From = To, To = From };

    public static Gradient Down(Color top, Color bottom) => new(bottom, top);

    public static Gradient Across(Color left, Color right) => new(left, right, Axis.Horizontal);

    internal SKShader CreateShader(SKRect box, Color tint)
    {
        var (start, run) = Direction == Axis.Vertical
            ? (new Vector2(box.Left, box.Bottom), new Vector2(0, -box.Height))
            : (new Vector2(box.Left, box.Top), new Vector2(box.Width, 0));
        start += run * Offset;
        return SKShader.CreateLinearGradient(start, start + run, [(From * tint).ToSkia(), (To * tint).ToSkia()], SKShaderTileMode.Clamp);
    }
}
