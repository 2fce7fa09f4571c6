namespace Corvane.Engine;

/// <summary>A curve of cubic pieces through the children that carry a <see cref="BezierPoint"/>, in their order.</summary>
[ScriptType(AllMembers = true)]
public sealed class BezierCurve : Component
{
    /// <summary>Whether a last piece leads back to the first point.</summary>
    public bool IsClosed { get; set; }

    public BezierPoint[] Points =>
        [.. Transform.Children.ToArray().Select(child => child.GetComponent<BezierPoint>()).OfType<BezierPoint>()];

    /// <summary>The length in the world, closely estimated.</summary>
    public float Length => SegmentsThrough(Points).Sum(segment => segment.MeasureLength());

    /// <summary>Appends a point at a place in the world. To take one away, destroy its object.</summary>
    public BezierPoint AddPoint(Vector3 position)
    {
        var point = new SceneObject("Point");
        point.Transform.SetParent(Transform, keepWorldPose: false);
        point.Transform.Position = position;
        return point.AddComponent<BezierPoint>();
    }

    /// <summary>The place in the world at t, from 0 to 1. The pieces share that range by their lengths.</summary>
    public Vector3 PointAt(float t)
    {
        var points = Points;
        var segments = SegmentsThrough(points);
        if (segments.Length == 0)
            return points is [var only] ? only.Transform.Position : Transform.Position;

        var lengths = Array.ConvertAll(segments, segment => segment.MeasureLength());
        var distance = Math.Clamp(Finite.Check(t), 0, 1) * lengths.Sum();
        var index = 0;
        for (; index < segments.Length - 1 && distance > lengths[index]; index++)
            distance -= lengths[index];
        return segments[index].PointAt(lengths[index] > 0 ? distance / lengths[index] : 0);
    }

    private BezierSegment[] SegmentsThrough(BezierPoint[] points)
    {
        var ends = points.Skip(1).Concat(points.Take(IsClosed ? 1 : 0));
        return [.. points.Zip(ends, (from, to) => new BezierSegment(from, to))];
    }
}
