/*
 * Sums up frame times by nearest rank: each percentile is a time that was measured, and an empty
 * list throws.
 */
namespace Zembo.Bench;

/// <summary>What a page's frames cost.</summary>
internal sealed record Figures(int Frames, double MedianMs, double P99Ms, double WorstMs, long BytesPerFrame)
{
    public static Figures Of(List<double> times, long bytes) =>
        new(times.Count, Percentile(times, 0.5), Percentile(times, 0.99), Percentile(times, 1), bytes / times.Count);

    /// <summary>
    /// Of 40 times, 0.5 picks index 19.
    /// </summary>
    public static double Percentile(List<double> times, double share) =>
        Math.Round(times.Order().ElementAt((int)Math.Ceiling(times.Count * share) - 1), 3);
}
