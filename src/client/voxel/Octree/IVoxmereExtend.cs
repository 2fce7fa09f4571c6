namespace Corvane.Voxel;

/// <summary>Lets code outside the voxel layer see each node object whose mesh has been built.</summary>
public abstract class IVoxmereExtend
{
    public static IVoxmereExtend? instance;

    public virtual void StatshTerrianMeshObj(SceneObject obj) { }
}
