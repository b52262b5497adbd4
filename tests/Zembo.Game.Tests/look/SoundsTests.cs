/*
 * Checks each clip in Sounds.All by its raw samples: peak level, the jump from last sample to
 * first, and a near-silent tail unless it loops.
 */
namespace Zembo.Game.Tests;

public class SoundsTests
{
    [Fact]
    public void Every_sound_is_audible_leaves_headroom_and_neither_starts_ends_nor_loops_with_a_click() => Assert.All(Sounds.All, sound =>
    {
        var samples = sound.Clip.Samples;
        Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.55f);
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 0.005f);
        if (!sound.Loops)
            Assert.InRange(samples[^100..].Max(Math.Abs), 0, 0.001f);
    });
}
