namespace Zembo.Game;

/// <summary>Plays sound effects by the name of the child that holds them, and gives the scene's buttons their click.</summary>
public sealed class AudioManager : Component
{
    private static readonly RunLocal<Dictionary<string, AudioSource>> Audios = new(() => []);
    private static readonly RunLocal<Dictionary<AudioSource, float>> VolumesBeforeFade = new(() => []);

    public static IReadOnlyDictionary<string, AudioSource> audios => Audios.Value;

    /// <summary>Plays from the start; a loop that is already playing goes on undisturbed.</summary>
    public static void Play(string active)
    {
        if (Source(active) is { } source and not { Loop: true, IsPlaying: true })
            source.Play();
    }

    public static void PlayWithDelay(string active, float delay) => Source(active)?.PlayDelayed(delay);

    public static void PlayOneShot(string active) => Source(active)?.PlayOneShot();

    public static void Stop(string active) => Source(active)?.Stop();

    public static void FadeOut(string active, float fadeDuration)
    {
        if (Source(active) is not { } source)
            return;

        // A fade that overlaps another must not take the half-faded volume for the sound's own.
        var volumes = VolumesBeforeFade.Value;
        volumes.TryAdd(source, source.Volume);
        source.Node.KillTweens();
        source.VolumeTo(0, fadeDuration).OnComplete(() =>
        {
            source.Stop();
            volumes.Remove(source, out var volume);
            source.Volume = volume;
        });
    }

    // Already here, so that a sound can be played while the scene is still being enabled.
    protected override void OnCreate() => CollectSources();

    protected override void OnEnable()
    {
        CollectSources();
        foreach (var button in Host.Current.Screen.Root.Below<Button>())
        {
            button.Clicked -= PlayClick;
            button.Clicked += PlayClick;
        }
    }

    protected override void OnDestroy() => Audios.Value = audios.Where(sound => !sound.Value.IsDestroyed).ToDictionary();

    private static void PlayClick() => Play("Click");

    /// <summary>Null in a scene without sounds.</summary>
    private static AudioSource? Source(string key)
    {
        if (!audios.TryGetValue(key, out var source) && audios.Count > 0)
            Log.Warning($"There is no sound \"{key}\".");
        return source;
    }

    private void CollectSources() => Audios.Value = Node.Children.ToDictionary(child => child.Name, child => child.Get<AudioSource>());
}
