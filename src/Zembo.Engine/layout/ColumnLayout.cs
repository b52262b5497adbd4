/*
 * Stacks slots downwards from the top padding, in a space where y grows upwards. Measure totals
 * heights and gaps for both passes. MeasureHeight counts growing children at their preferred
 * height, while Arrange counts them as zero and then splits the spare height by Grow.
 */
namespace Zembo.Engine;

/// <summary>Stacks children from the top down. One without a width of its own takes the column's, and the column takes its parent's.</summary>
public sealed class ColumnLayout : Layout
{
    internal override float? MeasureWidth(Node node, float available) => null;

    internal override float MeasureHeight(Node node, float width) => Measure(node, width, withGrowing: true).Used + Padding.Vertical;

    internal override void Arrange(Node node, Vector2 size)
    {
        var (used, shares) = Measure(node, size.X, withGrowing: false);
        var spare = size.Y - Padding.Vertical - used;
        // Growing children use up the spare height; without them Align.Y 0.5 and 40 spare start
        // the stack 20 lower.
        var top = size.Y - Padding.Top - (shares > 0 ? 0 : spare * (1 - Align.Y));
        foreach (var child in PlacedIn(node))
        {
            var width = WidthOf(child, size.X);
            var height = child.Grow > 0 ? Math.Max(spare, 0) * child.Grow / shares : child.PreferredHeight(width) ?? 0;
            child.Slot = Rect.At(Padding.Left + ((size.X - Padding.Horizontal - width) * Align.X), top - height, width, height);
            top -= height + Spacing;
        }
    }

    private float WidthOf(Node child, float columnWidth)
    {
        var inner = columnWidth - Padding.Horizontal;
        return float.IsNaN(child.Size.X) ? inner : child.Size.X;
    }

    private (float Used, float Shares) Measure(Node node, float width, bool withGrowing)
    {
        // Starting at -Spacing cancels the extra gap the loop adds; with no children the total
        // would be negative, hence the clamp.
        float used = -Spacing, shares = 0;
        foreach (var child in PlacedIn(node))
        {
            shares += child.Grow;
            used += Spacing + (child.Grow > 0 && !withGrowing ? 0 : child.PreferredHeight(WidthOf(child, width)) ?? 0);
        }

        return (Math.Max(used, 0), shares);
    }
}
