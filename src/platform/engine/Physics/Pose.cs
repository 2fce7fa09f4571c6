namespace Corvane.Engine;

/// <summary>A position and a rotation.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Origin => new(Vector3.Zero, Quaternion.Identity);

    public static Pose Of(Transform transform) => new(transform.Position, transform.Rotation);

    public static Pose Blend(in Pose from, in Pose to, float share) =>
        new(Vector3.Lerp(from.Position, to.Position, share), Quaternion.Lerp(from.Rotation, to.Rotation, share));

    /// <summary>The pose of a part of the object, given from the object's origin along its axes.</summary>
    public static Pose Within(Transform whole, Transform part, Vector3 point)
    {
        // Built from local values alone, so that it does not waver while the whole moves.
        var rotation = Quaternion.Identity;
        for (var node = part; !ReferenceEquals(node, whole); node = node.Parent!)
        {
            point = node.LocalPosition + Vector3.Transform(point * node.LocalScale, node.LocalRotation);
            rotation = node.LocalRotation * rotation;
        }

        return new Pose(Limits.Position(point * whole.WorldScale), rotation);
    }

    public Vector3 ToWorld(Vector3 point) => Position + Vector3.Transform(point, Rotation);
}
