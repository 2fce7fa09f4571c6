/*
 * Gives the solver a single ball, with one radius for all axes because a ball cannot stretch
 * unevenly.
 */
using Jitter2.Collision.Shapes;

namespace Corvane.Engine;

/// <summary>A ball. It grows with the largest of the object's three scales.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, Finite.Check(value));
    } = 0.5f;

    internal override float Volume => 4f / 3 * MathF.PI * MathF.Pow(ScaledRadius, 3);

    /// <summary>
    /// Scales compare by magnitude but keep their sign: 1, -3 and 2 pass Radius * -3 to
    /// Limits.Size.
    /// </summary>
    private float ScaledRadius => Limits.Size(Radius * float.MaxMagnitude(Scale.X, float.MaxMagnitude(Scale.Y, Scale.Z)));

    private protected override RigidBodyShape[] CreateShapes(in Pose pose) =>
        OffsetShape.Place(new SphereShape(ScaledRadius), pose);
}
