namespace Corvane.Engine;

/// <summary>Where a ray met a collider.</summary>
[ScriptType("Engine", Members = ["Collider", "SceneObject", "Point", "Normal", "Distance"], NoConstructor = true)]
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;
}
