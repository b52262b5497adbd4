/*
 * Checks the Juice tweening component: delays, counters, moves, fades and the rules for several
 * operations on one target. Each test adds nodes to the Scene node that carries Juice, starts
 * operations and lets stage time run. Callbacks made by Note write to calls, whose content and
 * order show which operations finished, were refused or were dropped. Nodes must be added before
 * an operation starts on them.
 */
namespace Zembo.Game.Tests;

public sealed class JuiceTests : IDisposable
{
    private readonly Stage stage = new(() => new Node("Scene").With(new Juice()));
    private readonly List<string> calls = [];

    /// <summary>
    /// The property shares its type's name, so Juice.Delay goes to the instance while Juice.Curves
    /// still means the nested type.
    /// </summary>
    private static Juice Juice => Juice.Instance;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_delay_waits_at_least_a_frame_and_is_skipped_when_its_caller_is_gone()
    {
        var caller = Add(new Node("Box"));
        Juice.debug = true;
        Juice.Delay(0, Note("soon"));
        Juice.Delay(1, Note("orphan"), caller);
        Juice.Delay(1, Note("later"));
        // Even a delay of zero must not call back inside the call itself.
        Assert.Empty(calls);

        caller.Destroy();
        stage.Run(1);
        Assert.Equal(["soon", "later"], calls);
        Assert.Contains("(Box)", Assert.Single(stage.Log));
    }

    [Fact]
    public void A_counter_refuses_a_second_request_and_calls_back_a_frame_after_its_exact_end()
    {
        var label = Add(new Label());
        // The second number is the amount to add, not the end value. Zero leaves nothing to count:
        // no callback comes, and the label stays free for the next request.
        Juice.NumberCounter(label, 5, 0, 1, aCallback: Note("nothing to count"));
        // 999 plus 1001 ends at 2.000, with 1.500 about halfway. The request after it is refused
        // because the label is taken.
        Juice.NumberCounter(label, 999, 1001, 1, aCallback: Note("first"));
        Juice.NumberCounter(label, 0, 7, 1, aCallback: Note("second"));
        stage.Run(0.525);
        Assert.Equal("1.500", label.Text);

        stage.RunUntil(() => !Juice.ObjectRegistered(label));
        Assert.Equal(("2.000", 0), (label.Text, calls.Count));
        stage.Step();
        Assert.Equal(["first"], calls);
    }

    [Fact]
    public void Cancelling_one_operation_ends_all_on_its_target_and_a_lost_target_never_calls_back()
    {
        var (label, doomed) = (Add(new Label()), Add(new Shape()));
        Juice.NumberCounter(label, 0, 100, 10);
        Juice.Tween(label, 10, new Vector2(100, 0), Juice.Curves.Linear, Note("moved"));
        Juice.FillImage(doomed, 1, 0, Juice.Curves.Linear, Note("filled"));
        stage.Run(0.5);
        // The name is unknown, so the result is false, yet everything on the label ends. The
        // counter jumps to 100, while the move stops near 5 and still calls back.
        Assert.False(Juice.DeregisterObject(label, "unknown"));
        doomed.Destroy();
        stage.Run(2);
        Assert.Equal("100", label.Text);
        // Without the cancellation the move would have reached about 25 by now.
        Assert.InRange(label.Position.X, 4, 6);
        Assert.Equal(["moved"], calls);
    }

    [Fact]
    public void Operations_of_different_kinds_run_side_by_side_and_land_on_their_targets()
    {
        var (image, bar, slider, label) = (Add(new Image().Sized(100)), Add(new Shape().DockTop(10)), Add(new Slider()), Add(new Label()));
        var (material, red, linear) = (new Material(), Color.Rgb(0xFF0000), Juice.Curves.Linear);
        Juice.MoveTo(image, 1, new Vector2(30, 40), aLocalPos: true);
        // The scale is added to the present one, so 0.5 on top of 1 gives 1.5.
        Juice.Scale(image, new Vector2(0.5f), 1);
        Juice.RotateRect(image, 1, new Vector3(0, 0, 270), 1, linear);
        Juice.LerpSpriteColor(image, 0, red);
        // The target of -3 lies below the range and ends as alpha 0.
        Juice.FadeSprite(image, 1, -3);
        // A negative size leaves that side alone, so the height stays 10.
        Juice.Stretch(bar, 1, new Vector2(200, -1), linear);
        Juice.FillImage(bar, 1, 0.25f, linear);
        Juice.Spin(bar, 1, 2, Vector3.UnitZ, new Curve(new CurveKey(0, 1, 0, 0)));
        Juice.MoveSlider(slider, 1, 1, linear);
        Juice.ResizeLayoutElement(slider, 300, 1);
        // Run in reverse, the text stands complete at first and is then taken away to nothing.
        Juice.Typewriter(label, "abc", 1, aReverse: true);
        Juice.LerpMaterialProptery(material, 1, MaterialPropertyType.Float, "glow", aTargetFloat: 4);
        Assert.Equal("abc", label.Text);

        stage.Run(1.2);
        Assert.Equal(
            (new Vector2(30, 40), new Vector2(1.5f), -90, red.WithAlpha(0)),
            (image.Position, image.Scale, image.Rotation, image.Color));
        Assert.Equal((new Vector2(200, 10), 0.25f, 100), (bar.Bounds, bar.FillAmount, MathF.Round(bar.Rotation)));
        Assert.Equal((1, 300, "", 4), (slider.Value, slider.Height, label.Text, material.Floats["glow"]));
    }

    [Fact]
    public void A_finished_rotation_ends_a_move_and_a_force_follows_a_push()
    {
        var (turned, pushed) = (Add(new Node()), Add(new Node()));
        Juice.MoveTo(turned, 10, new Vector2(100, 0), aLocalPos: true, aCallback: Note("moved"));
        Juice.Rotate(turned, 1, new Vector3(0, 0, 90), 1, null);
        Juice.ApplyForce(pushed, 1, pushed.WorldPosition + new Vector2(100, 0));
        stage.Run(0.5);
        pushed.Position += new Vector2(0, 50);
        stage.Run(1);
        Assert.Equal(["moved"], calls);
        // The rotation ends after one second and stops the move near 10, where 1.5 seconds would
        // have given 15.
        Assert.InRange(turned.Position.X, 9, 12);
        // The push of 50 is kept and the force adds its own 100, so the node ends near (100, 50).
        Assert.InRange(Vector2.Distance(new Vector2(100, 50), pushed.Position), 0, 3);
    }

    [Fact]
    public void Groups_pulse_and_blink_in_game_time_and_can_fade_while_it_stands_still()
    {
        var (pulsing, blinking, fading) = (Add(new Node()), Add(new Node()), Add(new Node()));
        Juice.PulseGroup(pulsing, 1, 0.2f, 0.8f);
        Juice.Blink(blinking, 2, 0.4f, 0.4f, Note("blinked"));
        stage.Run(0.5);
        // With the scale at 0 the pulse and the blink stand still for 1.1 seconds; the fade is
        // told to ignore it and finishes.
        Time.Scale = 0;
        Juice.FadeGroup(fading, 1, 0, aScaledTime: false);
        stage.Run(1.1);
        Assert.Equal(0.8f, pulsing.Alpha, 0.001f);
        Assert.Equal((0, 0), (blinking.Alpha, fading.Alpha));

        Time.Scale = 1;
        stage.Run(1.5);
        // Two seconds of game time have passed, so the pulse is back at its low point and the
        // blink has ended visible.
        Assert.Equal(0.2f, pulsing.Alpha, 0.001f);
        Assert.Equal((1, "blinked"), (blinking.Alpha, Assert.Single(calls)));
    }

    [Fact]
    public void A_running_operation_allocates_next_to_nothing()
    {
        const int Frames = 200;
        Juice.Tween(Add(new Node()), 100, new Vector2(1000, 0), Juice.Curves.SineEaseOut);
        // The first second is left out of the measurement, so that start-up allocations do not
        // count. The tween lasts 100 seconds and is still running at the end.
        stage.Run(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
            stage.Host.Step(stage.FrameTime);
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / Frames, 0, 128);
    }

    private T Add<T>(T node) where T : Node => stage.Find("Scene").Add(node);

    private Action Note(string what) => () => calls.Add(what);
}
