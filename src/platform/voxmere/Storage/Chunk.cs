using System.Runtime.InteropServices;

namespace Corvane.Voxmere;

/// <summary>
/// 16 × 16 × 16 voxels, kept as one plane for each byte of a voxel. Most planes hold a single value throughout (a material
/// that is absent, rock that is solid); those are shared by all chunks and cost nothing. A frozen chunk never changes again,
/// which is what lets worker threads read it without a lock.
/// </summary>
internal sealed class Chunk
{
    public const int Side = 1 << SideBits;
    public const int PlaneSize = Side * Side * Side;

    private const int SideBits = 4;
    private const int MaxPlanes = (int)VolumeKind.Terrain;
    private const int BytesWithoutPlanes = 400;
    private const uint WeightPlanes = (1 << MaterialSet.MaterialCount) - 1;

    private static readonly byte[]?[] UniformPlanes = new byte[256][];

    private readonly byte[][] planes;

    // One bit a plane: it may hold something else than 0; it is not a uniform plane; no other chunk refers to it.
    private uint used, varied, owned;

    private Chunk(byte[][] planes) => this.planes = planes;

    public static Chunk Empty { get; } = new Chunk([.. Enumerable.Repeat(UniformPlane(0), MaxPlanes)]).Freeze();

    public bool IsFrozen { get; private set; }

    public bool IsEmpty => used == 0;

    public int MemorySize => BytesWithoutPlanes + BitOperations.PopCount(varied) * PlaneSize;

    public static Vector3i KeyOf(Vector3i voxel) => new(voxel.x >> SideBits, voxel.y >> SideBits, voxel.z >> SideBits);

    public static Region KeysOf(Region voxels) => new(KeyOf(voxels.lowerCorner), KeyOf(voxels.upperCorner));

    public static Region RegionOf(Vector3i key) => new(key * Side, key * Side + Vector3i.one * (Side - 1));

    public ReadOnlySpan<byte> Plane(int plane) => planes[plane];

    public bool IsUniform(int plane) => (varied >> plane & 1) == 0;

    /// <summary>Reads a voxel, given by its position in the volume.</summary>
    public TVoxel Read<TVoxel>(Vector3i voxel) where TVoxel : unmanaged
    {
        var value = default(TVoxel);
        var bytes = MemoryMarshal.AsBytes(new Span<TVoxel>(ref value));
        var index = IndexOf(voxel);
        for (var rest = used; rest != 0; rest &= rest - 1)
        {
            var plane = BitOperations.TrailingZeroCount(rest);
            bytes[plane] = planes[plane][index];
        }
        return value;
    }

    public int Density(Vector3i voxel)
    {
        var (index, sum) = (IndexOf(voxel), 0);
        for (var rest = used & WeightPlanes; rest != 0; rest &= rest - 1)
            sum += planes[BitOperations.TrailingZeroCount(rest)][index];
        return Math.Min(sum, byte.MaxValue);
    }

    public void Write(Vector3i voxel, ReadOnlySpan<byte> value)
    {
        var index = IndexOf(voxel);
        for (var plane = 0; plane < value.Length; plane++)
        {
            if (planes[plane][index] == value[plane])
                continue;
            if ((owned >> plane & 1) == 0)
                SetPlane(plane, planes[plane]);
            planes[plane][index] = value[plane];
        }
    }

    public void SetPlane(int plane, ReadOnlySpan<byte> values)
    {
        planes[plane] = values.ToArray();
        used |= 1u << plane;
        varied |= 1u << plane;
        owned |= 1u << plane;
    }

    public void FillPlane(int plane, byte value)
    {
        planes[plane] = UniformPlane(value);
        used = value == 0 ? used & ~(1u << plane) : used | 1u << plane;
        varied &= ~(1u << plane);
        owned &= ~(1u << plane);
    }

    /// <summary>A copy that can be written to. It shares the planes of this frozen chunk until then.</summary>
    public Chunk Thaw() => new([.. planes]) { used = used, varied = varied };

    public Chunk Freeze()
    {
        for (var rest = owned; rest != 0; rest &= rest - 1)
        {
            var plane = BitOperations.TrailingZeroCount(rest);
            if (!planes[plane].AsSpan().ContainsAnyExcept(planes[plane][0]))
                FillPlane(plane, planes[plane][0]);
        }
        owned = 0;
        IsFrozen = true;
        return this;
    }

    // Height varies slowest: terrain is mostly level, so this gives the compressor long runs.
    private static int IndexOf(Vector3i voxel) =>
        voxel.x & (Side - 1) | (voxel.z & (Side - 1)) << SideBits | (voxel.y & (Side - 1)) << 2 * SideBits;

    private static byte[] UniformPlane(byte value) => UniformPlanes[value] ??= [.. Enumerable.Repeat(value, PlaneSize)];
}
