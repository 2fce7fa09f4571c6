/*
 * Checks how BezierCurve maps 0 to 1 onto its points: by length along the curve, clamped at the
 * ends and in world space.
 */
namespace Corvane.Engine.Tests;

public sealed class BezierCurveTests : EngineTest
{
    private readonly BezierCurve curve;

    public BezierCurveTests() => curve = new SceneObject().AddComponent<BezierCurve>();

    [Fact]
    public void Pieces_share_the_range_by_their_length()
    {
        // With no points the curve gives zero, and with one it gives that point.
        Assert.Equal(Vector3.Zero, curve.PointAt(0.5f));
        curve.AddPoint(Vector3.One);
        Assert.Equal(Vector3.One, curve.PointAt(0.5f));
        // A repeated point makes a piece of length 0. The others are 1 and 3 long, so 0.25 falls
        // exactly where the first of them ends.
        curve.AddPoint(Vector3.One);
        curve.AddPoint(new Vector3(2, 1, 1));
        curve.AddPoint(new Vector3(2, 4, 1));

        Assert.Equal(Vector3.One, curve.PointAt(-1));
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 1, 1), curve.PointAt(0.25f)), tolerance: 1e-4);
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 4, 1), curve.PointAt(1)), tolerance: 1e-4);
    }

    [Fact]
    public void Four_smooth_points_close_into_a_circle_that_grows_with_its_object()
    {
        // Handles of about 0.5523 of the radius, at right angles to the spoke, make each piece
        // nearly a quarter circle. Scaled by 2, the length is 2π · 2.
        foreach (var spoke in new[] { Vector3.Right, Vector3.Forward, Vector3.Left, Vector3.Back })
            curve.AddPoint(spoke).SetSmooth(0.5523f * Vector3.Cross(spoke, Vector3.Up));
        curve.IsClosed = true;
        curve.Transform.LocalScale = new Vector3(2);

        Assert.Equal(4 * Math.PI, curve.Length, tolerance: 0.01);
        Assert.All([0.1f, 0.4f, 0.95f], t => Assert.Equal(2, curve.PointAt(t).Length(), tolerance: 0.002));
    }
}
