/*
 * Sums the tones of all parts into one buffer, then scales it to the peak. Once ends just after
 * its last tone, while Loop keeps the length it is given.
 */
namespace Zembo.Game;

/// <summary>A clip mixed from parts, with its loudest sample at a chosen peak.</summary>
public sealed record Sound(AudioClip Clip, bool Loops)
{
    private const float ClosingSilence = 0.005f;

    /// <summary>
    /// A single tone at 0 lasting 0.06 makes a clip of 0.065 seconds. At least one tone is needed,
    /// as Max throws on an empty sequence.
    /// </summary>
    public static Sound Once(string name, float peak, params IEnumerable<Tone>[] parts) =>
        new(Mix(name, peak, parts.SelectMany(part => part).Max(tone => tone.At + tone.Length) + ClosingSilence, parts), Loops: false);

    public static Sound Loop(string name, float peak, float seconds, params IEnumerable<Tone>[] parts) =>
        new(Mix(name, peak, seconds, parts), Loops: true);

    private static AudioClip Mix(string name, float peak, float seconds, IEnumerable<Tone>[] parts) => new(name, seconds, () =>
    {
        var samples = new float[(int)(seconds * AudioClip.SampleRate)];
        foreach (var tone in parts.SelectMany(part => part))
            tone.MixInto(samples);

        var scale = peak / samples.Max(Math.Abs);
        return Array.ConvertAll(samples, sample => sample * scale);
    });
}
