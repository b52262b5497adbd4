/*
 * Builds tweens for nodes, graphics, shapes and audio sources. The methods hand a ValueTween a way
 * to read a property, a way to write it and a function from the start value and eased progress to
 * the new value, so the start is read when the tween first applies, not when the method is called.
 * They also pass a name under which the tween claims the property on its owner. Moving, Scaling
 * and Turning fix that name for position, scale and rotation, so a move, a punch and a jump
 * displace one another.
 */
namespace Zembo.Engine;

/// <summary>The tweens of nodes. Durations are seconds; without an ease, <see cref="Tween.DefaultEase"/> applies.</summary>
public static class Tweens
{
    extension(Node node)
    {
        public Tween MoveTo(Vector2 position, float duration, Ease? ease = null) =>
            node.Moving((from, t) => Vector2.Lerp(from, position, t), duration, ease);

        public Tween MoveTo(float x, float y, float duration, Ease? ease = null) => node.MoveTo(new Vector2(x, y), duration, ease);

        // Claims "x" rather than Position, so it can run beside MoveYTo. The write takes Position
        // afresh and replaces X alone, which keeps the Y that the other tween has just set.
        public Tween MoveXTo(float x, float duration, Ease? ease = null) =>
            node.Animate("x", () => node.Position.X, value => node.Position = node.Position with { X = value }, x, duration, ease);

        public Tween MoveYTo(float y, float duration, Ease? ease = null) =>
            node.Animate("y", () => node.Position.Y, value => node.Position = node.Position with { Y = value }, y, duration, ease);

        public Tween ScaleTo(float scale, float duration, Ease? ease = null) => node.ScaleTo(new Vector2(scale), duration, ease);

        public Tween ScaleTo(Vector2 scale, float duration, Ease? ease = null) =>
            node.Scaling((from, t) => Vector2.Lerp(from, scale, t), duration, ease);

        /// <summary>An axis given as <see cref="Node.Auto"/> is left alone.</summary>
        public Tween SizeTo(Vector2 size, float duration, Ease? ease = null) => new ValueTween<Vector2>(
            node,
            nameof(Node.Size),
            () => Or(node.Size, node.Bounds),
            value => node.Size = Or(value, node.Size),
            (from, t) => Vector2.Lerp(from, size, t),
            duration,
            ease);

        /// <summary>Fades the node with all below it.</summary>
        public Tween FadeTo(float alpha, float duration, Ease? ease = null) =>
            node.Animate(nameof(Node.Alpha), () => node.Alpha, value => node.Alpha = value, alpha, duration, ease);

        /// <summary>Turns the shortest way.</summary>
        public Tween RotateTo(float degrees, float duration, Ease? ease = null) =>
            node.Turning((from, t) => from + (MathF.IEEERemainder(degrees - from, 360) * t), duration, ease);

        // The degrees are not wrapped as in RotateTo: 720 makes two full turns, and a negative
        // value turns clockwise.
        public Tween RotateBy(float degrees, float duration, Ease? ease = null) =>
            node.Turning((from, t) => from + (degrees * t), duration, ease);

        /// <summary>Swings out by the offset and back, with <paramref name="swings"/> fading rebounds.</summary>
        public Tween PunchPosition(Vector2 offset, float duration, int swings = 0, Ease? ease = null) =>
            node.Moving((from, t) => from + (offset * Swing(t, swings)), duration, ease ?? Ease.OutSine, returns: true);

        // The amount is added to both axes, not multiplied: without swings, 0.2 on a scale of (1,
        // 2) peaks at (1.2, 2.2).
        public Tween PunchScale(float amount, float duration, int swings = 0, Ease? ease = null) =>
            node.Scaling((from, t) => from + new Vector2(amount * Swing(t, swings)), duration, ease ?? Ease.OutSine, returns: true);

        // Linear replaces the punch's default ease to space the half-waves evenly in time; six
        // swings give seven of them, on alternating sides.
        public Tween ShakePosition(Vector2 strength, float duration, int swings = 6) =>
            node.PunchPosition(strength, duration, swings, Ease.Linear);

        public Tween ShakeRotation(float degrees, float duration, int swings = 6) =>
            node.Turning((from, t) => from + (degrees * Swing(t, swings)), duration, Ease.Linear, returns: true);

        /// <summary>Hops on the spot.</summary>
        public Tween Jump(float height, int jumps, float duration, Ease? ease = null) => node.Moving(
            (from, t) => from + new Vector2(0, t >= 1 ? 0 : height * MathF.Abs(MathF.Sin(t * jumps * MathF.PI))),
            duration,
            ease ?? Ease.Linear,
            returns: true);

        /// <summary>Tweens any number. Of two tweens on one node with the same <paramref name="property"/> name, the later wins.</summary>
        public Tween Animate(string property, Func<float> read, Action<float> write, float target, float duration, Ease? ease = null) =>
            new ValueTween<float>(node, property, read, write, (from, t) => float.Lerp(from, target, t), duration, ease);

        /// <summary>An empty timeline that ends with this node.</summary>
        public Sequence Sequence() => new(node);

        public void KillTweens() => node.Host.Tweens.Kill(node);

        // Pass returns as true only when valueAt gives back its start at t = 1, because ValueTween
        // then lets a later returning tween inherit this one's start in place of the value it
        // finds.
        private Tween Moving(Func<Vector2, float, Vector2> valueAt, float duration, Ease? ease, bool returns = false) =>
            new ValueTween<Vector2>(
                node, nameof(Node.Position), () => node.Position, value => node.Position = value, valueAt, duration, ease)
            {
                Returns = returns,
            };

        private Tween Scaling(Func<Vector2, float, Vector2> valueAt, float duration, Ease? ease, bool returns = false) =>
            new ValueTween<Vector2>(node, nameof(Node.Scale), () => node.Scale, value => node.Scale = value, valueAt, duration, ease)
            {
                Returns = returns,
            };

        private Tween Turning(Func<float, float, float> valueAt, float duration, Ease? ease, bool returns = false) =>
            new ValueTween<float>(node, nameof(Node.Rotation), () => node.Rotation, value => node.Rotation = value, valueAt, duration, ease)
            {
                Returns = returns,
            };
    }

    /// <summary>
    /// Shares its name with FadeColorTo, so the later of the two stops the other from writing, even
    /// though the fade changes only alpha.
    /// </summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float duration, Ease? ease = null) => new ValueTween<Color>(
        graphic,
        nameof(Graphic.Color),
        () => graphic.Color,
        value => graphic.Color = value,
        (from, t) => Color.Lerp(from, color, t),
        duration,
        ease);

    /// <summary>Fades the graphic's own colour and leaves its children alone.</summary>
    public static Tween FadeColorTo(this Graphic graphic, float alpha, float duration, Ease? ease = null) => graphic.Animate(
        nameof(Graphic.Color), () => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), alpha, duration, ease);

    public static Tween FillTo(this Shape shape, float amount, float duration, Ease? ease = null) =>
        shape.Animate(nameof(Shape.FillAmount), () => shape.FillAmount, value => shape.FillAmount = value, amount, duration, ease);

    /// <summary>
    /// The source's node owns the tween and holds the claim, since a source is not itself a node.
    /// </summary>
    public static Tween VolumeTo(this AudioSource source, float volume, float duration, Ease? ease = null) =>
        source.Node.Animate(nameof(AudioSource.Volume), () => source.Volume, value => source.Volume = value, volume, duration, ease);

    /// <summary>
    /// Gives swings + 1 half-waves of a sine, shrinking by 1 - t unless there is just one. With one
    /// swing, t = 0.25 gives 0.75 and t = 0.75 gives -0.25. The end is set to 0 outright, as the
    /// sine of a rounded multiple of pi is only close to it.
    /// </summary>
    private static float Swing(float t, int swings) => t >= 1 ? 0 : MathF.Sin(t * (swings + 1) * MathF.PI) * (swings == 0 ? 1 : 1 - t);

    /// <summary>
    /// Fills each NaN (Auto) axis from the fallback. SizeTo needs this both ways: a Size of (NaN,
    /// 40) with Bounds of (120, 40) starts from (120, 40), and a target of (200, NaN) makes Y NaN
    /// at every step, so the write keeps the Y that Size has.
    /// </summary>
    private static Vector2 Or(Vector2 size, Vector2 fallback) =>
        new(float.IsNaN(size.X) ? fallback.X : size.X, float.IsNaN(size.Y) ? fallback.Y : size.Y);
}
