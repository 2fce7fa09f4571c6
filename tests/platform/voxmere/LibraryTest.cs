/*
 * Surrounds each test of the library with a temporary folder and a clean-up. Helpers that create
 * or open a volume pass it through Closing, which records it for Dispose; TryOpen leaves that to
 * its caller. Tests then write with Fill, read with Get, Voxel, Contents or GroundAt, and call
 * Settle to run updates until the meshes are ready. Settings such as the memory limit take no
 * volume and outlive a test, so Dispose sets them back.
 */
using System.Runtime.InteropServices;
using System.Text;
using Corvane.Testing;

namespace Corvane.Voxmere.Tests;

/// <summary>Gives a test a folder, short forms of the entry points, and a library as it is at first.</summary>
public abstract class LibraryTest : IDisposable
{
    protected static readonly uint Red = CubeColor.Pack(255, 0, 0, 255), Blue = CubeColor.Pack(0, 0, 255, 255);

    private readonly TemporaryFolder folder = new();
    private readonly List<uint> volumes = [];

    /// <summary>
    /// Volumes are deleted before the folder because their files lie in it. The result of deleting
    /// is ignored, so a test may already have deleted a volume itself.
    /// </summary>
    public void Dispose()
    {
        volumes.ForEach(volume => vxDeleteVolume(volume));
        vxSetMaxMemoryUsage(256 << 20);
        vxSetMeshGenerateType(0);
        // Bits are cleared for material 2 alone; a test that sets them for another material must
        // clear them itself.
        vxSetMaterialBits(2, 0);
        vxDestroyAllMeshBrushes();
        folder.Dispose();
    }

    /// <summary>
    /// The message is fetched on each call, even when the code is VX_OK, because arguments are
    /// evaluated first.
    /// </summary>
    protected static void Ok(int code) => Assert.True(code == VX_OK, Encoding.UTF8.GetString(vxGetLastErrorMessage()));

    protected static void Fails(Code expected, int code) => Assert.Equal(expected, (Code)code);

    protected string FileNamed(string name) => folder[name];

    protected byte[] PathOf(string name) => Encoding.UTF8.GetBytes(FileNamed(name));

    /// <summary>
    /// A failed call throws before the volume is recorded, so Dispose sees only volumes that were
    /// made.
    /// </summary>
    protected uint Closing(int code, uint volume)
    {
        Ok(code);
        volumes.Add(volume);
        return volume;
    }

    protected uint NewTerrain(int side, uint nodeSize = 32, string name = "地形.vdb", int from = 0)
    {
        // Both corners belong to the region: a side of 50 from -25 ends at 24.
        var (path, to) = (PathOf(name), from + side - 1);
        // Arguments are evaluated from left to right, so made is already set when it is passed as
        // the second one.
        return Closing(vxNewEmptyTerrainVolume(from, from, from, to, to, to, path, path.Length, nodeSize, out var made), made);
    }

    /// <summary>A cube of 64 with material 1 below 12, and material 2 from there up to the ground at 16.</summary>
    protected uint NewFloor()
    {
        var volume = NewTerrain(64);
        Ok(vxGenerateFloor(volume, 12, 1, 16, 2));
        return volume;
    }

    protected uint NewCubes(int side)
    {
        var (path, to) = (PathOf("cubes.vdb"), side - 1);
        return Closing(vxNewEmptyColoredCubesVolume(0, 0, 0, to, to, to, path, path.Length, 32, out var made), made);
    }

    protected int TryOpen(string name, out uint volume, bool writable = true) =>
        vxNewTerrainVolumeFromVDB(PathOf(name), PathOf(name).Length, writable ? 1u : 0, 32, out volume);

    protected uint Open(string name = "地形.vdb", bool writable = true) => Closing(TryOpen(name, out var volume, writable), volume);

    protected static void Fill<T>(uint volume, Func<Vector3i, T> valueAt) where T : unmanaged
    {
        // Comparing the code directly avoids fetching an error message for each voxel, as Ok
        // would.
        foreach (var at in RegionOf(volume))
            Assert.Equal(VX_OK, vxSetVoxel(volume, at.x, at.y, at.z, valueAt(at), markModified: true));
    }

    protected static Region RegionOf(uint volume)
    {
        Ok(vxGetEnclosingRegion(volume, out var x0, out var y0, out var z0, out var x1, out var y1, out var z1));
        return new Region(x0, y0, z0, x1, y1, z1);
    }

    protected static T Get<T>(uint volume, int x, int y, int z) where T : unmanaged
    {
        Ok(vxGetVoxel(volume, x, y, z, out T value));
        return value;
    }

    protected static MaterialSet Voxel(uint volume, int x, int y, int z) => Get<MaterialSet>(volume, x, y, z);

    /// <summary>A digest of all voxels of a terrain.</summary>
    protected static int Contents(uint volume)
    {
        // HashCode has a random seed for each process, so digests can be compared within one run
        // but not stored. The order of the voxels counts too.
        var hash = new HashCode();
        foreach (var at in RegionOf(volume))
        {
            Assert.Equal(VX_OK, vxGetVoxel(volume, at.x, at.y, at.z, out MaterialSet voxel));
            hash.AddBytes(MemoryMarshal.AsBytes([voxel]));
        }
        return hash.ToHashCode();
    }

    protected static float GroundAt(uint volume, float x, float z)
    {
        // The ray runs from y 500 down to -500 and stops at the first surface, so a floating ball
        // hides the ground below it. NaN stands for no hit.
        Ok(vxPickTerrainSurface(volume, x, 500, z, 0, -1000, 0, out _, out var y, out _, out var hit));
        return hit == 1 ? y : float.NaN;
    }

    /// <summary>Updates until nothing is missing, and returns every node.</summary>
    protected static List<(uint Handle, VxOctreeNode Node)> Settle(uint volume, Vector3 eye = default)
    {
        Assert.True(SpinWait.SpinUntil(IsUpToDate, TimeSpan.FromMinutes(2)));
        Ok(vxGetRootOctreeNode(volume, out var root));
        // The list is filled at once, parents before children, so the root is always first.
        return [.. From(root)];

        bool IsUpToDate()
        {
            Ok(vxUpdateVolume(volume, eye.X, eye.Y, eye.Z, 1, out var upToDate));
            return upToDate == 1;
        }

        static IEnumerable<(uint, VxOctreeNode)> From(uint handle)
        {
            Ok(vxGetOctreeNode(handle, out var node));
            // The bits of i choose the child along x, y and z; 6 gives 0, 1, 1.
            return Enumerable.Range(0, 8).Select(i => node.ChildHandle(i & 1, i >> 1 & 1, i >> 2))
                .Where(child => child != VxOctreeNode.NoChild).SelectMany(From).Prepend((handle, node));
        }
    }
}
