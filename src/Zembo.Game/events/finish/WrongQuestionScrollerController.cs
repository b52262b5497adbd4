namespace Zembo.Game;

/// <summary>Feeds an event's wrong answers to their recycling list.</summary>
public sealed class WrongQuestionScrollerController : Component, IRecyclingSource
{
    private const float RowHeight = 660;

    private static readonly Func<Node> Template = () => new WrongQuestionPanel();

    public required RecyclingList scroller;
    public required Node perfectNotice;

    private List<WrongQuestion> _wrongSmallList = [];

    public void SetPanel(List<WrongQuestion> wrongQuestions)
    {
        (_wrongSmallList, perfectNotice.Active) = (wrongQuestions, wrongQuestions.Count == 0);
        scroller.Source = this;
        scroller.Reload();
    }

    public int GetNumberOfCells(RecyclingList scroller) => _wrongSmallList.Count;

    public float GetCellViewSize(RecyclingList scroller, int dataIndex) => RowHeight;

    public Node GetCellView(RecyclingList scroller, int dataIndex)
    {
        var cell = (WrongQuestionPanel)scroller.GetCell(Template);
        cell.SetPanel(_wrongSmallList[dataIndex]);
        cell.counter.Text = $"{dataIndex + 1} / {_wrongSmallList.Count}";
        return cell;
    }
}
