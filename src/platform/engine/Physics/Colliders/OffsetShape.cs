using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Corvane.Engine;

/// <summary>A shape away from its body's centre of mass. Unlike its base it keeps the inner shape's exact ray test.</summary>
internal sealed class OffsetShape(RigidBodyShape shape, Pose pose)
    : TransformedShape(shape, pose.Position, JMatrix.CreateFromQuaternion(pose.Rotation))
{
    public static RigidBodyShape[] Place(RigidBodyShape shape, in Pose pose) =>
        [pose == Pose.Origin ? shape : new OffsetShape(shape, pose)];

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var inverse = Quaternion.Conjugate(pose.Rotation);
        var start = Vector3.Transform((Vector3)origin - pose.Position, inverse);
        var hit = OriginalShape.LocalRayCast(start, Vector3.Transform(direction, inverse), out normal, out lambda);
        normal = Vector3.Transform(normal, pose.Rotation);
        return hit;
    }
}
