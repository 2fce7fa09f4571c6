namespace Corvane.Voxmere;

/// <summary>
/// The marching-cubes triangles of a cell for each pattern of solid corners. The table is derived by tracing the surface round
/// the six faces. What happens on a face depends on its four corners alone, so neighbouring cells always meet without a hole.
/// </summary>
internal static class CellTable
{
    /// <summary>The corners of each face, in the order whose normal points out of the cell.</summary>
    public static readonly int[][] Faces = [[0, 4, 6, 2], [1, 3, 7, 5], [0, 1, 5, 4], [2, 6, 7, 3], [0, 2, 3, 1], [4, 5, 7, 6]];

    /// <summary>For each pattern, three edges a triangle.</summary>
    public static readonly CellEdge[][] Triangles = [.. Enumerable.Range(0, 256).Select(Triangulate)];

    /// <summary>The runs of solid corners round a face, with the edges by which each is entered and left.</summary>
    public static IEnumerable<(CellEdge Entry, int[] Corners, CellEdge Exit)> SolidRuns(int pattern, int[] face)
    {
        for (var start = 0; start < 4; start++)
        {
            int[] run = [.. Enumerable.Range(start + 1, 3).Select(i => face[i % 4]).TakeWhile(IsSolid)];
            var (before, after) = (face[start], face[(start + run.Length + 1) % 4]);
            if (!IsSolid(before) && run.Length > 0)
                yield return (CellEdge.Between(before, run[0]), run, CellEdge.Between(run[^1], after));
        }

        bool IsSolid(int corner) => (pattern >> corner & 1) != 0;
    }

    private static CellEdge[] Triangulate(int pattern)
    {
        var next = Faces.SelectMany(face => SolidRuns(pattern, face)).ToDictionary(run => run.Entry, run => run.Exit);
        List<CellEdge> triangles = [];
        while (next.Count > 0)
        {
            List<CellEdge> loop = [];
            for (var edge = next.Keys.First(); next.Remove(edge, out var following); edge = following)
                loop.Add(edge);
            for (var i = 2; i < loop.Count; i++)
                triangles.AddRange(loop[0], loop[i - 1], loop[i]);
        }
        return [.. triangles];
    }
}
