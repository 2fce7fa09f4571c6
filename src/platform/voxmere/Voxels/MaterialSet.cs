using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Corvane.Voxmere;

/// <summary>One terrain voxel: how much of each material it holds. It is solid when the weights add up to 128 or more.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct MaterialSet
{
    public const int MaterialCount = 24;

    public byte weight0, weight1, weight2, weight3, weight4, weight5, weight6, weight7;
    public byte weight8, weight9, weight10, weight11, weight12, weight13, weight14, weight15;
    public byte weight16, weight17, weight18, weight19, weight20, weight21, weight22, weight23;

    /// <summary>Stored for the caller; meshing does not read them.</summary>
    public byte nxInterp, nyInterp, nzInterp;

    /// <summary>A <see cref="MeshGenerateType"/>: how the surface beside this voxel is shaped.</summary>
    public byte meshGenerateType;

    /// <summary>The sum of the weights, at most 255.</summary>
    public int Density
    {
        get
        {
            var sum = 0;
            foreach (var weight in Weights)
                sum += weight;
            return Math.Min(sum, byte.MaxValue);
        }
    }

    [UnscopedRef]
    internal Span<byte> Weights => MemoryMarshal.CreateSpan(ref weight0, MaterialCount);

    [UnscopedRef]
    internal Span<byte> Bytes => MemoryMarshal.AsBytes(new Span<MaterialSet>(ref this));

    /// <summary>The weight of a material.</summary>
    public byte this[int material]
    {
        get => Weights[material];
        set => Weights[material] = value;
    }

    /// <summary>A voxel of one material that lies <paramref name="depth"/> voxels below a surface (negative: above it).</summary>
    public static MaterialSet AtDepth(int material, double depth) => new() { [material] = DensityAt(depth) };

    /// <summary>Density falls off over five voxels, so the surface can lie anywhere between two of them.</summary>
    internal static byte DensityAt(double depth) => (byte)Math.Clamp(128 + depth * 50, 0, byte.MaxValue);
}
