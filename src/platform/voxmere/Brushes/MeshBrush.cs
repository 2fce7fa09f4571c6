using System.Runtime.InteropServices;

namespace Corvane.Voxmere;

/// <summary>The shape of a closed mesh, as the depth below its surface at the points of a grid.</summary>
internal sealed class MeshBrush
{
    private const int Side = 32;
    private const int Margin = 2;
    private const int HeaderLength = 4;
    private const int Length = HeaderLength + Side * Side * Side;

    private static readonly Region Grid = new(Vector3i.zero, Vector3i.one * (Side - 1));

    // As in the file: the first point of the grid, the distance between points, and the depths.
    private readonly float[] values;

    private MeshBrush(float[] values) => this.values = values;

    private static ReadOnlySpan<byte> Signature => "VXB1"u8;

    private Vector3 Origin => new(values);

    private float Spacing => values[3];

    public static MeshBrush From(Triangle[] triangles)
    {
        var lower = triangles.Aggregate(triangles[0].A, (v, t) => Vector3.Min(Vector3.Min(v, t.A), Vector3.Min(t.B, t.C)));
        var upper = triangles.Aggregate(triangles[0].A, (v, t) => Vector3.Max(Vector3.Max(v, t.A), Vector3.Max(t.B, t.C)));
        var size = upper - lower;
        var spacing = Math.Max(size.X, Math.Max(size.Y, size.Z)) / (Side - 1 - 2 * Margin);
        var origin = (lower + upper) / 2 - new Vector3(spacing * (Side - 1) / 2);

        List<float> values = [origin.X, origin.Y, origin.Z, spacing];
        foreach (var index in Grid)
        {
            var point = origin + (Vector3)index * spacing;
            var (distance, solidAngle) = (float.MaxValue, 0f);
            foreach (var triangle in triangles)
            {
                distance = Math.Min(distance, triangle.DistanceTo(point));
                solidAngle += triangle.SolidAngleFrom(point);
            }
            // From inside, the mesh fills the whole sphere; asking for half tolerates holes and either winding.
            values.Add(Math.Abs(solidAngle) > MathF.Tau ? distance : -distance);
        }
        return Checked([.. values]) ?? throw new ArgumentException("The mesh is too small or too large for a brush");
    }

    public static MeshBrush Load(string path)
    {
        var bytes = new FileInfo(path).Length == Signature.Length + Length * sizeof(float) ? File.ReadAllBytes(path) : [];
        var brush = bytes.StartsWith(Signature)
            ? Checked(MemoryMarshal.Cast<byte, float>(bytes.AsSpan(Signature.Length)).ToArray())
            : null;
        return brush ?? throw VoxmereError.BadData($"'{path}' is not a mesh brush");
    }

    public void Save(string path) => File.WriteAllBytes(path, [.. Signature, .. MemoryMarshal.AsBytes(values.AsSpan())]);

    /// <summary>How far a point lies inside the mesh; negative outside.</summary>
    public float Depth(Vector3 point)
    {
        var position = (point - Origin) / Spacing;
        var inGrid = Vector3.Clamp(position, Vector3.Zero, new Vector3(Side - 1.001f));
        var depth =
            Trilinear.Sample(inGrid, values, static (values, at) => values[HeaderLength + at.x + Side * (at.y + Side * at.z)]);
        return depth - Vector3.Distance(position, inGrid) * Spacing;
    }

    private static MeshBrush? Checked(float[] values) =>
        Array.TrueForAll(values, float.IsFinite) && new MeshBrush(values) is { Spacing: > 0 } brush ? brush : null;
}
