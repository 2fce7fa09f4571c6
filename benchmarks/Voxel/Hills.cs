using System.Diagnostics;
using Corvane.Voxel;
using Corvane.Voxmere;

namespace Corvane.Benchmarks;

/// <summary>Rolling terrain of three materials, which is the same around the origin whatever its size.</summary>
internal static class Hills
{
    private static readonly SimplexNoise Noise = new(seed: 1);

    public static double HeightAt(int x, int z, int ceiling) =>
        ceiling * (0.5 + 0.2 * Noise.GetValue(x / 120.0, z / 120.0) + 0.03 * Noise.GetValue(x / 30.0, z / 30.0));

    /// <summary>Writes a database and closes it.</summary>
    public static string Store(string path, int side, int ceiling)
    {
        var region = new Region(-side / 2, 0, -side / 2, side / 2 - 1, ceiling - 1, side / 2 - 1);
        var data = VolumeData.CreateEmptyVolumeData<TerrainVolumeData>(region, path);
        var heights = new double[side];
        foreach (var (x, y, z) in region)
        {
            if (y == 0)
                heights[x + side / 2] = HeightAt(x, z, ceiling);
            var depth = heights[x + side / 2] - y;
            data.SetVoxel(x, y, z, MaterialSet.AtDepth(depth < 2 ? 0 : depth < 6 ? 1 : 2, depth));
        }
        data.CommitChanges();
        data.DestroyNow();
        return path;
    }

    public static TerrainVolumeData Open(string path) => VolumeData.CreateFromVoxelDatabase<TerrainVolumeData>(path);

    /// <summary>Has the library build every mesh, looking in on it as often as a fast frame loop would.</summary>
    /// <returns>The time that the calling thread spent in the library, which no number of workers can shorten.</returns>
    public static TimeSpan BuildMeshes(VolumeData data)
    {
        var inLibrary = Stopwatch.StartNew();
        while (!VoxmereDLL.UpdateVolume(data.VolumeHandle!.Value, default, 1))
        {
            inLibrary.Stop();
            Thread.Sleep(1);
            inLibrary.Start();
        }
        return inLibrary.Elapsed;
    }
}
