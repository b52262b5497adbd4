/*
 * Checks the small interface parts one at a time: switch, selector, scroll reset, side insets,
 * countdowns, delayed animation, expander and scaler. Each test builds a Stage with just the nodes
 * its part needs, keeps a reference to the part or finds its node by name, and compares what is
 * shown after presses or stage time. Parts that announce a change write to a list, so a missing or
 * doubled announcement shows up.
 */
using static Zembo.Game.ScrollViewPositionReset.ScrollTypeEnm;

namespace Zembo.Game.Tests;

public class WidgetTests
{
    [Fact]
    public void A_switch_shows_a_value_silently_while_hidden_and_announces_each_press_once()
    {
        List<bool> raised = [];
        var toggle = new SwitchButton { onColor = Color.White, offColor = Color.Black, triggerAction = raised.Add };
        using var stage = new Stage(() => new Button().Named("Sound").With(new Node("Switch")).With(toggle).Hidden());
        toggle.SetValue(true);
        Assert.Equal((Color.White, 30), (toggle.button.Color, toggle.switcher.Position.X));

        // Being shown, hidden and shown again must not hook up the press more than once; one press
        // then raises a single false.
        Array.ForEach([true, false, true], active => toggle.Node.Active = active);
        stage.Press("Sound");
        Assert.Equal([false], raised);
        Assert.Equal((Color.Black, -30), (toggle.button.Color, toggle.switcher.Position.X));
    }

    [Fact]
    public void A_selector_marks_one_option_and_announces_its_name()
    {
        List<string> raised = [];
        var selector = new MultipleButton { defaultColor = Color.White, selectedColor = Color.Black, trigger = raised.Add };
        using var stage = new Stage(() => new Node().Tall(100).AsRow().With(selector)
            .With("5 10 15".Split(' ').Select(name => new Button().Named(name).Growing().With(new Label(name).Named("Text")))));
        selector.SetValue(0, dontTrigger: true);
        stage.Press("15");
        Assert.Equal([0, 0, 1], selector.options.Select(option => option.Color.A));
        Assert.Equal((Color.White, Color.Black), (stage.Find<Label>("5/Text").Color, stage.Find<Label>("15/Text").Color));

        // There is no option 9 among the three. The call still announces 15, the option already
        // selected.
        selector.SetValue(9);
        selector.DeActivate();
        Assert.Equal(["15", "15"], raised);
        Assert.Empty(stage.Pressable());
    }

    /// <summary>
    /// A type that does not cover the view's axis leaves the progress at 0.5. On a horizontal view
    /// HORIZONTAL resets to 0, but the combined type to 1.
    /// </summary>
    [Theory]
    [InlineData(Axis.Vertical, VERTICAL, 0)]
    [InlineData(Axis.Vertical, HORIZONTAL, 0.5f)]
    [InlineData(Axis.Horizontal, HORIZONTAL, 0)]
    [InlineData(Axis.Horizontal, VERTICAL_AND_HORIZONTAL, 1)]
    public void A_scroll_view_is_reset_when_its_own_window_fades_in(Axis axis, ScrollViewPositionReset.ScrollTypeEnm type, float progress)
    {
        var reset = new ScrollViewPositionReset { ScrollType = type, parentCanvasGroupName = "Detail" };
        using var stage = new Stage(() => new Node().With(new Juice()).With(new ScrollView(axis).With(reset)));
        var view = reset.Node.Get<ScrollView>();
        // The content must be longer than the view, or there would be nothing to scroll.
        view.Content.Sized(5000);
        stage.Run(0.2);
        view.Progress = 0.5f;
        // Neither another group's name nor the right name with a value of 0 may reset the view.
        reset.OnEnabledWithCanvasGroup("Other", 1);
        reset.OnEnabledWithCanvasGroup("Detail", 0);
        stage.Run(0.2);
        Assert.Equal(0.5f, view.Progress);

        reset.OnEnabledWithCanvasGroup("Detail", 1);
        stage.Run(0.2);
        Assert.Equal(progress, view.Progress);
    }

    [Theory]
    [InlineData(1536, 2048, 100)]
    [InlineData(1080, 2340, 0)]
    public void Side_insets_apply_only_on_a_wide_screen(int width, int height, float inset)
    {
        // Despite its name, maxWidth is the inset on either side: 100 on the 1536 by 2048 screen
        // and none on the narrow one.
        using var stage = new Stage(() => new Node("Sheet").Fill().With(new LayoutMaxWidth { maxWidth = 100 }).Hidden());
        // The screen changes while the sheet is hidden, so the inset has to be right when it is
        // shown.
        stage.Host.Screen.Resize(width, height);
        var sheet = stage.Find("Sheet");
        sheet.Active = true;
        Assert.Equal(inset, sheet.WorldRect.Min.X, 0.01f);
        Assert.Equal(inset, stage.Host.Screen.Root.Width - sheet.WorldRect.Max.X, 0.01f);
    }

    [Fact]
    public void Countdowns_leave_out_whole_days_and_stop_at_zero()
    {
        var remaining = new RemainingTimeTicker();
        using var stage = new Stage(() =>
            new Node().With(new Label().Named("Midnight").With(new TimeTicker()), new Label().With(remaining)));
        remaining.SetEndTime(Time.Now.AddHours(26));
        // Of 26 hours one whole day is dropped, which leaves 02:00:00. The stage's clock stands at
        // noon, so midnight is 12 hours away.
        Assert.Equal(("12:00:00", "02:00:00"), (stage.Text("Midnight"), remaining.text.Text));

        remaining.SetEndTime(Time.Now.AddSeconds(1.5));
        // Three seconds outlast the 1.5 that remained, and the text must stay at zero rather than
        // turn negative.
        stage.Run(3);
        Assert.Equal(("11:59:57", "00:00:00"), (stage.Text("Midnight"), remaining.text.Text));
    }

    [Fact]
    public void A_delayed_animation_holds_its_first_frame_and_starts_over_each_time_it_is_shown()
    {
        using var stage = new Stage(() => new Node("Badge").PopsIn(1, Ease.Linear, delay: 1).Hidden());
        var badge = stage.Find("Badge");
        List<float> scales = [];
        foreach (var _ in new[] { 1, 2 })
        {
            badge.Active = true;
            // The readings fall at 0.9, 1.5 and 2.5 seconds: still in the delay, halfway through
            // the animation and after its end. The second round must give the same values from the
            // start.
            foreach (var seconds in new[] { 0.9, 0.6, 1 })
            {
                stage.Run(seconds);
                scales.Add(MathF.Round(badge.Scale.X, 1));
            }

            badge.Active = false;
        }

        Assert.Equal([0, 0.5f, 1, 0, 0.5f, 1], scales);
    }

    [Fact]
    public void An_expander_returns_to_its_first_size_even_when_it_starts_open()
    {
        var expander = new ExpanderScriptTest { maxHeigth = 600, MaximizeOnStart = true };
        using var stage = new Stage(() =>
            new Node("Panel").Tall(200).With(new Button().Named("More").With(expander).OnClick(expander.ExpandCollapse)));
        // The panel starts open at 600, so the first press has to bring back 200, the height it
        // had before opening.
        foreach (var height in new[] { 200, 600 })
        {
            stage.Press("More");
            Assert.Equal(height, stage.Find("Panel").Height);
        }
    }

    [Fact]
    public void A_node_grows_inside_a_scaler_and_shrinks_when_it_leaves()
    {
        var scaler = new Scaler();
        using var stage = new Stage(() => new Node().With(new Node().Sized(100).With(scaler), new Node("Card").Sized(50)));
        var card = stage.Find("Card");
        scaler.colliders.Add(card);
        stage.Run(1);
        // One second inside adds 300 to the width and 350 to the height of the 50 by 50 card.
        Assert.Equal(new Vector2(350, 400), card.Size);
        card.Position = new Vector2(500, 0);
        stage.Run(1);
        // Outside it shrinks more slowly, by 75 on both sides in a second.
        Assert.Equal(new Vector2(275, 325), card.Size);
    }
}
