/*
 * Places children row by row in cells of fixed height, whose width is an equal share of the
 * node's, and shifts a short last row by Align.X.
 */
namespace Zembo.Engine;

/// <summary>Fills rows of equal cells from the top. A child with a size of its own is centred in its cell.</summary>
public sealed class GridLayout(int columns, float cellHeight) : Layout
{
    internal override float? MeasureWidth(Node node, float available) => null;

    internal override float MeasureHeight(Node node, float width)
    {
        // Rounds up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
        var rows = (Count(node) + columns - 1) / columns;
        return Math.Max((rows * (cellHeight + Spacing)) - Spacing, 0) + Padding.Vertical;
    }

    internal override void Arrange(Node node, Vector2 size)
    {
        var count = Count(node);
        // One Spacing is added first because each cell is counted with a gap: 320 inside, 3
        // columns and spacing 10 give 330 / 3 - 10 = 100.
        var cell = new Vector2(((size.X - Padding.Horizontal + Spacing) / columns) - Spacing, cellHeight);
        var top = size.Y - Padding.Top - ((size.Y - MeasureHeight(node, size.X)) * (1 - Align.Y));
        var index = 0;
        foreach (var child in PlacedIn(node))
        {
            var (row, column) = Math.DivRem(index++, columns);
            // Above zero for a short last row: 7 children in 3 columns leave 2 empty cells.
            var emptyCells = Math.Max(((row + 1) * columns) - count, 0);
            var center = new Vector2(
                Padding.Left + ((column + (emptyCells * Align.X)) * (cell.X + Spacing)) + (cell.X / 2),
                top - (row * (cell.Y + Spacing)) - (cell.Y / 2));
            var half = new Vector2(float.IsNaN(child.Size.X) ? cell.X : child.Size.X, float.IsNaN(child.Size.Y) ? cell.Y : child.Size.Y) / 2;
            child.Slot = new Rect(center - half, center + half);
        }
    }

    private static int Count(Node node)
    {
        var count = 0;
        foreach (var _ in PlacedIn(node))
            count++;
        return count;
    }
}
