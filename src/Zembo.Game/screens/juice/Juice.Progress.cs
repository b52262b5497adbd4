/*
 * Animates position, fill, counted numbers, sliders, volume and typed text. The methods register
 * their target through Begin, do nothing more if it is refused, and give Run a write for each
 * step, some with a test that ends it early. Tween, FillImage and NumberCounter register at once
 * but read the target's state later, while MoveSlider and FadeVolume read it during the call.
 */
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

        // The registration is already held during the delay, so deregistering it meanwhile ends
        // the move before its first step. The start is read afterwards, to take in any movement
        // until then.
        Delay(delay, () =>
        {
            var (start, target) = (aRect.Position, aRect.Position + aDistance);
            // The curve's value is not clamped, so one that rises above 1 can carry the node past
            // its target.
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
            // Nearness is tested before the first write, so a fill already within 0.01 of its
            // target ends without changing.
            operation.Run(
                progress => aImage.FillAmount = float.Lerp(start, aTargetValue, Eased(aCurve, progress)),
                isNear: () => Math.Abs(aImage.FillAmount - aTargetValue) <= NearInShare);
        });
    }

    /// <summary>Counts the text from a number by an amount, always in game time.</summary>
    public void NumberCounter(
        Label aText,
        int aStartingNumber,
        int aModifierNumber,
        float aTime,
        Curve? aScale = null,
        bool aScaledTime = true,
        Action? aCallback = null)
    {
        // An amount of 0 leaves the text as it is and does not call back.
        if (aModifierNumber == 0 || Begin(aText, aTime, aCallback) is not { } operation)
            return;

        NextFrame(() =>
        {
            // Two ints can add up to more than an int holds, such as 2,000,000,000 and
            // 500,000,000.
            var end = (long)aStartingNumber + aModifierNumber;
            var scale = aText.Scale;
            // Null until the first write, so the starting number is shown whatever it is.
            long? shown = null;
            operation.Run(Write, isNear: () => shown == end, finalWrite: () => aText.Text = end.Grouped());

            void Write(float progress)
            {
                // From 100 by 50, a progress of 0.5 gives 125.
                var value = (long)Math.Round(double.Lerp(aStartingNumber, end, Clamp01(progress)));
                if (value != shown)
                    aText.Text = value.Grouped();
                shown = value;
                // Eased stays within 0 and 1, so the curve can shrink the label but not enlarge it
                // beyond its first scale.
                if (aScale is not null)
                    aText.Scale = scale * Eased(aScale, progress);
            }
        });
    }

    public void MoveSlider(Slider aSlider, float aTime, float aTargetValue, Curve aCurve, Action? aCallback = null)
    {
        var start = aSlider.Value;
        Begin(aSlider, aTime, aCallback)?.Run(
            progress => aSlider.Value = float.Lerp(start, aTargetValue, Eased(aCurve, progress)),
            isNear: () => Math.Abs(aSlider.Value - aTargetValue) <= NearInShare);
    }

    public void FadeVolume(AudioSource aSource, float aTime, float aVolume, Curve? aCurve = null, Action? aCallback = null)
    {
        // Without a time, Run's first step has progress 1 and sets the curve's end within the
        // call.
        var start = aSource.Volume;
        Begin(aSource, aTime, aCallback)?.Run(progress => aSource.Volume = float.Lerp(start, aVolume, Eased(aCurve, progress)));
    }

    /// <summary>Reveals the text letter by letter, or takes it away. Without a time it is set at once, and never calls back.</summary>
    public void Typewriter(
        Label aTextElement, string aText, float aTime, bool aReverse = false, Curve? aCurve = null, Action? aCallback = null)
    {
        if (!AtOnce(aTime, () => Show(1), callback: null))
            Begin(aTextElement, aTime, aCallback)?.Run(progress => Show(Eased(aCurve, progress)), finalWrite: () => Show(1));

        void Show(float share)
        {
            // Of 10 letters, a share of 0.3 leaves 3, or 7 in reverse.
            var letters = (int)MathF.Round(share * aText.Length);
            aTextElement.Text = aText.TruncateLongString(aReverse ? aText.Length - letters : letters);
        }
    }
}
