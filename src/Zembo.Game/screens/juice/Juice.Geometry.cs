namespace Zembo.Game;

// The canvas is flat: of a rotation or an axis in space, only the turn about z shows.
public sealed partial class Juice
{
    private const float SpinStepSeconds = 0.02f;

    /// <summary>An axis given as -1 or less is left alone.</summary>
    public void Stretch(Node aRect, float aTime, Vector2 aSize, Curve aCurve, Action? aCallback = null)
    {
        var start = aRect.Bounds;
        var anchored = (aRect.AnchorMax - aRect.AnchorMin) * (aRect.Parent?.Bounds ?? Vector2.Zero);
        Begin(aRect, aTime, aCallback)?.Run(progress =>
        {
            var size = Vector2.Lerp(start, aSize, Eased(aCurve, progress)) - anchored;
            aRect.Sized(aSize.X > -1 ? size.X : aRect.Size.X, aSize.Y > -1 ? size.Y : aRect.Size.Y);
        });
    }

    public void ResizeLayoutElement(Node aElement, float aSize, float aTime, Curve? aCurve = null, Action? aCallback = null)
    {
        var start = aElement.Height;
        Begin(aElement, aTime, aCallback)?.Run(
            progress => aElement.Tall(float.Lerp(start, aSize, Eased(aCurve, progress))),
            isNear: () => Math.Abs(aElement.Height - aSize) <= NearInUnits);
    }

    /// <summary>Goes on while the node holds any registration.</summary>
    public void RotateRect(Node aRect, float aTime, Vector3 aRotationAmount, int aDirection, Curve aCurve, Action? aCallback = null)
    {
        var operation = Begin(aRect, aTime, aCallback);
        operation?.NeededId = "";
        operation?.Run(Turning(aRect, aRotationAmount, aCurve));
    }

    /// <summary>Like <see cref="RotateRect"/>, but its finish ends every operation on the node.</summary>
    public void Rotate(Node aTransform, float aTime, Vector3 aRotationAmount, int aDirection, Curve? aCurve, Action? aCallback = null)
    {
        var operation = Begin(aTransform, aTime, aCallback);
        operation?.NeededId = operation.ReleasedId = "";
        operation?.Run(Turning(aTransform, aRotationAmount, aCurve));
    }

    /// <param name="aSpeed">Degrees in each fiftieth of a second, at the top of the curve.</param>
    public void Spin(
        Node aTransform, float aTime, float aSpeed, Vector3 aAxis, Curve? aCurve, bool aScaledTime = true, Action? aCallback = null)
    {
        var done = 0f;
        Begin(aTransform, aTime, aCallback)?.Run(progress =>
        {
            var steps = (Clamp01(progress) - done) * aTime / SpinStepSeconds;
            done = Clamp01(progress);
            aTransform.WorldRotation = (aTransform.WorldRotation + (steps * aSpeed * Along(aCurve, done) * Math.Sign(aAxis.Z))) % 360;
        });
    }

    public void MoveTo(Node aTransform, float aTime, Vector2 aPos, bool aLocalPos = false, Curve? aCurve = null, Action? aCallback = null)
    {
        var start = aLocalPos ? aTransform.LocalPosition : aTransform.WorldPosition;
        if (!AtOnce(aTime, () => Place(aTransform, aPos, aLocalPos), aCallback))
            Begin(aTransform, aTime, aCallback)?.Run(
                progress => Place(aTransform, Vector2.Lerp(start, aPos, Eased(aCurve, progress)), aLocalPos));
    }

    /// <summary>Like <see cref="MoveTo"/>, but whatever else moves the node shifts the whole path along.</summary>
    public void ApplyForce(
        Node aTransform, float aTime, Vector2 aPos, bool aLocalPos = false, Curve? aCurve = null, Action? aCallback = null)
    {
        var start = aTransform.WorldPosition;
        var left = start;
        Begin(aTransform, aTime, aCallback)?.Run(progress =>
        {
            if (progress > 1)
                return;

            var shift = aTransform.WorldPosition - left;
            (start, aPos) = (start + shift, aPos + shift);
            Place(aTransform, Vector2.Lerp(start, aPos, Eased(aCurve, progress)), aLocalPos);
            left = aTransform.WorldPosition;
        });
    }

    /// <param name="aScale">What is added to the node's scale.</param>
    public void Scale(Node aTransform, Vector2 aScale, float aTime, Curve? aCurve = null, Action? aCallback = null)
    {
        var start = aTransform.Scale;
        Begin(aTransform, aTime, aCallback)?.Run(progress => aTransform.Scale = start + (aScale * Along(aCurve, Clamp01(progress))));
    }

    /// <summary>Turns the shortest way.</summary>
    private static Action<float> Turning(Node node, Vector3 degrees, Curve? curve)
    {
        var start = node.WorldRotation;
        return progress => node.WorldRotation = start + (MathF.IEEERemainder(degrees.Z, 360) * Eased(curve, progress));
    }

    private static void Place(Node node, Vector2 position, bool isLocal)
    {
        if (isLocal)
            node.LocalPosition = position;
        else
            node.WorldPosition = position;
    }
}
