namespace Zembo.Game;

/// <summary>Places its node on a path that fills the node's parent.</summary>
public sealed class BezierTest : Component
{
    /// <summary>How much of <see cref="positon"/> each curve of the path takes.</summary>
    public const float CurveSpan = 0.4f;

    public required BezierPath line;
    public float positon;

    public void Translate()
    {
        var index = (int)(positon / CurveSpan);
        var t = (positon - (index * CurveSpan)) / CurveSpan;
        var point = line.AnchorAt((index + t) / line.Segments);
        Log.Info(FormattableString.Invariant($"index: {index} t: {t:0.00} point: {point:0.00}"));
        Node.Position = (point - Anchor.Center) * Node.Parent!.Bounds;
    }

    protected override void OnStart() => Translate();
}
