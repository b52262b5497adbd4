using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zembo.Bench;

/// <summary>What frames are timed with, in milliseconds.</summary>
internal sealed record BenchClock(string Name, Func<double> Read)
{
    private const int ThreadCpuTime = 3;

    public static BenchClock Wall { get; } = new("the wall clock", () => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency);

    /// <summary>Leaves out the time that a busy machine gives to others. Linux only.</summary>
    public static BenchClock Thread { get; } = new("the thread's CPU clock", () =>
        clock_gettime(ThreadCpuTime, out var time) == 0 ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6) : throw new NotSupportedException());

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
