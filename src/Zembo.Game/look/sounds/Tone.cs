namespace Zembo.Game;

/// <summary>One note of a sound. It starts and ends in silence, so it never clicks.</summary>
public readonly record struct Tone(Timbre Timbre, float At, float Length, float FromHertz, float ToHertz, float Gain)
{
    private const float ReleaseShare = 0.3f;

    /// <summary>Adds the note. What rings past the end wraps round to the start, which makes a loop seamless.</summary>
    public void MixInto(float[] samples)
    {
        var first = (int)(At * AudioClip.SampleRate);
        var count = (int)(Length * AudioClip.SampleRate);
        foreach (var (ratio, gain) in Timbre.Partials)
        {
            var decay = Math.Exp(-Timbre.Damping * Math.Sqrt(ratio) / count);
            var slide = Math.Pow(ToHertz / FromHertz, 1.0 / count);
            var turn = Math.Tau * FromHertz * ratio / AudioClip.SampleRate;
            var (phase, strength) = (0.0, (double)Gain * gain);
            for (var i = 0; i < count; i++)
            {
                var edge = Math.Min(1, Math.Min(i / (Timbre.Attack * AudioClip.SampleRate), (count - i) / (count * ReleaseShare)));
                samples[(first + i) % samples.Length] += (float)(Math.Sin(phase) * strength * edge * edge * (3 - (2 * edge)));
                (phase, turn, strength) = (phase + turn, turn * slide, strength * decay);
            }
        }
    }
}
