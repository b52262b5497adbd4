namespace Zembo.Game;

public sealed partial class Juice
{
    private const float NearInUnits = 0.5f;
    private const float NearInShare = 0.01f;

    /// <summary>Moves the node by a distance.</summary>
    public void Tween(Node aRect, float aTime, Vector2 aDistance, Curve aCurve, Action? aCallback = null, float delay = 0)
    {
        if (Begin(aRect, aTime, aCallback) is not { } operation)
            return;

        Delay(delay, () =>
        {
            var (start, target) = (aRect.Position, aRect.Position + aDistance);
            operation.Run(
                progress => aRect.Position = LerpWithoutClamp(start, target, aCurve.Evaluate(progress)),
                isNear: () => Vector2.Distance(aRect.Position, target) <= NearInUnits);
        });
    }

    public void FillImage(Shape aImage, float aTime, float aTargetValue, Curve aCurve, Action? aCallback = null)
    {
        if (Begin(aImage, aTime, aCallback) is not { } operation)
            return;

        NextFrame(() =>
        {
            var start = aImage.FillAmount;
            operation.Run(
                progress => aImage.FillAmount = float.Lerp(start, aTargetValue, Eased(aCurve, progress)),
                isNear: () => Math.Abs(aImage.FillAmount - aTargetValue) <= NearInShare);
        });
    }

    /// <summary>Counts the text from a number by an amount, always in game time.</summary>
    public void NumberCounter(
        Label aText, int aStartingNumber, int aModifierNumber, float aTime, Curve? aScale = null, bool aScaledTime = true, Action? aCallback = null)
    {
        if (aModifierNumber == 0 || Begin(aText, aTime, aCallback) is not { } operation)
            return;

        NextFrame(() =>
        {
            var end = (long)aStartingNumber + aModifierNumber;
            var scale = aText.Scale;
            long? shown = null;
            operation.Run(Write, isNear: () => shown == end, finalWrite: () => aText.Text = end.Grouped());

            void Write(float progress)
            {
                var value = (long)Math.Round(double.Lerp(aStartingNumber, end, Clamp01(progress)));
                if (value != shown)
                    aText.Text = value.Grouped();
                shown = value;
                if (aScale is not null)
                    aText.Scale = scale * Eased(aScale, progress);
            }
        });
    }

    private static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The curve's value held to 0..1; no curve is linear.</summary>
    private static float Eased(Curve? curve, float progress) => Clamp01(curve?.Evaluate(progress) ?? progress);
}
