namespace Corvane.Voxel;

/// <summary>Names for temporary databases, and the destruction of node objects.</summary>
public static class Utility
{
    private static readonly Random RandomIntGenerator = new();

    public static string GenerateRandomVoxelDatabaseName() => $"{RandomIntGenerator.Next():X8}.vdb";

    /// <summary>Destroys at the end of the frame while the game runs, and at once when it is ending.</summary>
    public static void DestroyOrDestroyImmediate(EngineObject? objectToDestroy)
    {
        if (Application.IsQuitting)
            objectToDestroy?.DestroyNow();
        else
            objectToDestroy?.Destroy();
    }

    /// <summary>Destroys an object at once, with its children and their meshes.</summary>
    public static void DestroyImmediateWithChildren(SceneObject? target)
    {
        LogService.LogWarning("This function will be removed!");
        if (target == null)
            return;
        foreach (var child in target.Transform.Children.ToArray())
            DestroyImmediateWithChildren(child.SceneObject);
        target.GetComponent<MeshFilter>()?.SharedMesh?.DestroyNow();
        target.DestroyNow();
    }
}
