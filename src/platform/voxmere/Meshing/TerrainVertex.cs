using System.Runtime.InteropServices;

namespace Corvane.Voxmere;

/// <summary>A vertex of a terrain mesh.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct TerrainVertex
{
    public const int UnitsPerVoxel = 256;

    /// <summary>From the node's lower corner, in 1/256 voxel.</summary>
    public ushort x, y, z;

    /// <summary>Folded onto an octahedron: x in the high byte, y in the low one.</summary>
    public ushort normal;

    /// <summary>The weights of the node's four main materials; they add up to 255.</summary>
    public byte m0, m1, m2, m3;

    /// <summary>From the node's lower corner, in voxels.</summary>
    public readonly Vector3 Position => new Vector3(x, y, z) / UnitsPerVoxel;

    internal static ushort EncodeNormal(Vector3 normal)
    {
        normal /= Math.Max(Vector3.Sum(Vector3.Abs(normal)), 1e-6f);
        var folded = normal.AsVector2();
        if (normal.Z < 0)
            folded = Vector2.CopySign(new Vector2(1 - Math.Abs(normal.Y), 1 - Math.Abs(normal.X)), folded);
        folded = Vector2.Round((folded + Vector2.One) * 127.5f);
        return (ushort)((int)folded.X << 8 | (int)folded.Y);
    }
}
