namespace Zembo.Game;

/// <summary>A part of a whole, as the statistics show it. Of nothing, it is zero.</summary>
public readonly record struct Share(int Part, int Whole)
{
    private const float Sliver = 0.1f;

    public float Exact => Whole > 0 ? (float)Part / Whole : 0;

    /// <summary>Neither side of a gauge gets too thin to see.</summary>
    public float Drawn => Exact is > 0 and < 1 ? Math.Clamp(Exact, Sliver, 1 - Sliver) : Exact;

    /// <summary>Rounded up, and worked out in decimals: in floats, 3 of 10 would come to 31.</summary>
    public int Percent => Whole > 0 ? (int)Math.Ceiling(Part * 100m / Whole) : 0;
}
