/*
 * Plays the mixer's sound through an SDL audio stream, which calls Fill on its own thread whenever
 * it needs more data. The mixer reaches that native callback as a GCHandle, which must stay
 * allocated for as long as the stream exists. Open returns an object even when no device could be
 * opened.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zembo.Desktop;

/// <summary>Feeds the default sound device from the mixer.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int SamplesAtOnce = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    private SoundOutput(AudioMixer mixer)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        // The handle keeps the mixer from being collected and gives native code a value that stays
        // good when the object moves.
        mixerHandle = GCHandle.Alloc(mixer);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle.ToIntPtr(mixerHandle));
    }

    /// <summary>Without a device the game plays on in silence.</summary>
    public static SoundOutput Open(AudioMixer mixer, ILogger log)
    {
        // Asked for a card that is not there, ALSA prints a page of errors.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio"u8);

        var output = new SoundOutput(mixer);
        // SDL opens the device paused, so nothing is heard until it is resumed.
        if (output.stream is null || !SDL_ResumeAudioStreamDevice(output.stream))
            log.LogInformation("There is no sound: {Reason}", SDL_GetError());
        return output;
    }

    public void Dispose()
    {
        // The stream goes first, because a callback after the handle is freed would look up a dead
        // handle.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixerHandle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var mixer = (AudioMixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var samples = stackalloc float[SamplesAtOnce];
        // A request is met in blocks that fit the stack buffer: 10000 bytes are 2500 samples, read
        // as 1024, 1024 and 452.
        for (var needed = bytesNeeded / sizeof(float); needed > 0; needed -= SamplesAtOnce)
        {
            var count = Math.Min(needed, SamplesAtOnce);
            mixer.Read(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
