/*
 * Checks how tweens and sequences move node properties over simulated time. Each test starts
 * tweens on Page, advances the clock with Stage.Run or Stage.Step, and then looks at the property
 * and at Events, where callbacks made by Note leave their names in the order they ran. Durations
 * are in seconds, so the expected values can be worked out from the time that has passed.
 */
namespace Zembo.Engine.Tests;

public class TweenTests : EngineTest
{
    [Fact]
    public void A_delayed_tween_starts_from_the_value_it_finds_and_lands_exactly()
    {
        // The start value is read when the delay ends, not when the tween is made. At 1.5 s the
        // tween is halfway from 100 to 300, which is 200; from the earlier 0 it would be 150. The
        // y of 7 shows that only x is written.
        Page.MoveXTo(300, 1, Ease.Linear).After(1).OnComplete(Note("done"));
        Stage.Run(0.5);
        Page.Position = new Vector2(100, 7);
        Stage.Run(1);
        Assert.Equal(200, Page.Position.X, 0.1f);
        Stage.Run(2);
        Assert.Equal(new Vector2(300, 7), Page.Position);
        Assert.Equal(["done"], Events);
    }

    [Fact]
    public void A_later_tween_takes_the_property_over_and_the_earlier_still_completes()
    {
        Page.FadeTo(0, 2).OnComplete(Note("first"));
        Stage.Run(0.5);
        // From here the newer fade alone sets the alpha. The older one runs out its 2 s without
        // writing, so its callback still comes but the alpha stays 1.
        Page.FadeTo(1, 0.5f);
        Stage.Run(2);
        Assert.Equal(1, Page.Alpha);
        Assert.Equal(["first"], Events);
    }

    [Fact]
    public void A_tween_that_is_killed_interrupted_or_loses_its_node_never_completes()
    {
        var doomed = Page.Add(new Node());
        doomed.FadeTo(0, 1).OnComplete(Note("destroyed"));
        var killed = Page.ScaleTo(2, 1).OnComplete(Note("killed"));
        var animator = Page.AddComponent(new Animator()
            .On("In", () => Page.FadeTo(1, 1), Note("in"))
            .On("Out", () => Page.FadeTo(0, 1), Note("out")));
        animator.SetTrigger("In");
        Stage.Run(0.5);
        doomed.Destroy();
        killed.Kill();
        // The new trigger interrupts the "In" state halfway through its fade, so "in" is never
        // noted.
        animator.SetTrigger("Out");
        Stage.Run(2);
        Assert.Equal(["out"], Events);
    }

    [Fact]
    public void Overlapping_punches_shakes_and_jumps_all_come_back_to_rest()
    {
        // The effects last 0.5 s but start 0.1 s apart, so each begins while the last has the page
        // off its rest. Taking that displaced value as the rest would leave the page askew at the
        // end.
        for (var press = 0; press < 3; press++)
        {
            Page.PunchScale(0.3f, 0.5f);
            Page.ShakeRotation(10, 0.5f);
            _ = press == 1 ? Page.Jump(50, 1, 0.5f) : Page.ShakePosition(new Vector2(30, 0), 0.5f);
            Stage.Run(0.1);
        }

        Stage.Run(1);
        Assert.Equal((Vector2.One, 0, Vector2.Zero), (Page.Scale, Page.Rotation, Page.Position));
    }

    [Theory]
    [InlineData(25)]
    [InlineData(1750)]
    public void A_sequence_plays_its_parts_in_order_whatever_the_frame_rate(int frameMilliseconds)
    {
        // The joined fade runs beside the first move and adds no length. After 1 + 0.25 s the
        // second move begins, so at 1.75 s it is halfway back, at 50. The 1750 ms case crosses all
        // of this in a single frame and must still run the callbacks in order.
        Page.Sequence()
            .Append(Page.MoveXTo(100, 1, Ease.Linear))
            .Join(Page.FadeTo(0, 0.5f).OnComplete(Note("faded")))
            .AppendInterval(0.25f)
            .AppendCallback(Note("between"))
            .Append(Page.MoveXTo(0, 1, Ease.Linear))
            .OnComplete(Note("done"));
        for (var time = 0; time < 1750; time += frameMilliseconds)
            Stage.Step(TimeSpan.FromMilliseconds(frameMilliseconds));
        Assert.Equal(50, Page.Position.X, 0.1f);
        Stage.Run(1);
        Assert.Equal(["faded", "between", "done"], Events);
    }

    [Fact]
    public void A_looping_sequence_reaches_its_end_in_every_pass()
    {
        // The callback sits at the very end of a pass, where the jump to the next pass could skip
        // it. Three passes take 0.99 s, well within the run.
        Page.Sequence().Append(Page.FadeTo(0, 0.33f)).AppendCallback(Note("pass")).Loop(3);
        Stage.Run(2);
        Assert.Equal(["pass", "pass", "pass"], Events);
    }

    [Fact]
    public void A_sequence_may_end_in_an_endless_loop_which_idles_while_hidden()
    {
        // After the 1 s interval and 1 s forward, 0.25 s of the way back gives 75. A further 0.25
        // s while hidden would have brought it to 50.
        Page.Sequence().AppendInterval(1).Append(Page.MoveXTo(100, 1, Ease.Linear).Loop(backAndForth: true));
        Stage.Run(2.25);
        Assert.Equal(75, Page.Position.X, 0.1f);
        Page.Active = false;
        Stage.Run(0.25);
        Assert.Equal(75, Page.Position.X, 0.1f);
    }

    [Fact]
    public void A_sequence_that_its_own_callback_kills_goes_no_further()
    {
        // Both callbacks fall due at the same 0.11 s, so the sequence has to notice its own end
        // between two callbacks of one frame.
        Page.Sequence().AppendInterval(0.11f).AppendCallback(Page.KillTweens).AppendCallback(Note("too far")).Append(Page.FadeTo(0, 1));
        Stage.Run(2);
        Assert.Empty(Events);
        Assert.Equal(1, Page.Alpha);
    }

    [Fact]
    public void Rewinding_puts_the_start_back_and_a_restart_plays_again()
    {
        var tween = Page.Sequence().Append(Page.ScaleTo(2, 0.5f)).Append(Page.ScaleTo(3, 0.5f)).OnComplete(Note("done"));
        Stage.Run(1);
        // Rewinding goes back past both parts to the scale before the first, 1, and not to the 2
        // from which the second part began.
        tween.Rewind();
        Assert.Equal(Vector2.One, Page.Scale);
        tween.Restart();
        Stage.Run(1);
        Assert.Equal(new Vector2(3), Page.Scale);
        Assert.Equal(["done", "done"], Events);
    }
}
