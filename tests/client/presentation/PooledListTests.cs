/*
 * Checks a scrolling list that serves long lists with a handful of row objects. List builds the
 * view and a Lua fill function that names each row by its index, notes the call and returns the
 * row's length; Shown then reads those names back. Scrolling needs a step before the rows follow,
 * while ShowList and SetToPageIndex take effect at once. Indices count from 0 throughout, unlike
 * those the pooled grid reports.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class PooledListTests : InterfaceTest
{
    private ScrollView view = null!;

    private InterfaceRectangle Content => view.Content!;

    /// <summary>A list in a view 150 long, whose rows are 40 long and 10 apart and are named by their index.</summary>
    private CorvaneScrollView List(int rows, bool vertical = true, float margin = 0)
    {
        view = Canvas.AddScrollView(new Vector2(150), new Vector2(150), vertical, margin);
        Content.Add<Image>(40, 40);
        var list = Share("list", view.SceneObject.AddComponent<CorvaneScrollView>());
        // Init comes before ShowList because filling the first rows is what tells the list their
        // length.
        Run($"""
            list.m_Direction, list.m_Spacing, length = {(vertical ? 1 : 0)}, 10, 40
            list:Init(function(cell, index, isFirst) cell.Name = tostring(index) note(index, isFirst) return length end)
            list:ShowList({rows})
            """);
        return list;
    }

    /// <summary>
    /// Sorted because reused objects need not lie in row order. A name that is not a number makes
    /// the parse throw, so a fill function has to name its rows.
    /// </summary>
    private string Shown() =>
        string.Join(' ', Content.SceneObject.FindComponentsBelow<Image>().Select(cell => int.Parse(cell.Name)).Order());

    private void ScrollTo(float offset)
    {
        Content.AnchoredPosition = view.Vertical ? new Vector2(0, offset) : new Vector2(-offset, 0);
        Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Five_objects_serve_a_list_from_end_to_end(bool vertical)
    {
        var list = List(100, vertical);

        // Steps of 130 pass over more than two rows at a time. The last offset, 5070, even lies
        // beyond the content's 5000.
        for (var offset = 0; offset < 5200; offset += 130)
            ScrollTo(offset);

        Assert.Equal(("95 96 97 98 99", 5), (Shown(), Content.ChildCount));
        Assert.Equal(vertical ? new Vector2(150, 5000) : new Vector2(5000, 150), Content.Size);

        list.SetToPageIndex(20);
        Step();
        var row = (InterfaceRectangle)Content.Find("20")!;
        var gap = row.WorldCorner(3) - view.Rectangle.WorldCorner(3);
        // A row jumped to stands at the far end with its spacing below it: row 20 ends at 1040 and
        // the view at 1050.
        Assert.Equal(10, vertical ? gap.Y : -gap.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_row_jumped_to_is_seen_whole_through_a_viewport_smaller_than_the_view(bool vertical)
    {
        var list = List(30, vertical, margin: 8);

        list.SetToPageIndex(29);
        Step();

        var (row, viewport) = ((InterfaceRectangle)Content.Find("29")!, view.Viewport);
        var (start, end) = (row.WorldCorner(1) - viewport.WorldCorner(1), row.WorldCorner(3) - viewport.WorldCorner(3));
        Assert.Equal(10, vertical ? end.Y : -end.X, tolerance: 1e-3);
        // The viewport is 150 - 2 * 8 = 134 long, so a row of 40 is whole if it starts between 0
        // and 94.
        Assert.InRange(vertical ? -start.Y : start.X, 0, 134 - 40);
    }

    [Fact]
    public void A_rows_length_is_fixed_by_its_first_fill()
    {
        List(3);
        Assert.Equal(["0 true", "1 true", "2 true"], TakeHeard());

        Run("length = 99 list:UpdateList() for _, index in ipairs({ 0, 2, 3, -1 }) do list:UpdateCell(index) end");

        // UpdateList refills the three rows, then UpdateCell refills 0 and 2; 3 and -1 are out of
        // range and ignored.
        Assert.Equal(["0 false", "1 false", "2 false", "0 false", "2 false"], TakeHeard());
        // Still 3 * (40 + 10), although the refills returned 99.
        Assert.Equal(150, Content.Size.Y);
        Run("list:Init(nil) list:ShowList(3)");
        // Without a fill function a row is 100 long, neither 40 nor 99: 3 * (100 + 10) = 330.
        Assert.Equal(330, Content.Size.Y);
    }

    [Fact]
    public void Only_a_move_of_ten_units_is_looked_into()
    {
        List(100);
        ScrollTo(45);

        // Row 0 is out of sight from 50 on, yet 54 is just 9 from the last look at 45. At 55 the
        // distance is 10, so it is measured from that look and not from the latest move.
        ScrollTo(54);
        Assert.Equal("0 1 2 3 4", Shown());
        ScrollTo(55);
        Assert.Equal("1 2 3 4 5", Shown());
    }

    [Fact]
    public void A_list_as_long_as_the_last_shows_the_rows_where_it_stands()
    {
        var list = List(100);
        ScrollTo(250);

        list.ShowList(100);
        Assert.Equal("5 6 7 8 9", Shown());
        // A different length starts again from the top, where an equal one kept the offset of 250.
        list.ShowList(50);
        Assert.Equal(("0 1 2 3 4", 0), (Shown(), Content.AnchoredPosition.Y));
    }

    [Fact]
    public void A_fill_function_may_jump_to_another_row()
    {
        List(100);
        // Row 5 is first filled by the scroll below, so the jump happens in the middle of a
        // refill. The jump must win: the interrupted refill may not put its own rows back.
        Run("list:Init(function(cell, index) cell.Name = tostring(index) if index == 5 then list:SetToPageIndex(90) end end)");

        ScrollTo(200);

        Assert.Equal("86 87 88 89 90", Shown());
    }

    [Fact]
    public void Bad_counts_indices_and_callbacks_do_no_harm()
    {
        var list = List(20);

        list.SetToPageIndex(1000);
        Assert.Equal("15 16 17 18 19", Shown());
        list.ShowList(-1);
        list.SetToPageIndex(0);
        list.UpdateList();
        ScrollTo(100);
        Assert.Equal("", Shown());
        Assert.Empty(Log.Errors);

        // Shortens the list from within its own fill. The next line checks that the list still
        // works afterwards.
        Run("list:Init(function(_, index) if index == 2 then list:ShowList(1) end end) list:ShowList(20)");
        // The function names the cell before it fails on row 1, so "0 1 2" proves that row 2 was
        // filled after the error.
        Run("list:Init(function(cell, index) cell.Name = tostring(index) assert(index ~= 1) end) list:ShowList(3)");
        Assert.Equal("0 1 2", Shown());
    }
}
