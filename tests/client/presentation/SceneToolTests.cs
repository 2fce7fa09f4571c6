/*
 * Tests the tools of the Workshop scene by running the sample game and acting on it as a user or
 * by setting fields. The constructor brings the game to that scene before a test body starts: it
 * waits for the player in the Playground, travels by Lua, then waits for the first shelf to fill.
 * Tests fetch their component from the live scene with Tool, change something, let frames pass
 * where the tool needs them, and compare positions, widths or texts.
 */
using System.Globalization;
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class SceneToolTests : ClientTest
{
    public SceneToolTests() : base(runsSample: true)
    {
        StepUntil("GameUtil.GetSceneName() == 'Playground' and require('World.Player').object");
        Run("require('Travel').to('Workshop')");
        // While the path does not exist yet, the comparison with null is false, so the wait simply
        // goes on.
        StepUntil(() => SceneObject.Find("Screen/Board/Case/Shelves/1")?.Transform.ChildCount > 0);
        Step();
    }

    [Fact]
    public void Sums_are_listed_with_the_largest_parts_first() => Assert.Equal(
        [",5", ",4,1", ",3,2", ",3,1,1", ",2,2,1", ",2,1,1,1", ",1,1,1,1,1"], DragDrop.generateTogether(5));

    [Theory]
    [InlineData("200 100|300 100 100 400", "200 100 100 100|300 400")]
    [InlineData("100|100|200", "100 100 200||")]
    [InlineData("300|250 400", "300|250 400")]
    [InlineData("300|200", "300|200")] // The last of the candidates is never tried.
    [InlineData("500|300|100 200 400", "500|300 200|100 400")]
    public void Blocks_move_up_into_rows_that_they_fill(string before, string after)
    {
        var board = Tool<DragDrop>();
        // Each row's children are copied first, so destroying blocks does not disturb the sequence
        // being walked.
        foreach (var block in board.AllItem.SelectMany(row => row.Children.ToArray()))
            block.SceneObject.DestroyNow();
        // Zip stops at the shorter side, so rows that the text does not mention stay empty.
        foreach (var (row, widths) in board.AllItem.Zip(before.Split('|')))
            Array.ForEach(widths.Split(' '), width => row.Add<Image>(int.Parse(width, CultureInfo.InvariantCulture)));

        // In the first case row one holds 300; the two blocks of 100 below bring it to 500, and
        // 300 and 400 stay behind. In the last case 300 takes the 200 and passes over the 100
        // before it.
        board.SortList();

        var rows = board.AllItem.Take(after.Split('|').Length)
            .Select(row => string.Join(' ', row.Children.ToArray().Select(block => ((InterfaceRectangle)block).SizeDelta.X)));
        Assert.Equal(after, string.Join('|', rows));
    }

    [Fact]
    public void The_board_follows_a_drag()
    {
        var board = Tool<DragDrop>();
        // Both are read before the drag, because the board moves with it.
        var (place, grip) = (board.thisrectTransform.AnchoredPosition, User.Middle(board.Transform));

        new User(this).Drag(grip, new Vector2(300, -50));

        Assert.Equal(0, Vector2.Distance(grip + new Vector2(300, -50), board.Transform.Position.XY), tolerance: 0.01);
        Assert.Equal(place, board.oldpos.XY);
    }

    [Fact]
    public void The_mover_keeps_to_the_curve_and_faces_along_it()
    {
        var flight = Tool<CurveCtrl>();
        // Scaled time stands still, so the frame stepped below is checked against the t set in the
        // loop.
        Time.Scale = 0;

        Assert.All([0, 0.3f, 0.9f], t =>
        {
            flight.t = t;
            Step();
            var (here, ahead) = (flight.mBezierCurve!.PointAt(t), flight.mBezierCurve.PointAt(t + 0.01f));
            Assert.Equal(0, Vector3.Distance(here, flight.mover!.Position), tolerance: 1e-4);
            Assert.Equal(0, flight.mover.Forward.AngleTo(ahead - here), tolerance: 0.1);
        });
    }

    [Fact]
    public void A_line_follows_its_ends_until_the_second_is_hidden()
    {
        var tool = Tool<LineTool>();
        // One frame passes with the end visible, so the line takes (1, 1, 1). The later move to
        // zero happens while it is hidden and must not reach the line.
        tool.endPoint.Position = Vector3.One;
        Step();
        tool.endPoint.SceneObject.SetActive(false);
        tool.endPoint.Position = Vector3.Zero;
        Step();

        Assert.Equal([tool.startPoint.Position, Vector3.One], tool.line.Points);
    }

    [Fact]
    public void Four_whole_numbers_are_packed_and_the_way_back_leads_to_the_playground()
    {
        var (panel, user) = (Tool<ColorToInt>(), new User(this));
        user.Click(panel.btn);
        panel.g.Value = "1.5";
        user.Click(panel.btn);
        // The number is 0xFF8000FF, the bytes 255, 128, 0 and 255, so the text 1.5 has not been
        // packed as 1 or 2.
        Assert.Equal("4286578943", panel.outint.Value);

        user.Click(SceneObject.Find("Screen/Back")!.Transform);
        StepUntil("GameUtil.GetSceneName() == 'Playground' and require('World.Player').object");
        Assert.Empty(Log.Errors);
    }

    private static T Tool<T>() where T : Component => Scenes.FindComponents<T>().First();
}
