/*
 * Builds, configures and removes the engine mesh of one octree node. syncNode calls BuildMesh when
 * the library's mesh is newer than the node's, and RemoveMesh when the node no longer has one. The
 * node owns the mesh and destroys the old one before it takes another. Settings come from the
 * volume's renderer and collider: ApplySettings copies them to this node alone, while Volume has
 * them copied down the whole tree after a change.
 */
namespace Corvane.Voxel;

public sealed partial class OctreeNode
{
    // A drawn mesh smaller than this is a speck that nothing should stumble over.
    private const int MinCollisionVertices = 8;
    private const int MinCollisionIndices = 12;

    private Mesh? mesh;

    /// <summary>Gives a node's mesh renderer the settings of the volume's renderer.</summary>
    public static void syncNodeWithVolumeRenderer(SceneObject nodeObject, VolumeRenderer volumeRenderer, bool processChildren)
    {
        if (nodeObject.GetComponent<MeshRenderer>() is { } renderer && nodeObject.GetComponent<OctreeNode>() is { } node)
        {
            // A node that is not to be rendered keeps its mesh and is only hidden.
            renderer.Enabled = volumeRenderer.Enabled && node.renderThisNode;
            renderer.ReceivesShadows = volumeRenderer.receiveShadows;
            renderer.CastsShadows = volumeRenderer.castShadows;
            renderer.SharedMaterial = volumeRenderer.MaterialFor(node);
        }
        foreach (var child in processChildren ? nodeObject.Transform.Children : [])
            syncNodeWithVolumeRenderer(child.SceneObject, volumeRenderer, processChildren);
    }

    /// <summary>Gives a node's mesh collider the settings of the volume's collider.</summary>
    public static void syncNodeWithVolumeCollider(SceneObject nodeObject, VolumeCollider volumeCollider, bool processChildren)
    {
        if (nodeObject.GetComponent<MeshCollider>() is { } collider)
            (collider.Enabled, collider.Material) = (volumeCollider.Enabled, volumeCollider.physicMaterial);
        foreach (var child in processChildren ? nodeObject.Transform.Children : [])
            syncNodeWithVolumeCollider(child.SceneObject, volumeCollider, processChildren);
    }

    /// <summary>Builds the engine's mesh of a node; false when the volume neither draws nor collides.</summary>
    private bool BuildMesh(uint nodeHandle, Volume volume, bool clearMesh)
    {
        var isDrawn = volume.GetComponent<VolumeRenderer>() is not null;
        var collides = volume.GetComponent<VolumeCollider>() is not null;
        // On false, syncNode spends no budget and leaves the library's copy of the mesh alone.
        if (!isDrawn && !collides)
            return false;

        Utility.DestroyOrDestroyImmediate(mesh);
        mesh = new Mesh { Name = isDrawn ? "Terrain Mesh " : "Terrain Collision Mesh" };
        // Also sets topFourMaterials for terrain, which ApplySettings below needs to pick the
        // material.
        volume.BuildMesh(mesh, nodeHandle, onlyPositions: !isDrawn, ref topFourMaterials);

        if (collides)
        {
            // Falling short of either limit is enough: 8 vertices with 9 indices, three triangles,
            // is a speck, while 12 indices pass. A mesh that is not drawn always goes to the
            // collider.
            var isSpeck = isDrawn && (mesh.VertexCount < MinCollisionVertices || mesh.Indices.Length < MinCollisionIndices);
            var collider = SceneObject.GetOrAddComponent<MeshCollider>();
            collider.Mesh = isSpeck ? null : mesh;
            collider.NeighbouringTriangles = VoxmereDLL.GetMeshBorder(nodeHandle);
        }
        if (isDrawn)
        {
            SceneObject.GetOrAddComponent<MeshFilter>().SharedMesh = mesh;
            SceneObject.GetOrAddComponent<MeshRenderer>();
        }
        // Comes after the components are added, since a missing renderer or collider is skipped
        // without notice.
        ApplySettings(volume.SceneObject);

        // Only a mesh that is not drawn may be emptied, and only after the collider was given it
        // above.
        if (isDrawn)
            IVoxmereExtend.instance?.StatshTerrianMeshObj(SceneObject);
        else if (clearMesh)
            mesh.Clear();
        return true;
    }

    private void RemoveMesh()
    {
        // The components go before the mesh they use, and the field is cleared so that a later
        // build does not destroy the same mesh again.
        GetComponent<MeshCollider>()?.DestroyNow();
        GetComponent<MeshRenderer>()?.DestroyNow();
        GetComponent<MeshFilter>()?.DestroyNow();
        mesh?.DestroyNow();
        mesh = null;
    }

    private void ApplySettings(SceneObject volumeObject)
    {
        if (volumeObject.GetComponent<VolumeRenderer>() is { } renderer)
            syncNodeWithVolumeRenderer(SceneObject, renderer, processChildren: false);
        if (volumeObject.GetComponent<VolumeCollider>() is { } collider)
            syncNodeWithVolumeCollider(SceneObject, collider, processChildren: false);
    }
}
