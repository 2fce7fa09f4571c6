using System.Runtime.InteropServices;
using static Corvane.Voxmere.VoxmereC;

namespace Corvane.Voxel;

public static partial class VoxmereDLL
{
    /// <summary>Lets the library go on meshing, nearest to the eye first. True when no mesh is missing.</summary>
    public static bool UpdateVolume(uint volumeHandle, Vector3 eye, float lodThreshold)
    {
        Validate(vxUpdateVolume(volumeHandle, eye.X, eye.Y, eye.Z, lodThreshold, out var isUpToDate));
        return isUpToDate != 0;
    }

    public static void SetLodRange(uint volumeHandle, int min, int max) => Validate(vxSetLodRange(volumeHandle, min, max));

    public static bool HasRootOctreeNode(uint volumeHandle)
    {
        Validate(vxHasRootOctreeNode(volumeHandle, out var hasRoot));
        return hasRoot == 1;
    }

    public static uint GetRootOctreeNode(uint volumeHandle)
    {
        Validate(vxGetRootOctreeNode(volumeHandle, out var node));
        return node;
    }

    public static VxOctreeNode GetOctreeNode(uint nodeHandle)
    {
        Validate(vxGetOctreeNode(nodeHandle, out var record));
        return record;
    }

    /// <summary>Gives the vertices and indices of a node's mesh, and returns the four materials of a terrain mesh.</summary>
    /// <typeparam name="TVertex"><see cref="TerrainVertex"/> or <see cref="ColoredCubesVertex"/>.</typeparam>
    public static int[] GetMesh<TVertex>(uint nodeHandle, out ReadOnlySpan<TVertex> vertices, out ReadOnlySpan<ushort> indices)
        where TVertex : unmanaged
    {
        var main = new int[4];
        Validate(
            vxGetMesh(nodeHandle, out _, out var bytes, out _, out indices, out main[0], out main[1], out main[2], out main[3]));
        vertices = MemoryMarshal.Cast<byte, TVertex>(bytes);
        return main;
    }

    /// <summary>The corners of the neighbouring triangles that touch a node's mesh.</summary>
    public static Vector3[] GetMeshBorder(uint nodeHandle)
    {
        Validate(vxGetMeshBorder(nodeHandle, out var corners));
        return [.. corners];
    }

    public static void ClearMesh(uint nodeHandle) => Validate(vxClearMesh(nodeHandle));

    public static uint GetCurrentTime()
    {
        Validate(vxGetCurrentTime(out var time));
        return time;
    }
}
