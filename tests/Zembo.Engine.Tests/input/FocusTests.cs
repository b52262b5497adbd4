/*
 * Tests which control the keyboard focus reaches, when it is lost and what the screen reader says
 * at each stop. Keys go through Stage.Tap, and the outcome is read from the focused node's name,
 * from button clicks in Events or from the texts the fake platform was told to speak.
 */
namespace Zembo.Engine.Tests;

public class FocusTests : EngineTest
{
    private string? Focused => Stage.Host.Focus.Current?.Name;

    [Fact]
    public void Tab_walks_the_usable_controls_round_in_both_directions()
    {
        Page.AsColumn().With(
            NewButton("a"), NewButton("hidden").Hidden(), NewButton("off").Set(off => off.Interactable = false), NewButton("b"));
        // Tab reaches a, then b past the two unusable buttons; Down wraps round to a, and
        // Shift+Tab wraps back to b. Enter records each stop.
        foreach (var keys in new Key[][] { [Key.Tab], [Key.Tab], [Key.Down], [Key.Shift, Key.Tab] })
        {
            Stage.Tap(keys);
            Stage.Tap(Key.Enter);
        }

        Assert.Equal(["a", "b", "a", "b"], Events);
    }

    [Fact]
    public void A_box_over_the_whole_screen_takes_the_focus_away_and_fences_it()
    {
        Page.Add(NewButton("page"));
        Stage.Tap(Key.Tab);
        Page.Add(new Node().Blocking().With(NewButton("box")));
        Stage.Step();
        Assert.Null(Focused);

        // Two taps prove the fence: the second wraps to the box instead of reaching the page's
        // button.
        Stage.Tap(Key.Tab);
        Stage.Tap(Key.Tab);
        Assert.Equal("box", Focused);
    }

    [Fact]
    public void Enter_does_not_press_what_the_pointer_can_no_longer_reach()
    {
        Page.Add(NewButton("leaving"));
        Stage.Tap(Key.Tab);
        Page.Hittable = false;
        Stage.Tap(Key.Enter);
        Assert.Empty(Events);
    }

    [Fact]
    public void The_screen_reader_also_stops_at_texts_and_says_each_stop()
    {
        // Covers three sources of speech: a label's text without its markup, the label inside a
        // button, and a text set by Spoken.
        Page.AsColumn().With(
            new Label("<b>Başlık</b>") { UsesMarkup = true }, NewButton("play").With(new Label("Oyna")), NewButton("back").Spoken("Geri"));
        ScreenReader.Enabled = true;
        for (var stop = 0; stop < 3; stop++)
            Stage.Tap(Key.Tab);
        Assert.Equal(["Başlık", "Oyna", "Geri"], Stage.Platform.Spoken);
    }
}
