/*
 * Tests that repainting only what changed gives the same picture as painting everything, and that
 * it paints little. The first test applies seeded random changes to a scene, then compares the
 * kept pixels with a full redraw. The second reads the rectangle that a host step reports as
 * repainted. BuildScene and Change draw from the same Random, so their order of calls is part of
 * what a seed reproduces.
 */
using System.Text;
using SkiaSharp;

namespace Zembo.Engine.Tests;

public class RedrawTests : EngineTest
{
    private const string Disc =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><circle cx="5" cy="5" r="5" fill="teal"/></svg>""";

    private static readonly Color Red = Color.Rgb(0xE03050);
    private static readonly Color Blue = Color.Rgb(0x3050E0);

    // Blending may round one level either way.
    // Resampled pictures and rounded clips are smoothed a little differently where a repainted region cuts through them.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void After_any_changes_the_kept_picture_equals_a_full_redraw(int seed, bool resamples)
    {
        var tolerance = resamples ? 64 : 1;
        using var window = new SKBitmap(270, 480);
        using var canvas = new SKCanvas(window);
        Stage.Host.Screen.Resize(window.Width, window.Height);
        Stage.Canvas = canvas;
        var random = new Random(seed);
        var nodes = BuildScene(random);

        for (var round = 0; round < 40; round++)
        {
            for (var change = 0; change < 6; change++)
            {
                Change(nodes[random.Next(nodes.Count)], random, resamples);
                // Runs longer than the 0.1 seconds of an animation, so each change passes through
                // its intermediate frames and finishes before the next begins.
                Stage.Run(0.15);
            }

            // The pixels must be taken before RedrawAll, since the next step paints over the same
            // bitmap.
            var kept = window.Pixels;
            Stage.Host.Renderer.RedrawAll();
            Stage.Step();
            var differing = kept.Zip(window.Pixels, Difference).Count(difference => difference > tolerance);
            Assert.True(differing == 0, $"Round {round}: {differing} pixels differ.");
        }
    }

    [Fact]
    public void A_still_frame_draws_nothing_and_a_small_change_draws_little()
    {
        using var window = SKSurface.Create(new SKImageInfo(540, 960));
        BuildScene(new Random(1));
        var dot = Page.Add(new Shape(Red).Sized(20));
        var hidden = Page.Add(new Shape(Red).Hidden());
        // An endless animation on a hidden shape must not count as a change to the picture.
        hidden.RotateBy(360, 1).Loop();
        Draw();
        Draw();

        // Neither assignment alters what is seen: one shape is hidden, the other is already red.
        hidden.Color = Blue;
        dot.Color = Red;
        Assert.False(Stage.Host.Renderer.HasChanges);
        Assert.True(Draw().IsEmpty);

        dot.Color = Blue;
        // The window is half the canvas width, so the dot of 20 units covers 10 pixels; up to 16
        // leaves room for a small margin.
        Assert.InRange(Draw().Width, 10, 16);
        Assert.True(Draw().IsEmpty);

        SKRectI Draw() => Stage.Host.Step(Stage.FrameTime, window.Canvas);
    }

    /// <summary>
    /// The largest difference in a single colour channel; alpha is not compared.
    /// </summary>
    private static int Difference(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    private static Vector2 Somewhere(Random random) => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 600;

    private static void Change(Node node, Random random, bool resamples)
    {
        const float Seconds = 0.1f;
        var share = random.NextSingle();
        // An arm whose guard fails falls through to the last one, which alters only labels. So
        // without resampling, a 1 drawn for a shape changes nothing, and such idle turns are fine.
        // Clipping on a shape is held back in that case because its corners may be rounded.
        _ = random.Next(11) switch
        {
            0 => node.MoveTo(Somewhere(random), Seconds),
            1 when resamples => node.ScaleTo(0.5f + share, Seconds),
            2 when resamples => node.RotateTo(share < 0.5f ? 0 : share * 360, Seconds),
            3 => node.FadeTo(share < 0.2f ? 0 : share, Seconds),
            4 => node.SizeTo(new Vector2(200 + (share * 300)), Seconds),
            5 => (node as Graphic)?.ColorTo(Color.Lerp(Red, Blue, share), Seconds),
            6 => node.Set(changed => changed.Active = share > 0.3f),
            7 => node.Set(changed => changed.SiblingIndex = random.Next(4)),
            8 when resamples || node is not Shape => node.Set(changed => changed.Clips = !changed.Clips),
            9 => (node as Shape)?.Set(shape => shape.Radius = share * 100),
            _ => (object?)(node as Label)?.Set(label => label.Text = $"Puan {random.Next()}"),
        };
    }

    private List<Node> BuildScene(Random random)
    {
        Page.Add(new Shape(Gradient.Down(Blue, Color.Black)));
        var scene = Page.Add(new Node().With(Group(new Node().Clipping()), Group(new Shape(Color.Clear, 80)), Group(new Shape(Blue, 40))));
        return [.. scene.Below<Node>().Skip(1)];

        // Placed gives the holder 300 by 200 and a random position; the outer Sized then enlarges
        // it to 700 and leaves the position alone.
        Node Group(Node holder) => Placed(holder.With(
            Placed(new Shape(Red)),
            Placed(new Shape(Gradient.Across(Red, Blue), 40) { Lip = 12, Outline = 4 }),
            Placed(new Label("Çağrı") { FontSize = 90, Outline = 4 }),
            Placed(new Image(new Sprite("disc.svg", () => Encoding.UTF8.GetBytes(Disc)))))).Sized(700);

        Node Placed(Node node) => node.Sized(300, 200).Set(placed => placed.Position = Somewhere(random));
    }
}
