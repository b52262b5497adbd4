/*
 * Checks how AudioManager starts, delays, stops and fades sounds. Each test gets its own Stage,
 * calls the static AudioManager, lets stage time run and compares the sounds started, in order, or
 * reads the mixed samples.
 */
namespace Zembo.Game.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private const string Waiting = "WaitingForOpponent";

    private readonly Stage stage = new(() => new Node().With(AudioManagerLayout.Build(), new Button().Named("Go").Hidden()));

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_playing_loop_is_left_alone_while_any_other_sound_starts_over()
    {
        // The second TimeTick is swallowed because the loop is still playing, while the second Win
        // counts. After Stop, TimeTick can start again.
        Array.ForEach(["TimeTick", "Win", "TimeTick", "Win"], AudioManager.Play);
        AudioManager.Stop("TimeTick");
        AudioManager.PlayWithDelay("Lost", 1);
        AudioManager.Play("TimeTick");
        stage.Run(1);
        Assert.Equal(["TimeTick", "Win", "Win", "TimeTick", "Lost"], stage.Sounds);
    }

    [Fact]
    public void A_start_in_between_keeps_the_delayed_starts_of_the_same_sound()
    {
        AudioManager.PlayWithDelay("PopupOpen", 0.2f);
        AudioManager.PlayWithDelay("PopupOpen", 0.2f);
        AudioManager.PlayWithDelay("Win", 0.5f);
        AudioManager.Play("Win");
        stage.Run(1);
        // The immediate Win comes first, both PopupOpen starts follow at 0.2 seconds, and the
        // delayed Win still arrives at 0.5.
        Assert.Equal(["Win", "PopupOpen", "PopupOpen", "Win"], stage.Sounds);
    }

    [Fact]
    public void A_button_that_was_hidden_at_the_start_clicks_too()
    {
        stage.Find("Go").Active = true;
        stage.Press("Go");
        Assert.Equal(["Click"], stage.Sounds);
    }

    [Fact]
    public void Overlapping_fades_silence_the_sound_and_restore_its_first_volume()
    {
        var heard = new float[4096];
        AudioManager.audios[Waiting].Volume = 0.8f;
        AudioManager.Play(Waiting);
        AudioManager.FadeOut(Waiting, 0.5f);
        stage.Run(0.25);
        stage.Host.Audio.Read(heard);
        Assert.NotEqual(0, heard.Max());

        // The second fade begins while the first has already lowered the volume. It must restore
        // 0.8, not the lower level it finds.
        AudioManager.FadeOut(Waiting, 0.5f);
        stage.Run(1);
        stage.Host.Audio.Read(heard);
        Assert.Equal((0, 0.8f), (heard.Max(), AudioManager.audios[Waiting].Volume));
    }

    [Fact]
    public void A_fade_calls_off_a_start_that_is_still_to_come()
    {
        AudioManager.PlayWithDelay(Waiting, 1);
        AudioManager.FadeOut(Waiting, 0.5f);
        stage.Run(2);
        Assert.Empty(stage.Sounds);
    }
}
