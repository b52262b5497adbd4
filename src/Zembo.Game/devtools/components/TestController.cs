/*
 * Acts as the data source of a recycling list: OnStart hands it to the scroller, which can then
 * ask for the row count, the row height and a filled cell. Rows are added by AddRows, called while
 * T is held or from outside. The list reads contents only through its count.
 */
namespace Zembo.Game;

/// <summary>Tries the recycling list: it grows by <see cref="maxCount"/> rows in every frame in which T is held.</summary>
public sealed class TestController : Component, IRecyclingSource
{
    private const float RowHeight = 100;

    public required RecyclingList scroller;
    public required Func<Node> cellTemplate;
    public readonly List<int> contents = [];
    public int maxCount = 100;

    public int GetNumberOfCells(RecyclingList scroller) => contents.Count;

    public float GetCellViewSize(RecyclingList scroller, int dataIndex) => RowHeight;

    public Node GetCellView(RecyclingList scroller, int dataIndex) =>
        scroller.GetCell(cellTemplate).Set(cell => cell.Get<TestViewPanel>().SetPanel(cellIndex: dataIndex, dataIndex));

    public void AddRows()
    {
        // The values restart at 0 with each batch and are not displayed: two calls at 100 give 200
        // rows, labelled by dataIndex.
        contents.AddRange(Enumerable.Range(0, maxCount));
        scroller.Reload();
    }

    protected override void OnStart() => scroller.Source = this;

    protected override void Update()
    {
        if (Host.Current.Input.IsHeld(Key.T) && DebugController.HasKeyboard)
            AddRows();
    }
}
