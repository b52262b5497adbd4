/*
 * Measures how long pages take to draw, or hands over to one of two other modes, which return
 * before a page is chosen. The chosen pages are each played once with the figures dropped, then
 * measured in turn with a reference sample before each. The table and the closing JSON line come
 * from the collected figures afterwards, because the targets are multiples of the reference's
 * median over the whole run.
 */
using System.Text.Json;
using Zembo.Bench;

const string Usage = "usage: scripts/bench [--thread-clock] [PAGE ...]\n       scripts/bench --games COUNT\n"
    + "       scripts/bench --history [--against REVISION | --beside THIS_GAME_SERVICE THAT_GAME_SERVICE]";

if (args is ["--games", var count] && int.TryParse(count, out var games))
{
    Marathon.Run(games);
    return 0;
}

if (args is ["--history"] or ["--history", "--beside", _, _])
{
    await History.Run(args is [_, _, var mine, var theirs] ? (new Uri(mine), new Uri(theirs)) : null);
    return 0;
}

var named = args.Where(word => word != "--thread-clock").ToList();
var pages = Motions.All.Where(page => named.Count == 0 || named.Contains(page.Name)).ToList();
// Pages are found by filtering the known ones, so an unknown name, or one given twice, leaves
// fewer pages than names and ends here with exit code 2.
if (named.Count > 0 && pages.Count != named.Count)
{
    Console.Error.WriteLine($"{Usage}\npages: {string.Join(" ", Motions.All.Select(page => page.Name))}");
    return 2;
}

var clock = args.Contains("--thread-clock") ? BenchClock.Thread : BenchClock.Wall;
Console.WriteLine($"Whole frames (input, update, layout, draw) at 60 a second, {Meter.Width} x {Meter.Height} on the CPU, by {clock.Name}.");
Console.WriteLine("Every frame that drew counts; frames at rest do not. Bytes are the mean of what the frame's thread allocated.");
Console.WriteLine("Warmed up first: code, fonts and built-in pictures, by playing each page once in a game that is then thrown away.");
foreach (var (_, play) in pages)
    Meter.Measure(clock, play);

var reference = new Reference(clock);
var results = new Dictionary<string, Figures>();
foreach (var (name, play) in pages)
{
    reference.Sample();
    results[name] = Meter.Measure(clock, play);
}

var unit = reference.MedianMs;
Console.WriteLine($"\nreference {unit:F2} ms; to reach: median 1 x, p99 3 x, 1024 bytes");
foreach (var (name, page) in results)
{
    // With a reference of 2 ms a page passes at a median of up to 2 ms and a p99 of up to 6 ms.
    // The byte limit does not scale.
    var isMet = page.MedianMs <= unit && page.P99Ms <= 3 * unit && page.BytesPerFrame <= 1024;
    Console.WriteLine($"{name,-20}{page.Frames,6} frames  median {page.MedianMs / unit:F2} x  p99 {page.P99Ms / unit:F2} x  "
        + $"worst {page.WorstMs / unit,5:F2} x {page.BytesPerFrame,7} bytes  {(isMet ? "ok" : "MISSED")}");
}

Console.WriteLine(JsonSerializer.Serialize(new
{
    reference_ms = unit,
    pages = results.ToDictionary(
        page => page.Key,
        page => new { median_ms = page.Value.MedianMs, p99_ms = page.Value.P99Ms, bytes_per_frame = page.Value.BytesPerFrame }),
}));
return 0;
