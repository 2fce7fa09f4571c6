using Jitter2.Collision.Shapes;

namespace Corvane.Engine;

/// <summary>A box along the object's axes.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class BoxCollider : Collider
{
    /// <summary>The lengths of the edges, before the object's scale.</summary>
    public Vector3 Size
    {
        get;
        set => Change(ref field, Finite.Check(value));
    } = Vector3.One;

    internal override float Volume => ScaledSize.X * ScaledSize.Y * ScaledSize.Z;

    private Vector3 ScaledSize => Limits.Size(Size * Scale);

    private protected override RigidBodyShape[] CreateShapes(in Pose pose) => OffsetShape.Place(new BoxShape(ScaledSize), pose);
}
