namespace Corvane.Engine;

/// <summary>A collision as one of its two sides sees it.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class CollisionRecord
{
    internal CollisionRecord(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity) =>
        (Collider, Point, Normal, RelativeVelocity) = (other, point, normal, relativeVelocity);

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>Where they first touched.</summary>
    public Vector3 Point { get; }

    /// <summary>The direction in which the other pushed.</summary>
    public Vector3 Normal { get; }

    /// <summary>The other's velocity less this side's, just before they touched.</summary>
    public Vector3 RelativeVelocity { get; }
}
