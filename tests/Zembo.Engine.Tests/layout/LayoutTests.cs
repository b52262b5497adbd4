/*
 * Checks the rectangles that docking, pinning, columns, rows and grids give to nodes. Each test
 * builds a small tree under Page and compares world rectangles through AssertAt, whose x and y
 * name the lower left corner, since y grows upwards. Unless a test resizes the window, the canvas
 * is 1080 by 1920.
 */
namespace Zembo.Engine.Tests;

public class LayoutTests : EngineTest
{
    /// <summary>
    /// The canvas is at least 1080 wide and 1920 high. A 450 by 1000 window keeps the width and
    /// grows to 1080 * 1000 / 450 = 2400, while a wide window stops at 1440.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(450, 1000, 1080, 2400)]
    [InlineData(1920, 1080, 1440, 1920)]
    public void Anchored_nodes_follow_the_canvas_as_the_window_changes(int windowWidth, int windowHeight, float width, float height)
    {
        var bar = Page.Add(new Node().DockTop(100, top: 20, sides: 60));
        // The margins run left, top, right, bottom: x is 10, y is 40, and the size loses 10 + 30
        // and 20 + 40.
        var sheet = Page.Add(new Node().Fill(10, 20, 30, 40));
        var corner = Page.Add(new Node().Pin(Anchor.BottomRight, -10, 10).Sized(50));
        Stage.Host.Screen.Resize(windowWidth, windowHeight);

        AssertAt(bar, 60, height - 120, width - 120, 100);
        AssertAt(sheet, 10, 40, width - 40, height - 60);
        AssertAt(corner, width - 60, 10, 50, 50);
    }

    [Fact]
    public void A_column_fits_its_active_children_and_closes_up_when_one_is_hidden()
    {
        // The floating child takes no room, so the height is 20 + 100 + 10 + 50 + 20 = 200.
        var column = Page.Add(new Node().DockTop(Node.Auto).AsColumn(spacing: 10, padding: 20).With(
            new Node().Tall(100).Out(out var first), new Node().Sized(40).Floating(), new Node().Sized(200, 50).Out(out var last)));
        AssertAt(first, 20, 1800, 1040, 100);
        AssertAt(last, 440, 1740, 200, 50);
        Assert.Equal(200, column.Height);

        // Hiding the first child drops its 100 and one spacing of 10, hence 90. The position of
        // the last child is an offset from its slot, so x goes from 440 to 445.
        first.Active = false;
        last.Position = new Vector2(5, 0);
        AssertAt(last, 445, 1850, 200, 50);
        Assert.Equal(90, column.Height);
    }

    [Fact]
    public void A_row_shares_what_is_left_among_its_growing_children()
    {
        // The icon and two gaps leave 1080 - 100 - 80 = 900, shared 1 to 2 as 300 and 600.
        Page.Add(new Node().DockBottom(100).AsRow(spacing: 40).With(
            new Node().Sized(100, 50).Out(out var icon), new Node().Growing().Out(out var one), new Node().Growing(2).Out(out var two)));
        AssertAt(icon, 0, 25, 100, 50);
        AssertAt(one, 140, 0, 300, 100);
        AssertAt(two, 480, 0, 600, 100);
    }

    [Fact]
    public void A_grid_centres_its_last_row_when_asked()
    {
        // Two columns give cells of (1080 - 80) / 2 = 500, and the lone third cell is centred at
        // (1080 - 500) / 2 = 290.
        var grid = Page.Add(new Node().DockBottom(Node.Auto).AsGrid(2, 100, spacing: 80, align: Anchor.Top)
            .With(new Node(), new Node(), new Node()));
        AssertAt(grid.Children[1], 580, 180, 500, 100);
        AssertAt(grid.Children[2], 290, 0, 500, 100);
    }

    [Fact]
    public void A_world_position_can_be_set_through_a_turned_and_scaled_layout()
    {
        // Setting the world position has to undo the turn, the scale and the slot the row gave the
        // node.
        Page.Add(new Node().Sized(400).Rotated(30).Scaled(2).AsRow().With(new Node().Sized(50), new Node().Sized(50).Out(out var node)));
        node.WorldPosition = new Vector2(100, 200);
        Assert.InRange(Vector2.Distance(new Vector2(100, 200), node.WorldRect.Center), 0, 0.01f);
    }

    /// <summary>
    /// Both corners are rounded to whole units, so float error in the layout does not fail an exact
    /// comparison.
    /// </summary>
    private static void AssertAt(Node node, float x, float y, float width, float height) => Assert.Equal(
        Rect.At(x, y, width, height), new Rect(Vector2.Round(node.WorldRect.Min), Vector2.Round(node.WorldRect.Max)));
}
