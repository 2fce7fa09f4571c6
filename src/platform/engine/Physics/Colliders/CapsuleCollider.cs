/*
 * Builds one solver capsule from a radius and a tip-to-tip height, with volume and shape both
 * drawn from the same scaled radius and shaft.
 */
using Jitter2.Collision.Shapes;

namespace Corvane.Engine;

/// <summary>A cylinder with round ends along the object's y axis.</summary>
[ScriptType("Engine", AllMembers = true)]
public class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, Finite.Check(value));
    } = 0.5f;

    /// <summary>The height from tip to tip.</summary>
    public float Height
    {
        get;
        set => Change(ref field, Finite.Check(value));
    } = 2;

    internal override float Volume => MathF.PI * ScaledRadius * ScaledRadius * (ShaftLength + 4f / 3 * ScaledRadius);

    private protected float ScaledRadius => Limits.Size(Radius * float.MaxMagnitude(Scale.X, Scale.Z));

    /// <summary>
    /// Height includes both round ends: at scale 1, height 2 and radius 0.5 leave 2 - 2 * 0.5 = 1.
    /// A height below the diameter counts as 0.
    /// </summary>
    private float ShaftLength => Limits.Size(MathF.Max(0, MathF.Abs(Height * Scale.Y) - 2 * ScaledRadius));

    private protected override RigidBodyShape[] CreateShapes(in Pose pose) =>
        OffsetShape.Place(new CapsuleShape(ScaledRadius, ShaftLength), pose);
}
