/*
 * Gives points of a rectangle as fractions of its size, with y growing upwards, so a layout can
 * multiply spare room by them; Insets holds the four paddings that layouts subtract first.
 */
namespace Zembo.Engine;

/// <summary>The nine usual points of a rectangle, as anchors, pivots and alignments.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}

public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    /// <summary>
    /// Lets a plain number stand for equal padding on all four sides.
    /// </summary>
    public static implicit operator Insets(float all) => new(all, all, all, all);

    /// <summary>
    /// Of(8, 4) gives 8 left and right, 4 top and bottom.
    /// </summary>
    public static Insets Of(float sides, float ends) => new(sides, ends, sides, ends);
}
