using SkiaSharp;

namespace Zembo.Bench;

/// <summary>The yardstick: one uncached gradient fill of the whole window. Sampled before each page, as the machine's pace drifts.</summary>
internal sealed class Reference(BenchClock clock)
{
    private const int FillsPerSample = 40;

    private readonly List<double> times = [];

    public double MedianMs => Figures.Percentile(times, 0.5);

    public void Sample()
    {
        using var surface = Meter.NewSurface();
        SKColor[] colors = [new(0x1C, 0x14, 0x65), new(0x6A, 0x35, 0xE8)];
        using var shader = SKShader.CreateLinearGradient(default, new SKPoint(0, Meter.Height), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        for (var fill = 0; fill < FillsPerSample; fill++)
        {
            var start = clock.Read();
            surface.Canvas.DrawRect(0, 0, Meter.Width, Meter.Height, paint);
            times.Add(clock.Read() - start);
        }
    }
}
