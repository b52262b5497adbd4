/*
 * Checks the ready-made easing curves of Juice, which are found by reflection so that a new one is
 * covered as soon as the count is raised.
 */
namespace Zembo.Game.Tests;

public class CurvesTests
{
    [Fact]
    public void Every_curve_runs_from_zero_to_one_and_stays_there()
    {
        var properties = typeof(Juice.Curves).GetProperties();
        Assert.Equal(39, properties.Length);
        Assert.All(properties, property =>
        {
            var curve = Named(property.Name);
            // Each read builds a new curve, so callers do not share one instance.
            Assert.NotSame(curve, Named(property.Name));
            Assert.Equal(0, curve.Evaluate(0), 1e-6f);
            Assert.Equal(1, curve.Evaluate(1), 1e-6f);
            Assert.Equal(1, curve.Evaluate(7), 1e-6f);
        });
    }

    /// <summary>
    /// The values follow from the easing formulas: SineEaseOut at 0.5 is sin 45°, or 0.707, and
    /// CircEaseIn at 0.8 is 1 - sqrt(1 - 0.64), or 0.4. The Back curves leave the range from 0 to 1
    /// on purpose.
    /// </summary>
    [Theory]
    [InlineData("Square", 0.49f, 0)]
    [InlineData("Square", 0.99f, 0.5f)]
    [InlineData("Smooth", 0.3f, 0.18f)]
    [InlineData("SineEaseOut", 0.5f, 0.707f)]
    [InlineData("SineEaseOutIn", 0.25f, 0.354f)]
    [InlineData("ExpoEaseOut", 0.1f, 0.5f)]
    [InlineData("CircEaseIn", 0.8f, 0.4f)]
    [InlineData("BackEaseOut", 0.59f, 1.1f)]
    [InlineData("BackEaseIn", 0.41f, -0.1f)]
    [InlineData("BounceEaseOut", 0.364f, 1)]
    [InlineData("BounceEaseOut", 0.545f, 0.75f)]
    [InlineData("ElasticEaseOutIn", 0.075f, 0.677f)]
    public void Curves_follow_their_functions_between_keys(string name, float time, float value) =>
        Assert.Equal(value, Named(name).Evaluate(time), 0.01f);

    private static Curve Named(string name) => (Curve)typeof(Juice.Curves).GetProperty(name)!.GetValue(null)!;
}
