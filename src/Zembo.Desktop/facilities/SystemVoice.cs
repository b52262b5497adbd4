/*
 * Reads texts aloud by running one external process for each. Say chains every text onto the task
 * of the one before, so Speak runs for one text at a time and the queue of candidates needs no
 * lock. Start picks the program, and Speak feeds it and waits for its end. The fields that Say and
 * Dispose change are not synchronised, so calls to these two must not overlap.
 */
using System.Diagnostics;
using System.Text;

namespace Zembo.Desktop;

/// <summary>Speaks Turkish through the first speech program that the system has, one text after another.</summary>
internal sealed class SystemVoice(ILogger log, IEnumerable<string[]>? programs = null) : IDisposable
{
    /// <summary>Ends the command of a program that takes its text as an argument. The others read it from their input.</summary>
    private const string EndOfOptions = "--";

    // Fixed code: the text reaches it as data, on its input.
    private const string WindowsSpeech =
        "Add-Type -AssemblyName System.Speech; $voice = New-Object Speech.Synthesis.SpeechSynthesizer; " +
        "$voice.SelectVoiceByHints(0, 0, 0, 'tr-TR'); $voice.Speak([IO.StreamReader]::new([Console]::OpenStandardInput()).ReadToEnd())";

    /// <summary>
    /// The head is the program in use. It is only peeked at, and leaves the queue when it fails to
    /// start.
    /// </summary>
    private readonly Queue<string[]> candidates = new(programs ?? Usual);
    /// <summary>
    /// Shared by all texts since the last interruption, so one Cancel silences the current text and
    /// skips those still waiting.
    /// </summary>
    private CancellationTokenSource silence = new();
    private Task speaking = Task.CompletedTask;

    private static string[][] Usual =>
        OperatingSystem.IsWindows() ? [["powershell.exe", "-NoProfile", "-Command", WindowsSpeech]]
        : OperatingSystem.IsMacOS() ? [["say", "-v", "Yelda"]]
        : [["spd-say", "--language", "tr", "--wait", EndOfOptions], ["espeak-ng", "-v", "tr", "--stdin"]];

    public void Say(string text, bool interrupt)
    {
        if (interrupt)
        {
            silence.Cancel();
            // A cancelled source stays cancelled, and would skip the new text too.
            silence = new();
        }

        // Captured before the task starts: read inside it, the field could already hold that very
        // task, which would then await itself.
        var (earlier, cancel) = (speaking, silence.Token);
        speaking = Task.Run(async () =>
        {
            await earlier;
            if (!cancel.IsCancellationRequested)
                await Speak(text, cancel);
        });
    }

    public void Dispose()
    {
        silence.Cancel();
        // The last task awaits all earlier ones, so this waits for the whole chain.
        speaking.Wait();
    }

    private async Task Speak(string text, CancellationToken cancel)
    {
        using var voice = Start(text, out var input);
        if (voice is null)
            return;

        try
        {
            // Closing the pipe marks the end of the text; a program that reads its input to the
            // end would otherwise never finish.
            await using (var pipe = voice.StandardInput.BaseStream)
                await pipe.WriteAsync(Encoding.UTF8.GetBytes(input), cancel);
            await voice.WaitForExitAsync(cancel);
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            // Disposing a Process only releases its handle, so an interrupted voice would talk on
            // without this.
            voice.Kill();
        }
    }

    private Process? Start(string text, out string input)
    {
        input = "";
        while (candidates.TryPeek(out var command))
        {
            var asArgument = command[^1] == EndOfOptions;
            input = asArgument ? "" : text;
            if (SystemProgram.TryStart(asArgument ? [.. command, text] : command, withInput: true) is { } voice)
                return voice;

            // Dropped for good, so later texts do not try it again and the warning below comes
            // once.
            candidates.Dequeue();
            if (candidates.Count == 0)
                log.LogWarning("Voice-over is silent: the system has no speech program, such as speech-dispatcher or espeak-ng");
        }

        return null;
    }
}
