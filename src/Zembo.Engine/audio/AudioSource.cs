namespace Zembo.Engine;

/// <summary>Plays one clip.</summary>
public sealed class AudioSource(AudioClip clip) : Component
{
    private double endsAt;

    public AudioClip Clip => clip;

    public float Volume { get; set; } = 1;

    public bool Loop { get; init; }

    public bool IsPlaying => Time.Real < endsAt;

    /// <summary>Plays from the start, in place of what the source is playing. Delayed starts still come.</summary>
    public void Play()
    {
        Silence();
        endsAt = Loop ? double.PositiveInfinity : Time.Real + clip.Seconds;
        Node.Host.Audio.Start(new Voice(this, endsAt), Time.Real);
    }

    public void PlayDelayed(float seconds) => Invoke(Play, seconds);

    /// <summary>Plays once more on top of what the source is playing.</summary>
    public void PlayOneShot() => Node.Host.Audio.Start(new Voice(this, Time.Real + clip.Seconds), Time.Real);

    /// <summary>Also calls off a delayed start.</summary>
    public void Stop()
    {
        CancelInvoke();
        Silence();
    }

    protected override void OnDisable() => Stop();

    private void Silence()
    {
        endsAt = 0;
        Node.Host.Audio.Stop(this);
    }
}
