using Corvane.Engine;

namespace Corvane.Foundation;

/// <summary>Finds the meshes of scene objects and fills maps on demand.</summary>
public static class ExtendHelper
{
    /// <inheritdoc cref="GetMesh(SceneObject)"/>
    public static Mesh? GetMesh(this Component component) => component.SceneObject.GetMesh();

    /// <summary>The mesh of the object's mesh filter.</summary>
    public static Mesh? GetMesh(this SceneObject sceneObject) => sceneObject.GetComponent<MeshFilter>()?.SharedMesh;

    /// <summary>The value under a key, which is made and stored when there is none.</summary>
    public static V? GetOrCreate<K, V>(this Dictionary<K, V>? dic, K key) where K : notnull where V : new()
    {
        if (dic is null)
            return default;
        return dic.TryGetValue(key, out var value) ? value : dic[key] = new V();
    }
}
