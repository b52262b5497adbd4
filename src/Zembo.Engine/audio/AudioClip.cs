namespace Zembo.Engine;

/// <summary>Mono samples from -1 to 1, made when they are first heard.</summary>
public sealed class AudioClip(string name, float seconds, Func<float[]> render)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples = new(render);

    public string Name => name;

    public float Seconds => seconds;

    public float[] Samples => samples.Value;
}
