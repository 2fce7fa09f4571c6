/*
 * Copies two points' positions and handles into world space on construction, so later moves do not
 * affect it, and evaluates or measures the cubic between them.
 */
namespace Corvane.Engine;

/// <summary>The cubic piece of a curve between two of its points, in the world.</summary>
internal readonly struct BezierSegment(BezierPoint from, BezierPoint to)
{
    private const int MeasuringSteps = 24;

    private readonly Vector3 start = from.Transform.Position;
    private readonly Vector3 leaving = from.Transform.ToWorldPoint(from.HandleAfter);
    private readonly Vector3 arriving = to.Transform.ToWorldPoint(to.HandleBefore);
    private readonly Vector3 end = to.Transform.Position;

    public Vector3 PointAt(float t)
    {
        // The weights add up to 1: t = 0 gives the start, 1 the end, and 0.5 weighs the four by
        // 1/8, 3/8, 3/8, 1/8.
        var rest = 1 - t;
        return rest * rest * rest * start + 3 * rest * rest * t * leaving + 3 * rest * t * t * arriving + t * t * t * end;
    }

    public float MeasureLength()
    {
        var (length, last) = (0f, start);
        for (var step = 1; step <= MeasuringSteps; step++)
        {
            // Without the cast, integer division would give 0 for all steps but the last.
            var next = PointAt((float)step / MeasuringSteps);
            (length, last) = (length + Vector3.Distance(last, next), next);
        }

        return length;
    }
}
