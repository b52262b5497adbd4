/*
 * Describes a rectangle by its lowest and highest corners, which may cross. Intersect yields
 * crossed corners when the two rectangles are apart, and IsEmpty recognises them. Overlaps and
 * Union rely on that test.
 */
namespace Zembo.Engine;

/// <summary>An upright rectangle. The default one is empty.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    /// <summary>
    /// The negated form also counts a NaN corner as empty.
    /// </summary>
    public bool IsEmpty => !(Max.X > Min.X && Max.Y > Min.Y);

    public static Rect At(float x, float y, float width, float height) => new(new Vector2(x, y), new Vector2(x + width, y + height));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>
    /// An empty side is skipped, or its corners would stretch the result.
    /// </summary>
    public Rect Union(Rect other) =>
        IsEmpty ? other : other.IsEmpty ? this : new Rect(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Inflated(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    /// <summary>
    /// Maps all four corners, since under a rotation any of them can be outermost; the result is
    /// the upright box around them.
    /// </summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var a = Vector2.Transform(Min, matrix);
        var b = Vector2.Transform(Max, matrix);
        var c = Vector2.Transform(new Vector2(Min.X, Max.Y), matrix);
        var d = Vector2.Transform(new Vector2(Max.X, Min.Y), matrix);
        return new Rect(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    internal SKRect ToSkia() => new(Min.X, Min.Y, Max.X, Max.Y);

    internal SKRectI RoundedOut() => SKRectI.Ceiling(ToSkia(), outwards: true);
}
