/*
 * Joins the common volume logic to coloured-cube data, components and mesh conversion. Each frame
 * Volume calls SynchronizeOctree, and the node sync calls back to BuildMesh for each mesh it
 * builds.
 */
namespace Corvane.Voxel;

/// <summary>Coloured cubes in the scene.</summary>
public sealed class ColoredCubesVolume : Volume
{
    public ColoredCubesVolumeData? data
    {
        get => (ColoredCubesVolumeData?)Data;
        set => Data = value;
    }

    /// <summary>Makes an object that shows the data.</summary>
    public static SceneObject Create(ColoredCubesVolumeData data, bool addRenderer, bool addCollider) =>
        Create<ColoredCubesVolume, ColoredCubesVolumeRenderer, ColoredCubesVolumeCollider>(
            "Colored Cubes Volume", data, addRenderer, addCollider);

    /// <summary>
    /// Looks both components up on each call. Without the structure pass, child node objects appear
    /// only as far as the budget reaches.
    /// </summary>
    public override bool SynchronizeOctree(uint availableSyncOperations) =>
        Synchronize(
            availableSyncOperations, GetComponent<VolumeRenderer>(), GetComponent<VolumeCollider>(), structureFirst: false);

    internal override void BuildMesh(Mesh mesh, uint nodeHandle, bool onlyPositions, ref int[]? topFourMaterials) =>
        MeshConversion.BuildMeshFromNodeHandleForColoredCubesVolume(mesh, nodeHandle, onlyPositions);
}
