namespace Corvane.Voxmere;

/// <summary>Reduces the 24 materials of terrain to the four that a mesh can show.</summary>
internal static class MainMaterials
{
    private const int Count = 4;

    /// <summary>Gives the vertices their weights and returns the materials that these stand for, the most common first.</summary>
    public static int[] Assign(Span<TerrainVertex> vertices, ReadOnlySpan<MaterialSet> voxels)
    {
        var totals = new MaterialMix();
        foreach (var voxel in voxels)
            totals.Add(voxel, 1);
        var main = MostCommon(totals);

        Span<float> shares = stackalloc float[Count];
        Span<byte> weights = stackalloc byte[Count];
        for (var i = 0; i < vertices.Length; i++)
        {
            var voxel = voxels[i];
            for (var slot = 0; slot < Count; slot++)
                shares[slot] = voxel[main[slot]];
            MaterialMix.Apportion(shares, byte.MaxValue, weights);
            ref var vertex = ref vertices[i];
            (vertex.m0, vertex.m1, vertex.m2, vertex.m3) = (weights[0], weights[1], weights[2], weights[3]);
        }
        return main;
    }

    private static int[] MostCommon(MaterialMix totals) =>
        [.. Enumerable.Range(0, MaterialSet.MaterialCount).OrderByDescending(material => totals[material]).Take(Count)];
}
