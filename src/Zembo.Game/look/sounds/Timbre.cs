namespace Zembo.Game;

/// <summary>An instrument of the synthesiser: sine partials that swell and die away, the higher ones sooner.</summary>
/// <param name="Attack">Seconds to full strength.</param>
/// <param name="Damping">How steeply a note dies over its length.</param>
public sealed record Timbre(float Attack, float Damping, params (float Ratio, float Gain)[] Partials)
{
    public static readonly Timbre Drop = new(0.004f, 3, (1, 1), (2, 0.08f));
    public static readonly Timbre Wood = new(0.002f, 6, (1, 1), (2.4f, 0.3f), (4.1f, 0.08f));
    public static readonly Timbre Marimba = new(0.004f, 4, (1, 1), (2, 0.12f), (4, 0.22f));
    public static readonly Timbre Bell = new(0.003f, 3.5f, (1, 1), (2, 0.3f), (3, 0.12f), (4.2f, 0.05f));
    public static readonly Timbre Horn = new(0.02f, 1.2f, (1, 1), (2, 0.55f), (3, 0.3f), (4, 0.14f), (5, 0.06f));
    public static readonly Timbre Reed = new(0.012f, 1.5f, (1, 1), (3, 0.35f), (5, 0.14f));
    public static readonly Timbre Pad = new(0.12f, 1, (1, 1), (2, 0.2f));

    /// <summary>Notes such as "C5 Eb5 G5+C6 - C5>G5": "+" joins a chord, "-" is a rest and ">" slides to a second pitch.</summary>
    /// <param name="step">Seconds from one note to the next.</param>
    /// <param name="ring">Seconds that each note lasts.</param>
    public IEnumerable<Tone> Play(string notes, float ring, float step = 0, float at = 0, float gain = 1) =>
        from beat in notes.Split(' ').Index()
        where beat.Item != "-"
        from note in beat.Item.Split('+')
        let pitches = note.Split('>')
        select new Tone(this, at + (beat.Index * step), ring, Hertz(pitches[0]), Hertz(pitches[^1]), gain);

    private static float Hertz(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]) + (note[1] switch { '#' => 1, 'b' => -1, _ => 0 });
        return 440 * MathF.Pow(2, note[^1] - '4' + ((semitone - 9) / 12f));
    }
}
