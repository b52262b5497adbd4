namespace Zembo.Engine;

/// <summary>The time of one run. Game code reads it through <see cref="Time"/>.</summary>
public sealed class Clock(TimeProvider calendar)
{
    public TimeProvider Calendar => calendar;
    public double Game { get; private set; }
    public double Real { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public float Scale { get; set; } = 1;
    public long Frame { get; private set; }

    internal void Advance(TimeSpan elapsed, bool paused)
    {
        var scaled = paused ? 0 : elapsed.TotalSeconds * Scale;
        Frame++;
        Real += elapsed.TotalSeconds;
        Game += scaled;
        RealDelta = (float)elapsed.TotalSeconds;
        Delta = (float)scaled;
    }
}
