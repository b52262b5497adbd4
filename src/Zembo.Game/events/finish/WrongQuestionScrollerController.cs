namespace Zembo.Game;

/// <summary>Feeds an event's wrong answers to their recycling list.</summary>
public sealed class WrongQuestionScrollerController : Component, IRecyclingSource
{
    private const float RowHeight = 660;

    private static readonly Func<Node> Template = () => new WrongQuestionPanel();

    public required RecyclingList scroller;
    public required Node perfectNotice;
    public required Node missingNotice;

    private List<WrongQuestion> _wrongSmallList = [];

    /// <param name="wrongCount">How many the run got wrong, so that a list that did not come is not taken for a perfect run.</param>
    public void SetPanel(List<WrongQuestion> wrongQuestions, int wrongCount)
    {
        _wrongSmallList = wrongQuestions;
        perfectNotice.Active = wrongQuestions.Count == 0 && wrongCount == 0;
        missingNotice.Active = wrongQuestions.Count == 0 && wrongCount > 0;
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
