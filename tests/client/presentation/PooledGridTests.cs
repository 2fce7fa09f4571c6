/*
 * Checks a scrolling grid that reuses a few cell objects for a long list. Grid builds the view and
 * hands a Lua callback to the component; the tests then scroll or call ShowList, step, and look at
 * cell places, the callback's notes and the two arrows. Cells are named from 0 but reported to
 * scripts from 1. A cell has an object just while it is near the visible part, so a test must
 * bring it into sight before asking for it.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class PooledGridTests : InterfaceTest
{
    private ScrollView view = null!;

    private InterfaceRectangle Content => view.Content!;

    /// <summary>A grid in a view 150 long, whose cells are 40 by 40 and 10 apart.</summary>
    private UICircularScrollView Grid(int cells, int across = 3, bool vertical = true, float margin = 0)
    {
        view = Canvas.AddScrollView(new Vector2(150), new Vector2(150), vertical, margin);
        // This child is what gives the grid its cell size of 40; the script below passes the
        // spacing and the counts but no size.
        Content.Add<Image>(40, 40).Rectangle.Anchor = Vector2.UnitY;
        var grid = Share("grid", view.SceneObject.AddComponent<UICircularScrollView>());
        (grid.m_PointingFirstArrow, grid.m_PointingEndArrow) = (new SceneObject(), new SceneObject());
        // Direction, spacing and row are set first because the call after them already fills the
        // grid.
        Run($"""
            grid.m_Direction, grid.m_Spacing, grid.m_Row = {(vertical ? 1 : 0)}, 10, {across}
            GameUtil.SetUICircularScrollView(grid, note, {cells}, 1)
            """);
        return grid;
    }

    private InterfaceRectangle Cell(int index) =>
        Content.SceneObject.FindComponentsBelow<Image>().Single(cell => cell.Name == $"{index}").Rectangle;

    [Theory]
    [InlineData(3, true, 100, -50)]
    [InlineData(3, false, 50, -100)]
    [InlineData(0, true, 0, -250)]
    public void Cells_lie_in_lines_and_a_list_can_start_at_one(int across, bool vertical, float x, float y)
    {
        var grid = Grid(30, across, vertical);

        grid.ShowList(30, 3);
        Step();

        Assert.Equal(vertical ? new Vector2(0, 100) : new Vector2(-100, 0), Content.AnchoredPosition);
        Assert.Equal(150, vertical ? Content.Size.X : Content.Size.Y);
        // Brings cell 5 back into view so that it has an object. With one cell to a line, it is
        // the sixth line.
        grid.ShowList(30, across == 0 ? 6 : 1);
        // With three across, cell 5 is the third of the second line: 2 * 50 across and 1 * 50
        // along. With 0 across, the cells form a single column and it lies 5 * 50 down.
        Assert.Equal(new Vector2(x, y), Cell(5).AnchoredPosition);
    }

    [Fact]
    public void Cells_are_named_from_0_and_reported_from_1_and_a_shorter_list_keeps_its_objects()
    {
        var grid = Grid(3);
        Assert.Equal(["0 1", "1 2", "2 3"], TakeHeard());
        var second = Cell(1);

        grid.ShowList(2, 1);
        Run("for _, index in ipairs({ 0, 2, 3 }) do grid:UpdateCell(index) end grid:DisposeAll() grid:UpdateList()");

        // The first two notes come from ShowList and the third from UpdateCell(2). Indices 0 and 3
        // are outside 1 to 2 and ignored, and UpdateList reports nothing after DisposeAll.
        Assert.Equal(["0 1", "1 2", "1 2"], TakeHeard());
        Assert.Same(second, Cell(1));
        Assert.False(grid.m_PointingFirstArrow!.IsActive || grid.m_PointingEndArrow!.IsActive);
    }

    [Fact]
    public void A_grid_that_is_started_past_its_end_again_and_again_shows_its_last_cells()
    {
        var grid = Grid(30);

        for (var i = 0; i < 2; i++)
        {
            grid.ShowList(30, 99);
            Step();
            // Cell 29 is the last of the tenth line: 2 * 50 across and 9 * 50 down. The second
            // round shows that starting from the end does not shift it.
            Assert.Equal(new Vector2(100, -450), Cell(29).AnchoredPosition);
        }
    }

    [Fact]
    public void Jumps_through_a_long_grid_reuse_the_objects_and_move_the_arrows()
    {
        var grid = Grid(10_000);

        (float, (bool, bool))[] stops = [(0, (true, false)), (0.5f, (true, true)), (1, (false, true))];
        foreach (var (position, arrows) in stops)
        {
            view.NormalizedPosition = new Vector2(0, position);
            Step();
            Assert.Equal(arrows, (grid.m_PointingFirstArrow!.IsActive, grid.m_PointingEndArrow!.IsActive));
        }

        Assert.Contains("9999 10000", TakeHeard());
        // Three lines of three fill the view; a fourth line may be partly in sight.
        Assert.InRange(Content.ChildCount, 9, 12);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_arrow_shows_while_there_is_more_to_see_towards_its_end_of_the_list(bool vertical)
    {
        var grid = Grid(300, vertical: vertical, margin: 8);
        bool[] Arrows() => [grid.m_PointingFirstArrow!.IsActive, grid.m_PointingEndArrow!.IsActive];

        (float Along, bool[] Arrows)[] stops = [(0, [false, true]), (0.5f, [true, true]), (1, [true, false])];
        foreach (var (along, arrows) in stops)
        {
            // Vertical positions count from the bottom and horizontal ones from the left, so the
            // vertical value is turned round.
            view.NormalizedPosition = vertical ? new Vector2(0, 1 - along) : new Vector2(along, 0);
            Step();
            Assert.Equal(arrows, Arrows());
        }

        // Three lines are 150 long, and the viewport shows 134 of them.
        grid.ShowList(9, 1);
        Step();
        Assert.Equal([false, true], Arrows());
    }
}
