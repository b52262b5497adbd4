/*
 * Animates colours, alphas and material values. Most methods register the target through Begin,
 * which gives null when refused, and leave the stepping to the operation's Run. LerpColor and
 * Fade, shared by the public methods for graphics and groups, first try AtOnce, which writes the
 * target directly when there is no time to fill. Blink runs its own async loop between registering
 * and deregistering.
 */
using System.Runtime.CompilerServices;

namespace Zembo.Game;

public sealed partial class Juice
{
    public void LerpImageColor(
        Graphic aImage, float aTime, Color aTarget, bool aScaledTime = true, Curve? aCurve = null, Action? aCallback = null) =>
        LerpColor(aImage, aTime, aTarget, aCurve, aCallback);

    public void LerpSpriteColor(
        Image aSprite, float aTime, Color aTarget, bool aScaledTime = true, Curve? aCurve = null, Action? aCallback = null) =>
        LerpColor(aSprite, aTime, aTarget, aCurve, aCallback);

    public void FadeGroup(Node aGroup, float aTime, float aTarget, bool aScaledTime = true, Action? aCallback = null) =>
        Fade(aGroup, alpha => aGroup.Alpha = alpha, aGroup.Alpha, Clamp01(aTarget), aTime, aScaledTime, aCallback);

    public void FadeSprite(Image aSprite, float aTime, float aTarget, bool aScaledTime = true, Action? aCallback = null) =>
        Fade(aSprite, aSprite.SetAlpha, aSprite.Color.A, Clamp01(aTarget), aTime, aScaledTime, aCallback);

    /// <summary>Swings the alpha as a sine wave. Without a time it is endless, and cannot be cancelled.</summary>
    public void PulseGroup(Node aGroup, float aRepeatTime, float aLowAlpha, float aHighAlpha, bool aUp = true, float aTime = 0)
    {
        var (low, high) = (Clamp01(aLowAlpha), Clamp01(aHighAlpha));
        // Equal or reversed bounds, such as 0.8 and 0.3, start nothing. An infinite duration keeps
        // the progress at 0, so an endless pulse never finishes by time.
        if (low >= high || aRepeatTime <= 0 || Begin(aGroup, aTime > 0 ? aTime : float.PositiveInfinity, null) is not { } operation)
            return;

        // Run then asks only whether the node exists, so deregistering does not stop the pulse.
        if (aTime <= 0)
            operation.NeededId = null;
        var start = Time.Game;
        operation.Run(_ =>
        {
            // Reads the clock itself, as progress stays 0 in an endless pulse. Going up from 0.2
            // to 1, the cosine starts at 1 and gives 0.2, a quarter period later 0.6, and at half
            // a period 1.
            var swing = (float)Math.Cos(Math.Tau * (Time.Game - start) / aRepeatTime);
            aGroup.Alpha = float.Lerp(low, high, (1 + (aUp ? -swing : swing)) / 2);
        });
    }

    /// <summary>Cannot be cancelled, and its finish ends every operation on the node. A count below zero is endless.</summary>
    public void Blink(Node aGroup, int aNumPulses, float aTimeBetweenPulses, float aTimeLitUp, Action? aCallback = null)
    {
        if (RegisterObject(aGroup).Length > 0)
            Pulses().Forget();

        async Task Pulses()
        {
            // A round waits at the present alpha, goes dark, and ends at full alpha, so 3 pulses
            // darken the node three times.
            for (var left = aNumPulses; left != 0 && Exists(aGroup); left--)
            {
                await Routine.Seconds(aTimeLitUp);
                aGroup.Alpha = 0;
                await Routine.Seconds(aTimeBetweenPulses);
                aGroup.Alpha = 1;
            }

            DeregisterObject(aGroup);
            if (Exists(aGroup))
                aCallback?.Invoke();
        }
    }

    /// <param name="aAllowMultiple">Makes no difference: a material takes one such operation at a time.</param>
    public void LerpMaterialProptery(
        Material aMaterial,
        float aTime,
        MaterialPropertyType aPropertyType,
        string aPropertyName,
        Color aTargetColor = default,
        float aTargetFloat = 0,
        bool aScaledTime = true,
        Curve? aCurve = null,
        Action? aCallback = null,
        bool aAllowMultiple = false)
    {
        // A property the material does not hold starts from its type's default, 0 for a number.
        var (color, number) = (aMaterial.Colors.GetValueOrDefault(aPropertyName), aMaterial.Floats.GetValueOrDefault(aPropertyName));
        Begin(aMaterial, aTime, aCallback)?.Run(progress =>
        {
            if (aPropertyType == MaterialPropertyType.Color)
                aMaterial.Colors[aPropertyName] = Color.Lerp(color, aTargetColor, Eased(aCurve, progress));
            else
                aMaterial.Floats[aPropertyName] = float.Lerp(number, aTargetFloat, Eased(aCurve, progress));
        });
    }

    /// <summary>
    /// The kind is the name of the public method that calls, and is passed on to Begin; left out
    /// there, each registration would carry this helper's name.
    /// </summary>
    private void LerpColor(Graphic graphic, float time, Color target, Curve? curve, Action? callback, [CallerMemberName] string kind = "")
    {
        var start = graphic.Color;
        // Land is also the final write, so a lerp that is deregistered midway still jumps to the
        // target if the graphic exists.
        if (!AtOnce(time, Land, callback))
            Begin(graphic, time, callback, kind)?.Run(
                progress => graphic.Color = Color.Lerp(start, target, Eased(curve, progress)), finalWrite: Land);

        void Land() => graphic.Color = target;
    }

    private void Fade(
        Node node,
        Action<float> setAlpha,
        float from,
        float to,
        float time,
        bool scaled,
        Action? callback,
        [CallerMemberName] string kind = "")
    {
        if (AtOnce(time, () => setAlpha(to), callback) || Begin(node, time, callback, kind) is not { } operation)
            return;

        // Must come before Run, which takes its start time from the clock chosen here.
        operation.InRealTime = !scaled;
        operation.Run(progress => setAlpha(float.Lerp(from, to, Clamp01(progress))), finalWrite: () => setAlpha(to));
    }
}
