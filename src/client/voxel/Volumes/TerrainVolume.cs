/*
 * Joins the common volume logic to terrain data, components and mesh conversion. Volume drives
 * SynchronizeOctree each frame, and nodes with outdated meshes come back through BuildMesh.
 */
namespace Corvane.Voxel;

/// <summary>Smooth terrain in the scene.</summary>
public sealed class TerrainVolume : Volume
{
    public TerrainVolumeData? data
    {
        get => (TerrainVolumeData?)Data;
        set => Data = value;
    }

    /// <summary>Makes an object that shows the data.</summary>
    public static SceneObject Create(TerrainVolumeData data, bool addRenderer, bool addCollider) =>
        Create<TerrainVolume, TerrainVolumeRenderer, TerrainVolumeCollider>("Terrain Volume", data, addRenderer, addCollider);

    /// <summary>
    /// With structureFirst the node objects of the whole tree exist before any mesh is built, even
    /// when the budget is 0.
    /// </summary>
    public override bool SynchronizeOctree(uint availableSyncOperations) =>
        Synchronize(availableSyncOperations, volumeRenderer, volumeCollider, structureFirst: true);

    internal override void BuildMesh(Mesh mesh, uint nodeHandle, bool onlyPositions, ref int[]? topFourMaterials) =>
        MeshConversion.BuildMeshFromNodeHandleForTerrainVolume(mesh, nodeHandle, onlyPositions, ref topFourMaterials);
}
