namespace Corvane.Voxel;

/// <summary>Short forms for work on scene objects.</summary>
public static class ExtensionMethods
{
    public static T GetOrAddComponent<T>(SceneObject target) where T : Component, new() => target.GetOrAddComponent<T>();

    /// <summary>Gives the object and all below it the layer.</summary>
    public static void SetLayerRecursively(this SceneObject target, int layer)
    {
        foreach (var each in target.SelfAndDescendants())
            each.Layer = layer;
    }

    public static void SetLayerRecursively(this Transform target, int layer) => target.SceneObject.SetLayerRecursively(layer);
}
