namespace Zembo.Engine;

/// <summary>One playing of a clip.</summary>
internal sealed class Voice(AudioSource source, double endsAt)
{
    public AudioSource Source => source;

    /// <summary>By the run's clock, so that sounds also end when no device plays them.</summary>
    public double EndsAt => endsAt;

    public int Position { get; set; }
}

/// <summary>Sums the playing sounds for the sound device.</summary>
public sealed class AudioMixer
{
    // The device lags a little behind the clock; a sound's tail is kept this long.
    private const double Grace = 0.5;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    public event Action<AudioClip>? Played;

    public float MasterVolume { get; set; } = 1;

    /// <summary>Fills the buffer with the next samples. Called on the device's thread.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                Mix(voice, buffer);
        }

        foreach (ref var sample in buffer)
            sample = Math.Clamp(sample * MasterVolume, -1, 1);
    }

    internal void Start(Voice voice, double now)
    {
        lock (gate)
        {
            voices.RemoveAll(old => old.EndsAt + Grace < now);
            voices.Add(voice);
        }

        Played?.Invoke(voice.Source.Clip);
    }

    internal void Stop(AudioSource source)
    {
        lock (gate)
            voices.RemoveAll(voice => voice.Source == source);
    }

    private static void Mix(Voice voice, Span<float> buffer)
    {
        var samples = voice.Source.Clip.Samples;
        var loops = double.IsInfinity(voice.EndsAt);
        for (var i = 0; i < buffer.Length && voice.Position < samples.Length; i++)
        {
            buffer[i] += samples[voice.Position++] * voice.Source.Volume;
            if (loops && voice.Position == samples.Length)
                voice.Position = 0;
        }
    }
}
