using Corvane.Engine.UI;

namespace Corvane.Desktop.Tests;

public sealed class WorldTextTests : EngineTest
{
    [Fact]
    public void A_thin_letter_far_away_is_equally_bright_wherever_it_falls_between_the_pixels()
    {
        using var window = new TestWindow();

        // At the higher levels, the smoothing of edges changes the brightness too.
        Quality.Level = 1;
        var camera = Flats.Camera();
        (camera.IsOrthographic, camera.OrthographicSize) = (true, 2 * Screen.Height);
        var board = Widgets.Overlay();
        board.Mode = CanvasMode.World;
        var text = board.Add<Text>();
        (text.Value, text.FontSize) = ("l", 28);

        // Four of the board's units make a pixel.
        var brightness = Enumerable.Range(0, 4).Select(x =>
        {
            board.Transform.Position = new Vector3(x, 0, 5);
            Step();
            return window.Capture().Pixels.ToArray().Sum(pixel => pixel.G);
        }).ToArray();

        Assert.InRange((double)brightness.Min() / brightness.Max(), 0.8, 1);
    }
}
