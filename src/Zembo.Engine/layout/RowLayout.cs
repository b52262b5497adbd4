/*
 * Places children from left to right, with Align.Y setting their height within the row. Measure
 * totals the gaps and the widths of children that do not grow, and WidthOf then divides what
 * remains by Grow. MeasureHeight and Arrange both use this pair, so a child's height is asked for
 * at the width its slot would get.
 */
namespace Zembo.Engine;

/// <summary>Lines children up from the left. One without a height or content of its own takes the row's height.</summary>
public sealed class RowLayout : Layout
{
    internal override float? MeasureWidth(Node node, float available)
    {
        var (used, shares) = Measure(node, available);
        // A growing child makes the width depend on the room given, so there is no content width
        // to report.
        return shares > 0 ? null : used + Padding.Horizontal;
    }

    internal override float MeasureHeight(Node node, float width)
    {
        var (used, shares) = Measure(node, width);
        var tallest = 0f;
        foreach (var child in PlacedIn(node))
            tallest = Math.Max(tallest, child.PreferredHeight(WidthOf(child, width, used, shares)) ?? 0);
        return tallest + Padding.Vertical;
    }

    internal override void Arrange(Node node, Vector2 size)
    {
        var (used, shares) = Measure(node, size.X);
        var inner = size.Y - Padding.Vertical;
        var left = Padding.Left + (shares > 0 ? 0 : (size.X - Padding.Horizontal - used) * Align.X);
        foreach (var child in PlacedIn(node))
        {
            var width = WidthOf(child, size.X, used, shares);
            // The width must be known first, as the preferred height can depend on it.
            var height = child.PreferredHeight(width) ?? inner;
            child.Slot = Rect.At(left, Padding.Bottom + ((inner - height) * Align.Y), width, height);
            left += width + Spacing;
        }
    }

    /// <summary>
    /// With 300 inside, 100 used and Grow 1 and 3, the children get 50 and 150.
    /// </summary>
    private float WidthOf(Node child, float rowWidth, float used, float shares) => child.Grow > 0
        ? Math.Max(rowWidth - Padding.Horizontal - used, 0) * child.Grow / shares
        : child.PreferredWidth(rowWidth - Padding.Horizontal) ?? 0;

    private (float Used, float Shares) Measure(Node node, float width)
    {
        float used = -Spacing, shares = 0;
        foreach (var child in PlacedIn(node))
        {
            shares += child.Grow;
            used += Spacing + (child.Grow > 0 ? 0 : child.PreferredWidth(width - Padding.Horizontal) ?? 0);
        }

        return (Math.Max(used, 0), shares);
    }
}
