/*
 * Checks which node a pointer press lands on and when a press becomes a click. Each test builds a
 * page of buttons, drives the pointer through Stage and reads from Events the names of the buttons
 * that were clicked. Positions are canvas units, with y growing upwards, except in the last test,
 * which sends window pixels.
 */
namespace Zembo.Engine.Tests;

public class PointerTests : EngineTest
{
    private static readonly Vector2 Middle = new(540, 960);

    [Theory]
    [InlineData("plain", "top")]
    [InlineData("inactive", "below")]
    [InlineData("not hittable", "below")]
    [InlineData("scaled away", "below")]
    [InlineData("turned away", "below")]
    [InlineData("clipped", "below")]
    [InlineData("not interactable", "")]
    [InlineData("under a picture", "top")]
    [InlineData("under a sheet", "")]
    public void A_press_reaches_the_topmost_node_that_stops_it(string state, string pressed)
    {
        Page.With(NewButton("below"), new Node().Sized(100).With(NewButton("top")).Out(out var group));
        _ = state switch
        {
            "inactive" => group.Hidden(),
            "not hittable" => group.Set(node => node.Hittable = false),
            "scaled away" => group.Scaled(0),
            "turned away" => group.Rotated(90),
            "clipped" => group.Clipping(),
            "not interactable" => group.Set(node => node.Interactable = false),
            "under a picture" => Page.Add(new Shape()),
            "under a sheet" => Page.Add(new Node().Blocking()),
            _ => group,
        };
        // The point lies 120 right of the centre, outside the 100-wide group (half is 50) but
        // still on its button, so the clipped case misses only because the group cuts its child
        // off there.
        Stage.Click(Middle + new Vector2(120, 0));
        Assert.Equal(pressed, string.Concat(Events));
    }

    [Fact]
    public void A_press_counts_only_when_it_ends_on_the_control_it_began_on()
    {
        Page.With(NewButton("one"), NewButton("other").At(Anchor.Center, y: 300));
        Stage.Drag(Middle, Middle + new Vector2(0, 300));
        Stage.Run(0.5);
        Assert.Empty(Events);

        // The very edge, from which a pressed control shrinks away.
        Stage.Drag(Middle + new Vector2(149, 0), Middle + new Vector2(149, 0));
        Assert.Equal(["one"], Events);
    }

    [Fact]
    public void A_letterboxed_window_maps_its_pixels_to_the_canvas()
    {
        Page.Add(NewButton("corner").Pin(Anchor.TopLeft));
        // A canvas of 1440 by 1920 fits this window at half size, 720 pixels wide, which leaves
        // bars of (1720 - 720) / 2 = 500. Pixel 490 falls in the bar and 510 lands at canvas x 20,
        // so one click is expected from two presses.
        Stage.Host.Screen.Resize(1720, 960);
        foreach (var pixel in new Vector2[] { new(490, 10), new(510, 10) })
        {
            Stage.Host.Input.PointerPressed(pixel);
            Stage.Host.Input.PointerReleased(pixel);
        }

        Stage.Step();
        Assert.Equal(["corner"], Events);
    }
}
