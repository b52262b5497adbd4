/*
 * Gives lists, arrays and sequences random picks, a shuffle and a join, with default instead of an
 * exception when a pick finds nothing.
 */
using System.Globalization;

namespace Zembo.Game;

public static partial class ExtentionMethods
{
    public static T? GetRandom<T>(this IReadOnlyList<T> values) => values.Count == 0 ? default : values[Rng.Range(0, values.Count)];

    /// <summary>
    /// An empty int array gives 0, just as one ending in 0 does, so check the length where that
    /// matters.
    /// </summary>
    public static T? Last<T>(this T[] values) => values.Length == 0 ? default : values[^1];

    /// <summary>A new list in random order.</summary>
    public static List<T> Shuffle<T>(this IReadOnlyList<T> values) => [.. values.OrderBy(_ => Rng.Range(int.MinValue, int.MaxValue))];

    /// <summary>The elements' culture-invariant texts, joined.</summary>
    public static string explode<T>(this IEnumerable<T> values, string delimiter) =>
        string.Join(delimiter, values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)));
}
