/*
 * Keeps headers and events in one flat list and serves it to the recycling list as its source.
 * Each SetPanel call appends a section and reloads, so sections appear in the order of the calls,
 * and ClearData must come first when the list is filled afresh. The scroller then asks back for
 * the count, the heights and the cells, all by index into that same list.
 */
namespace Zembo.Game;

/// <summary>All events as one recycling list with a header for each section: the narrow alternative to the page of cards.</summary>
public sealed class ScrollViewController : Component, IRecyclingSource
{
    private static readonly Func<Node> HeaderCell = () => new EventHeaderPanel();
    private static readonly Func<Node> EventCell = () => new EventPanel();

    public required RecyclingList scroller;

    private readonly List<IEventScrollDataHelper> data = [];

    public void SetPanel(List<EventData> list, EventTypeUI type)
    {
        var title = type switch { EventTypeUI.active => "Aktif", EventTypeUI.completeds => "Arşiv", _ => "Gelecek" };
        // Stamped before the reload, because the row reads the type from the event to choose its
        // look.
        list.ForEach(listed => listed.eventType = type);
        data.AddRange([new EventScrollHeader(type, title), .. list]);
        scroller.Source = this;
        scroller.Reload();
    }

    public void ClearData()
    {
        data.Clear();
        scroller.Reload();
    }

    /// <summary>Scrolls to the section's header.</summary>
    public void SelectType(EventTypeUI type)
    {
        AudioManager.Play("Click");
        // A section that is not in the list gives -1, which is raised to 0 and scrolls to the top.
        var rowsAbove = Math.Max(data.FindIndex(row => row is EventScrollHeader header && header.eventType == type), 0);
        // With a header and two events above, the offset is 65 + 290 + 290 plus three spacings.
        var offset = Enumerable.Range(0, rowsAbove).Sum(row => GetCellViewSize(scroller, row) + scroller.Spacing);
        scroller.Animate(nameof(scroller.Offset), () => scroller.Offset, value => scroller.Offset = value, offset, 1.5f, Ease.OutSine);
    }

    public int GetNumberOfCells(RecyclingList scroller) => data.Count;

    public float GetCellViewSize(RecyclingList scroller, int dataIndex) => data[dataIndex] is EventScrollHeader ? 65 : 290;

    public Node GetCellView(RecyclingList scroller, int dataIndex) => data[dataIndex] is EventData shown
        ? ((EventPanel)scroller.GetCell(EventCell)).Set(cell => cell.SetPanel(shown))
        : ((EventHeaderPanel)scroller.GetCell(HeaderCell)).Set(cell => cell.Text = ((EventScrollHeader)data[dataIndex]).headerName);

    private sealed class EventHeaderPanel : Label
    {
        public EventHeaderPanel() : base("") => this.Styled(TypeScale.Strong, Palette.Snow).Align = Anchor.Left;
    }
}
