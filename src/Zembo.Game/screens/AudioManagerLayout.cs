namespace Zembo.Game;

/// <summary>One child for each sound of the game.</summary>
public static class AudioManagerLayout
{
    public static Node Build() => new Node("AudioManager")
        .With(Sounds.All.Select(sound => new Node(sound.Clip.Name).With(new AudioSource(sound.Clip) { Loop = sound.Loops })))
        .With(new AudioManager());
}
