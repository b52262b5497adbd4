/*
 * Wraps a function of progress and derives most named eases from a few in forms. Mirrored makes
 * the out forms, and Then joins an in and an out form into one. Static fields are set in textual
 * order, so the in forms must stay above the fields that use them.
 */
namespace Zembo.Engine;

/// <summary>An easing function from 0..1 to a value that starts at 0 and ends at 1.</summary>
public sealed class Ease(Func<float, float> function)
{
    private const float UsualOvershoot = 1.70158f;

    public static readonly Ease Linear = new(t => t);
    public static readonly Ease InSine = new(t => 1 - MathF.Cos(t * MathF.PI / 2));
    public static readonly Ease InQuad = new(t => t * t);
    public static readonly Ease InCubic = new(t => t * t * t);
    public static readonly Ease InQuart = new(t => t * t * t * t);
    public static readonly Ease InQuint = new(t => t * t * t * t * t);
    /// <summary>
    /// The power at 0 is still about 0.001, so the start is set to exactly 0.
    /// </summary>
    public static readonly Ease InExpo = new(t => t == 0 ? 0 : MathF.Pow(2, 10 * (t - 1)));
    public static readonly Ease InCirc = new(t => 1 - MathF.Sqrt(1 - (t * t)));
    public static readonly Ease OutBounce = new(Bounce);
    /// <summary>
    /// At 1 the wave would still be about 0.0005 off, so both ends are returned as they are.
    /// </summary>
    public static readonly Ease OutElastic = new(t => t is 0 or 1 ? t : (MathF.Pow(2, -10 * t) * MathF.Sin((t - 0.075f) * MathF.Tau / 0.3f)) + 1);

    public static readonly Ease OutSine = InSine.Mirrored();
    public static readonly Ease OutQuad = InQuad.Mirrored();
    public static readonly Ease OutCubic = InCubic.Mirrored();
    public static readonly Ease OutExpo = InExpo.Mirrored();
    public static readonly Ease InOutSine = InSine.Then(OutSine);
    public static readonly Ease InOutCubic = InCubic.Then(OutCubic);
    public static readonly Ease InOutExpo = InExpo.Then(OutExpo);

    /// <summary>
    /// The value is below 0 until t reaches overshoot / (overshoot + 1), about 0.63 by default, so
    /// users must accept values outside 0..1.
    /// </summary>
    public static Ease InBack(float overshoot = UsualOvershoot) => new(t => t * t * (((overshoot + 1) * t) - overshoot));

    public static Ease OutBack(float overshoot = UsualOvershoot) => InBack(overshoot).Mirrored();

    public float Evaluate(float t) => function(t);

    /// <summary>Turns an in form into its out form, and back.</summary>
    public Ease Mirrored() => new(t => 1 - function(1 - t));

    /// <summary>This ease over the first half, the other over the second.</summary>
    public Ease Then(Ease second) => new(t => t < 0.5f ? function(2 * t) / 2 : 0.5f + (second.Evaluate((2 * t) - 1) / 2));

    /// <summary>
    /// Picks one of four parabolas, each lowest at middle / 2.75 and raised by floor. As 7.5625 is
    /// 2.75 squared, t = 1 gives 0.125 squared + 0.984375 = 1.
    /// </summary>
    private static float Bounce(float t)
    {
        var (middle, floor) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (7.5625f * MathF.Pow(t - (middle / 2.75f), 2)) + floor;
    }
}
