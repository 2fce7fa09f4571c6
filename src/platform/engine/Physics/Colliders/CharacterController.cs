using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Corvane.Engine;

/// <summary>
/// A capsule that goes where it is told, sliding along what is in its way. No force acts on it, not even gravity.
/// </summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class CharacterController : CapsuleCollider
{
    private const int MostStrides = 1000;
    private const int PushesPerStride = 4;
    private const float Touching = 1e-4f;

    /// <summary>The steepest slope that it walks up and stands on, in degrees.</summary>
    public float SteepestSlope
    {
        get;
        set => field = Math.Clamp(Finite.Check(value), 0, 85);
    } = 45;

    /// <summary>Where it was touched during its last move.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Whether its last move ended on ground.</summary>
    public bool IsOnGround => CollisionFlags.HasFlag(CollisionFlags.Below);

    internal override bool IsMobile => true;

    /// <summary>Moves by an offset in the world, as far as there is room.</summary>
    public CollisionFlags Move(Vector3 offset)
    {
        offset = Limits.Position(Finite.Check(offset));
        Simulation.Current.CatchUp();
        CollisionFlags = CollisionFlags.None;
        if (Shapes is not [var capsule])
            return CollisionFlags;

        // Strides shorter than the radius cannot carry the capsule's middle through a wall.
        var longest = ScaledRadius / 2;
        var strides = (int)Math.Clamp(MathF.Ceiling(offset.Length() / longest), 1, MostStrides);
        var stride = offset.Normalized * MathF.Min(offset.Length() / strides, longest);
        var moved = Vector3.Zero;
        for (var i = 0; i < strides; i++)
        {
            moved += stride;
            for (var push = 0; push < PushesPerStride && DeepestOverlap(capsule, moved) is var (normal, depth); push++)
                moved += WayOut(normal, depth, stride);
        }

        Transform.Position += moved;
        return CollisionFlags;
    }

    private Vector3 WayOut(Vector3 normal, float depth, Vector3 stride)
    {
        var level = MathF.Cos(float.DegreesToRadians(SteepestSlope));
        if (normal.Y >= level)
        {
            // Straight up, or it would creep down every slope.
            CollisionFlags |= CollisionFlags.Below;
            return Vector3.Up * (depth / normal.Y);
        }

        CollisionFlags |= normal.Y <= -level ? CollisionFlags.Above : CollisionFlags.Sides;
        var sideways = normal with { Y = 0 };
        var wouldClimb = normal.Y > 0 && Vector3.Dot(stride, sideways) < 0;
        return wouldClimb ? sideways * (depth / sideways.LengthSquared()) : normal * depth;
    }

    private (Vector3 Normal, float Depth)? DeepestOverlap(RigidBodyShape capsule, JVector shift)
    {
        var (own, box) = (capsule.RigidBody!, capsule.WorldBoundingBox);
        (Vector3 Normal, float Depth)? deepest = null;
        foreach (var proxy in Simulation.Current.ShapesNear(new JBoundingBox(box.Min + shift, box.Max + shift)))
        {
            var shape = (RigidBodyShape)proxy;
            var other = shape.RigidBody!;
            if (other != own && !Of(shape).IsTrigger
                && NarrowPhase.MprEpa(shape, capsule, other.Orientation, own.Orientation, other.Position, own.Position + shift,
                    out _, out _, out var normal, out var depth, epaThreshold: 0)
                && depth > (deepest?.Depth ?? Touching))
            {
                deepest = (normal, depth);
            }
        }

        return deepest;
    }
}
