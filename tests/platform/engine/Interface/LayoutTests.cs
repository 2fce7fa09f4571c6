/*
 * Checks UI layout by comparing rectangles on screen with sizes worked out by hand. Each test
 * builds widgets on the shared overlay canvas, lets a frame or an explicit recompute lay them out,
 * then reads corners through OnScreen. Expected numbers rest on a 1280 by 720 window with y
 * pointing up and added widgets centred unless anchored.
 */
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests;

public sealed class LayoutTests : EngineTest
{
    private readonly Canvas canvas;

    public LayoutTests() => canvas = Widgets.Overlay();

    /// <summary>
    /// Corners 0 and 2 are opposite, so two points give the whole rectangle, with scaling and
    /// parents included.
    /// </summary>
    private static Rect OnScreen(InterfaceComponent component) =>
        Rect.Between(component.Rectangle.WorldCorner(0).XY, component.Rectangle.WorldCorner(2).XY);

    [Fact]
    public void Anchored_rectangles_follow_the_window_through_the_scaler()
    {
        canvas.SceneObject.AddComponent<Scaler>();
        var corner = canvas.Add<Image>(100, 50, -10, -10);
        (corner.Rectangle.Anchor, corner.Rectangle.Pivot) = (Vector2.One, Vector2.One);
        var backdrop = canvas.Add<Image>();
        backdrop.Rectangle.Fill(margin: 20);

        // The scale becomes 1080 / 720 = 1.5, not 2560 / 1280 = 2. The corner image is thus 150 by
        // 75 with its right edge at 2560 - 15 = 2545, and the margin of 20 becomes 30.
        Screen.Resize(2560, 1080);
        Step();

        Assert.Equal(new Rect(2395, 990, 150, 75), OnScreen(corner));
        Assert.Equal(new Rect(30, 30, 2500, 1020), OnScreen(backdrop));
    }

    [Fact]
    public void Setting_the_position_moves_the_anchored_position_and_copies_keep_both()
    {
        var image = canvas.Add<Image>(30, 40);
        image.Rectangle.Anchor = Vector2.Zero;

        image.Transform.Position = new Vector3(200, 100, 0);
        var copy = image.SceneObject.Copy(canvas.Transform).RequireComponent<Image>();

        Assert.Equal(new Vector2(200, 100), image.Rectangle.AnchoredPosition);
        // The pivot is in the middle, so the left edge is 200 - 15 and the bottom 100 - 20.
        Assert.Equal(new Rect(185, 80, 30, 40), OnScreen(copy));
    }

    [Fact]
    public void A_row_shares_its_spare_room_and_closes_gaps()
    {
        var row = canvas.Add<StackLayout>(400, 60);
        (row.Direction, row.Padding, row.Spacing) = (Axis.Horizontal, new Vector2(10, 5), 20);
        var (left, middle, right) = (row.Add<Image>(50), row.Add<LayoutHint>(), row.Add<Image>(70));
        middle.Flexible = Vector2.UnitX;
        Step();
        // The row spans 440 to 840, or 450 to 830 inside its padding. Of those 380, the fixed
        // images take 120 and two gaps 40, which leaves 220 from 450 + 50 + 20.
        Assert.Equal(new Rect(520, 335, 220, 50), OnScreen(middle));
        Assert.Equal(760, OnScreen(right).X);

        left.SceneObject.SetActive(false);
        Step();
        // A switched-off child gives up its gap too: 380 - 70 - 20 = 290.
        Assert.Equal(new Rect(450, 335, 290, 50), OnScreen(middle));
    }

    [Fact]
    public void A_fitted_column_grows_with_text_that_wraps_in_a_nested_group()
    {
        var column = canvas.Add<StackLayout>(100, 0);
        column.SceneObject.AddComponent<ContentSizeFitter>().Vertical = FitMode.PreferredSize;
        var text = column.Add<StackLayout>().Add<Text>();
        var below = column.Add<Image>(10, 30);
        text.Value = "一二三四五";
        Step();
        var line = text.Rectangle.Size.Y;

        text.Value += "六七八九十百";
        Step();

        // Eleven characters at five to a line make three lines, and the image below adds 30.
        Assert.Equal(3 * line + 30, column.Rectangle.Size.Y, tolerance: 0.01);
        Assert.Equal(OnScreen(text).Y, OnScreen(below).Max.Y, tolerance: 0.01);
        Assert.Equal(text.Value.Length, text.Generator.VisibleCount);
    }

    [Fact]
    public void A_grid_holds_as_many_columns_as_fit()
    {
        var grid = canvas.Add<GridLayout>(170, 0);
        (grid.CellSize, grid.Spacing) = (new Vector2(50, 30), 10);
        grid.SceneObject.AddComponent<ContentSizeFitter>().Vertical = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Add<Image>()).ToList();

        // Three columns fit exactly, as 3 * 50 + 2 * 10 = 170. Five cells then need two rows, 2 *
        // 30 + 10 = 70 high, and the last cell is second in the lower row.
        Layout.RecomputeNow(grid.Rectangle);

        Assert.Equal(70, grid.Rectangle.Size.Y);
        Assert.Equal(new Rect(615, 325, 50, 30), OnScreen(cells[4]));
    }
}
