/*
 * Builds keyed curves that approximate easing functions. Most properties give Sample an ease and a
 * number of keys; it picks the times and passes them to Through, which sets the value and slopes
 * at each key. The two eases with listed times go to Through directly. InOut and OutIn join an
 * ease-in and its mirror into one ease, while Linear and Square spell out their keys.
 */
namespace Zembo.Game;

public sealed partial class Juice
{
    /// <summary>Easing curves from 0 to 1. Each read builds a new curve, which the caller may change.</summary>
    public static class Curves
    {
        /// <summary>
        /// Sample picks from the 199 inner steps of 1/200, so with the two ends a curve can have at
        /// most 201 keys.
        /// </summary>
        private const int FineSteps = 200;

        public static Curve Linear => new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1));
        public static Curve Smooth => QuadEaseInOut;

        public static Curve Square =>
            new(
                new CurveKey(0, 0, 0, 0),
                new CurveKey(0.5f, 0.5f, float.PositiveInfinity, float.PositiveInfinity),
                new CurveKey(1, 1, 0, 0));

        /// <summary>
        /// The number counts all keys, including those at 0 and 1.
        /// </summary>
        public static Curve QuadEaseIn => Sample(Ease.InQuad, 11);
        public static Curve QuadEaseOut => Sample(Ease.OutQuad, 11);
        public static Curve QuadEaseInOut => Sample(InOut(Ease.InQuad), 15);
        public static Curve QuadEaseOutIn => Sample(OutIn(Ease.InQuad), 16);

        public static Curve CubicEaseIn => Sample(Ease.InCubic, 13);
        public static Curve CubicEaseOut => Sample(Ease.OutCubic, 13);
        public static Curve CubicEaseInOut => Sample(InOut(Ease.InCubic), 15);
        public static Curve CubicEaseOutIn => Sample(OutIn(Ease.InCubic), 16);

        public static Curve QuartEaseIn => Sample(Ease.InQuart, 13);
        public static Curve QuartEaseOut => Sample(Ease.InQuart.Mirrored(), 13);
        public static Curve QuartEaseInOut => Sample(InOut(Ease.InQuart), 16);
        public static Curve QuartEaseOutIn => Sample(OutIn(Ease.InQuart), 15);

        public static Curve QuintEaseIn => Sample(Ease.InQuint, 13);
        public static Curve QuintEaseOut => Sample(Ease.InQuint.Mirrored(), 13);
        public static Curve QuintEaseInOut => Sample(InOut(Ease.InQuint), 16);
        public static Curve QuintEaseOutIn => Sample(OutIn(Ease.InQuint), 16);

        public static Curve ExpoEaseIn => Sample(Ease.InExpo, 13);
        public static Curve ExpoEaseOut => Through(Ease.OutExpo, ExpoOutTimes);
        public static Curve ExpoEaseInOut => Sample(InOut(Ease.InExpo), 16);
        public static Curve ExpoEaseOutIn => Sample(OutIn(Ease.InExpo), 16);

        public static Curve CircEaseIn => Sample(Ease.InCirc, 17);
        public static Curve CircEaseOut => Sample(Ease.InCirc.Mirrored(), 17);
        public static Curve CircEaseInOut => Sample(InOut(Ease.InCirc), 16);
        public static Curve CircEaseOutIn => Sample(OutIn(Ease.InCirc), 16);

        public static Curve SineEaseIn => Sample(Ease.InSine, 9);
        public static Curve SineEaseOut => Through(Ease.OutSine, SineOutTimes);
        public static Curve SineEaseInOut => Sample(InOut(Ease.InSine), 14);
        public static Curve SineEaseOutIn => Sample(OutIn(Ease.InSine), 14);

        public static Curve BackEaseIn => Sample(Ease.InBack(), 14);
        public static Curve BackEaseOut => Sample(Ease.OutBack(), 14);
        public static Curve BackEaseOutIn => Sample(OutIn(Ease.InBack()), 18);

        public static Curve ElasticEaseOutIn => Sample(OutIn(Ease.OutElastic.Mirrored()), 30);

        /// <summary>
        /// The bounce is defined as an ease-out, so its mirror serves as the ease-in that InOut and
        /// OutIn expect.
        /// </summary>
        public static Curve BounceEaseIn => Sample(Ease.OutBounce.Mirrored(), 29);
        public static Curve BounceEaseOut => Sample(Ease.OutBounce, 29);
        public static Curve BounceEaseInOut => Sample(InOut(Ease.OutBounce.Mirrored()), 38);
        public static Curve BounceEaseOutIn => Sample(OutIn(Ease.OutBounce.Mirrored()), 36);

        /// <summary>
        /// Times must rise, since Through takes its slopes between neighbours.
        /// </summary>
        private static float[] SineOutTimes => [0, 0.185f, 0.321f, 0.446f, 0.561f, 0.675f, 0.785f, 0.893f, 1];
        private static float[] ExpoOutTimes =>
            [0, 0.055f, 0.118f, 0.153f, 0.191f, 0.233f, 0.279f, 0.327f, 0.38f, 0.441f, 0.511f, 0.687f, 1];

        /// <summary>
        /// Slow at both ends and quick in the middle, given an ease that starts slowly.
        /// </summary>
        private static Ease InOut(Ease easeIn) => easeIn.Then(easeIn.Mirrored());

        /// <summary>
        /// The reverse order: quick at both ends and slow around the middle.
        /// </summary>
        private static Ease OutIn(Ease easeIn) => easeIn.Mirrored().Then(easeIn);

        /// <summary>Adds each key where straight lines between the keys so far stray most, so keys gather where the curve bends.</summary>
        private static Curve Sample(Ease ease, int keys)
        {
            // Starts with both ends so that each candidate has a key on either side, and stays
            // sorted, as BinarySearch needs.
            List<float> times = [0, 1];
            var candidates = Enumerable.Range(1, FineSteps - 1).Select(step => (float)step / FineSteps).ToList();
            while (times.Count < keys)
            {
                var worst = candidates.MaxBy(Stray);
                // A time must not be both key and candidate: Stray relies on BinarySearch missing
                // it.
                candidates.Remove(worst);
                // A missed search returns the complement of the insertion index. For 0.5 between 0
                // and 1 that is -2, and ~-2 is 1, the place between them.
                times.Insert(~times.BinarySearch(worst), worst);
            }

            return Through(ease, [.. times]);

            float Stray(float time)
            {
                var next = ~times.BinarySearch(time);
                var (left, right) = (times[next - 1], times[next]);
                // The gap between the straight line and the ease. For InQuad with only the keys 0
                // and 1, the line at 0.5 gives 0.5 and the ease 0.25; this gap of 0.25 is the
                // widest, so 0.5 becomes the third key.
                return Math.Abs(ease.Evaluate(left) + (Slope(ease, left, right) * (time - left)) - ease.Evaluate(time));
            }
        }

        private static Curve Through(Ease ease, float[] times) => new(times.Select((time, i) =>
        {
            // At either end the missing neighbour is the key itself, so the slope on that side is
            // 0 and the slope across is that of the one real side.
            var (before, after) = (times[Math.Max(i - 1, 0)], times[Math.Min(i + 1, times.Length - 1)]);
            var (slopeIn, slopeOut, across) = (Slope(ease, before, time), Slope(ease, time, after), Slope(ease, before, after));

            // A bounce turns at a corner, which keeps the slope of each side.
            var isCorner = slopeIn * slopeOut < -1;
            // Slopes of 3 and -2 multiply to -6 and keep their corner; 0.5 and -0.5 give -0.25, a
            // gentle turn, and share the slope across.
            return new CurveKey(time, ease.Evaluate(time), isCorner ? slopeIn : across, isCorner ? slopeOut : across);
        }));

        /// <summary>
        /// Equal times, as at the ends in Through, give 0 instead of a division by zero.
        /// </summary>
        private static float Slope(Ease ease, float from, float to) =>
            to > from ? (ease.Evaluate(to) - ease.Evaluate(from)) / (to - from) : 0;
    }
}
