using Corvane.Engine;

namespace Corvane.Foundation;

/// <summary>Finds the meshes of scene objects and fills maps on demand.</summary>
public static class ExtendHelper
{
    /// <inheritdoc cref="GetMesh(SceneObject)"/>
    public static Mesh? GetMesh(this Component component) => component.SceneObject.GetMesh();

    /// <summary>A mesh collider's mesh; for another collider, the shared mesh of its object's mesh filter, or null.</summary>
    public static Mesh? GetMesh(this Collider collider) =>
        collider is MeshCollider meshCollider ? meshCollider.Mesh : collider.GetComponent<MeshFilter>()?.SharedMesh;

    /// <summary>The mesh of the object's mesh collider, else the shared mesh of its mesh filter, or null.</summary>
    public static Mesh? GetMesh(this SceneObject sceneObject) => sceneObject.GetComponent<MeshCollider>() is { } collider
        ? collider.Mesh
        : sceneObject.GetComponent<MeshFilter>()?.SharedMesh;

    /// <summary>The value under a key, which is made and stored when there is none.</summary>
    public static V? GetOrCreate<K, V>(this Dictionary<K, V>? dic, K key) where K : notnull where V : new()
    {
        if (dic is null)
            return default;
        return dic.TryGetValue(key, out var value) ? value : dic[key] = new V();
    }
}
