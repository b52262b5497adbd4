/*
 * Tests scrolling by drag, wheel, focus and snapping, and a list that reuses its cells. Most tests
 * use NewList, a square view of 600 over twenty buttons of 100 each, so its offset runs from 0 to
 * 1400. Input starts at Middle, the centre of the 1080 × 1920 canvas, and Stage.Run then lets
 * glides and springs settle before the offset is read.
 */
namespace Zembo.Engine.Tests;

public class ScrollViewTests : EngineTest
{
    private static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void A_drag_scrolls_without_pressing_and_glides_on_after_release()
    {
        var view = NewList();
        Stage.Drag(Middle, Middle + new Vector2(0, 200));
        Stage.Run(3);
        // The drag itself covers 200, so anything from 300 up can only come from gliding on. The
        // empty event list shows that the button under the pointer was not pressed.
        Assert.InRange(view.Offset, 300, view.MaxOffset);
        Assert.Empty(Events);
    }

    [Fact]
    public void The_view_springs_back_inside_after_an_overdrag_and_when_its_content_shrinks()
    {
        var view = NewList();
        Stage.Drag(Middle, Middle - new Vector2(0, 300));
        Assert.True(view.Offset < 0);
        Stage.Run(1);
        Assert.Equal(0, view.Offset);

        view.Progress = 1;
        view.Content.Children[0].Destroy();
        Stage.Step();
        // Nineteen buttons make 1900 of content, less 600 of view gives 1300; the old end at 1400
        // is now out of range.
        Assert.Equal(1300, view.Offset);
    }

    [Fact]
    public void The_wheel_adds_up_its_notches_and_the_focus_scrolls_to_its_control()
    {
        var view = NewList();
        Stage.Host.Input.PointerMoved(Stage.Host.Screen.ToPixels(Middle));
        Stage.Host.Input.WheelTurned(new Vector2(0, -1));
        Stage.Host.Input.WheelTurned(new Vector2(0, -1));
        Stage.Run(1);
        // Both notches arrive before a frame runs and must add up, at 170 each.
        Assert.Equal(340, view.Offset);

        Stage.Tap(Key.Shift, Key.Tab);
        Stage.Run(1);
        Assert.True(Stage.CanPress("19"));
    }

    /// <summary>
    /// Pages are 600 wide. A slow drag of 100 falls back to page 0, the same distance in 3 frames
    /// counts as a flick to page 1, and a slow 400 passes the halfway mark. Dragging right on the
    /// first page has nowhere to go.
    /// </summary>
    [Theory]
    [InlineData(-100, 80, 0)]
    [InlineData(-100, 3, 1)]
    [InlineData(-400, 80, 1)]
    [InlineData(300, 3, 0)]
    public void A_snapping_view_inside_a_list_takes_sideways_drags_and_rests_on_a_page(float distance, int frames, int page)
    {
        var list = NewList();
        var pager = new ScrollView(Axis.Horizontal) { SnapStep = 600 }.Tall(600);
        pager.Content.AsRow().With(Enumerable.Range(0, 4).Select(_ => new Node().Wide(600)));
        list.Content.Add(pager).SiblingIndex = 0;
        pager.Snapped += index => Events.Add($"page {index}");

        Stage.Drag(Middle, Middle + new Vector2(distance, 10), frames);
        Stage.Run(2);
        Assert.Equal((page * 600, 0), (pager.Offset, list.Offset));
        Assert.Equal([$"page {page}"], Events);
    }

    [Fact]
    public void A_recycling_list_shows_the_right_rows_in_order_with_few_cells()
    {
        var rows = new Rows { Count = 1000 };
        var list = Page.Add(new RecyclingList { Source = rows }.Sized(600, 300));
        list.Reload();
        // Rows are 100 high in a view of 300. At offset 150 the view spans 150 to 450 and cuts
        // rows 1 and 4, so four rows show; that is the most needed at once and explains the four
        // cells counted below.
        foreach (var (offset, shown) in new[] { (0, "0 1 2"), (150, "1 2 3 4"), (50_000, "500 501 502"), (49_800, "498 499 500") })
        {
            list.Offset = offset;
            Assert.Equal(shown, string.Join(' ', Stage.VisibleTexts()));
        }

        Assert.Equal(4, list.Content.Children.Count);
        rows.Count = 1;
        list.Reload();
        Assert.Equal(["0"], Stage.VisibleTexts());
    }

    private ScrollView NewList()
    {
        var view = Page.Add(new ScrollView().Sized(600));
        view.Content.AsColumn().With(Enumerable.Range(0, 20).Select(row => NewButton($"{row}")));
        return view;
    }

    private sealed class Rows : IRecyclingSource
    {
        public int Count { get; set; }

        public int GetNumberOfCells(RecyclingList scroller) => Count;

        public float GetCellViewSize(RecyclingList scroller, int dataIndex) => 100;

        public Node GetCellView(RecyclingList scroller, int dataIndex) =>
            scroller.GetCell(() => new Label()).Get<Label>().Set(label => label.Text = $"{dataIndex}");
    }
}
