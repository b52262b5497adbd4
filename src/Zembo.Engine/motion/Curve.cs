/*
 * Evaluates a keyed curve by finding the segment around a time and blending its two keys, holding
 * the end values outside; it needs at least one key.
 */
namespace Zembo.Engine;

public readonly record struct CurveKey(float Time, float Value, float InTangent, float OutTangent);

/// <summary>Keys in rising time, joined by cubic Hermite segments. An infinite tangent holds the left key's value.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    public List<CurveKey> Keys { get; } = [.. keys];

    public float Evaluate(float time)
    {
        if (time <= Keys[0].Time)
            return Keys[0].Value;

        for (var i = 1; i < Keys.Count; i++)
        {
            // The strict test gives a key's exact time to the segment on its right, so the span
            // passed on is above zero.
            if (time < Keys[i].Time)
                return Between(Keys[i - 1], Keys[i], time);
        }

        return Keys[^1].Value;
    }

    private static float Between(CurveKey left, CurveKey right, float time)
    {
        if (float.IsInfinity(left.OutTangent) || float.IsInfinity(right.InTangent))
            return left.Value;

        var span = right.Time - left.Time;
        var t = (time - left.Time) / span;
        // Tangents are value per time, hence the span factor; the term vanishes at both keys.
        var slopes = span * t * (1 - t) * (((1 - t) * left.OutTangent) - (t * right.InTangent));
        return float.Lerp(left.Value, right.Value, t * t * (3 - (2 * t))) + slopes;
    }
}
