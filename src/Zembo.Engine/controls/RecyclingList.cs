namespace Zembo.Engine;

/// <summary>Supplies the rows of a <see cref="RecyclingList"/>.</summary>
public interface IRecyclingSource
{
    int GetNumberOfCells(RecyclingList scroller);

    float GetCellViewSize(RecyclingList scroller, int dataIndex);

    /// <summary>Takes a cell from <see cref="RecyclingList.GetCell"/> and fills it with the row's data.</summary>
    Node GetCellView(RecyclingList scroller, int dataIndex);
}

/// <summary>A vertical list that keeps only as many cells as it shows.</summary>
public sealed class RecyclingList : ScrollView
{
    private readonly List<Cell> cells = [];
    private float[] tops = [0];

    public RecyclingList()
    {
        Content.DockTop(0);
        Scrolled += ShowVisibleRows;

        // The viewport's height is only known once it is on screen, and follows the window.
        AddComponent(new EachFrame(ShowVisibleRows));
    }

    public IRecyclingSource? Source { get; set; }

    public float Spacing { get; set; }

    public Insets Padding { get; set; }

    /// <summary>A cell that the template made earlier and that is out of view now, or else a new one.</summary>
    public Node GetCell(Func<Node> template)
    {
        foreach (var free in cells)
        {
            if (free.Row < 0 && free.Template == template)
                return free.Node;
        }

        cells.Add(new Cell(Content.Add(template()), template));
        return cells[^1].Node;
    }

    /// <summary>Asks the source for everything again and scrolls to the start.</summary>
    public void Reload()
    {
        tops = new float[(Source?.GetNumberOfCells(this) ?? 0) + 1];
        tops[0] = Padding.Top;
        for (var row = 1; row < tops.Length; row++)
            tops[row] = tops[row - 1] + Source!.GetCellViewSize(this, row - 1) + Spacing;

        cells.ForEach(Free);
        Content.Tall(tops[^1] - Spacing + Padding.Bottom);
        Offset = 0;
    }

    private static void Free(Cell cell) => (cell.Row, cell.Node.Active) = (-1, false);

    private bool IsVisible(int row) => tops[row + 1] > Offset && tops[row] < Offset + Viewport.Height;

    private Cell? CellOf(int row)
    {
        foreach (var cell in cells)
        {
            if (cell.Row == row)
                return cell;
        }

        return null;
    }

    private void ShowVisibleRows()
    {
        foreach (var cell in cells)
        {
            if (cell.Row >= 0 && !IsVisible(cell.Row))
                Free(cell);
        }

        for (var row = 0; row < tops.Length - 1; row++)
        {
            if (IsVisible(row) && CellOf(row) is null)
                Show(row);
        }
    }

    private void Show(int row)
    {
        var node = Source!.GetCellView(this, row);
        cells.First(cell => cell.Node == node).Row = row;
        node.DockTop(tops[row + 1] - tops[row] - Spacing, tops[row], Padding.Horizontal / 2).Active = true;

        // The focus walks the cells in sibling order.
        node.BringToFront();
        node.SiblingIndex = row > 0 && CellOf(row - 1) is { } above ? above.Node.SiblingIndex + 1 : 0;
    }

    private sealed record Cell(Node Node, Func<Node> Template)
    {
        public int Row { get; set; } = -1;
    }
}
