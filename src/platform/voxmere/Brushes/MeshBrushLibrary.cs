/*
 * Keeps loaded mesh brushes by id for BrushArea, and makes new ones from triangles in the
 * background. StartMaking checks and copies the mesh before it returns, then queues a task that
 * writes a brush file. That brush does not enter the dictionary: it takes a Load of the same path,
 * once IsFinished has returned true.
 */
using System.Runtime.InteropServices;

namespace Corvane.Voxmere;

/// <summary>The mesh brushes that are loaded, and those that are being made.</summary>
internal static class MeshBrushLibrary
{
    private static readonly Dictionary<long, MeshBrush> Loaded = [];
    private static Task making = Task.CompletedTask;

    public static MeshBrush Get(long id) =>
        Loaded.GetValueOrDefault(id) ?? throw new VoxmereError(ResultCode.VX_INVALID_HANDLE, $"No mesh brush has the id {id}");

    public static void Load(long id, string path) => Loaded[id] = MeshBrush.Load(path);

    public static void Unload(long id) => Loaded.Remove(id);

    public static void UnloadAll() => Loaded.Clear();

    public static void StartMaking(ReadOnlySpan<float> coordinates, ReadOnlySpan<int> indices, string path)
    {
        Check.Finite(coordinates);
        var vertices = MemoryMarshal.Cast<float, Vector3>(coordinates);
        if (indices.Length % 3 != 0 || vertices.IsEmpty || indices.ContainsAnyExceptInRange(0, vertices.Length - 1))
            throw new ArgumentException("The indices are not three vertices of the mesh for each triangle");

        List<Triangle> triangles = [];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var triangle = new Triangle(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            // A triangle without area would make DistanceTo divide 0 by 0.
            if (triangle.Normal.Length() > 0)
                triangles.Add(triangle);
        }
        if (triangles.Count == 0)
            throw new ArgumentException("The mesh has no surface");

        var earlier = making;
        making = Task.Run(async () =>
        {
            // Brushes are made one after another, and a failed one does not stop the next; the
            // second await then passes the earlier exception on.
            await earlier.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            MeshBrush.From([.. triangles]).Save(path);
            await earlier;
        });
    }

    /// <summary>Whether all brushes are saved. If one could not be, that is thrown, once.</summary>
    public static bool IsFinished()
    {
        if (!making.IsCompleted)
            return false;
        // The exchange clears a failure before GetResult rethrows it, so the next call starts
        // afresh.
        Interlocked.Exchange(ref making, Task.CompletedTask).GetAwaiter().GetResult();
        return true;
    }
}
