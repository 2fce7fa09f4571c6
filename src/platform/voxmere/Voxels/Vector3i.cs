/*
 * Provides whole-number vector arithmetic for voxel positions, chunk keys and box corners.
 * Operations work component by component and return new values; only the fields and the indexer's
 * setter change a vector in place. Conversion to Vector3 is implicit, while the way back is an
 * explicit constructor that drops fractions, so callers round first when they need something else.
 */
namespace Corvane.Voxmere;

/// <summary>A position or an offset in whole voxels.</summary>
public record struct Vector3i
{
    /// <summary>
    /// The fields are open to change in place, which Region's enumerator uses to step through a
    /// box.
    /// </summary>
    public int x;
    public int y;
    public int z;

    public Vector3i(int x, int y, int z) => (this.x, this.y, this.z) = (x, y, z);

    public Vector3i(int x, int y) : this(x, y, 0) { }

    public Vector3i(Vector3i other) => this = other;

    /// <summary>Truncates each component toward zero.</summary>
    public Vector3i(Vector3 vector) : this((int)vector.X, (int)vector.Y, (int)vector.Z) { }

    public static Vector3i zero => default;
    public static Vector3i one => new(1, 1, 1);
    public static Vector3i forward => new(0, 0, 1);
    public static Vector3i back => new(0, 0, -1);
    public static Vector3i up => new(0, 1, 0);
    public static Vector3i down => new(0, -1, 0);
    public static Vector3i left => new(-1, 0, 0);
    public static Vector3i right => new(1, 0, 0);

    public int this[int axis]
    {
        readonly get => axis switch { 0 => x, 1 => y, 2 => z, _ => throw new ArgumentOutOfRangeException(nameof(axis)) };
        // Replaces the whole value, so that loops over the axes can assign by number. An axis
        // other than 0, 1 or 2 throws before anything changes.
        set => this = axis switch
        {
            0 => new Vector3i(value, y, z),
            1 => new Vector3i(x, value, z),
            2 => new Vector3i(x, y, value),
            _ => throw new ArgumentOutOfRangeException(nameof(axis)),
        };
    }

    /// <summary>Multiplies component by component.</summary>
    public static Vector3i Scale(Vector3i a, Vector3i b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static float Distance(Vector3i a, Vector3i b) => Vector3.Distance(a, b);

    /// <summary>
    /// Needs no square root and stays in whole numbers. The sum has to fit an int, which it does
    /// for offsets of up to 26754 on each axis.
    /// </summary>
    public static int DistanceSquared(Vector3i a, Vector3i b)
    {
        var offset = a - b;
        return offset.x * offset.x + offset.y * offset.y + offset.z * offset.z;
    }

    public static Vector3i Min(Vector3i a, Vector3i b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Min(a.z, b.z));

    public static Vector3i Max(Vector3i a, Vector3i b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y), Math.Max(a.z, b.z));

    /// <summary>
    /// The upper bound is applied last and wins if the bounds are inverted: 5 between 8 and 3 gives
    /// 3.
    /// </summary>
    public static Vector3i Clamp(Vector3i value, Vector3i min, Vector3i max) => Min(Max(value, min), max);

    public static Vector3i operator +(Vector3i a, Vector3i b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3i operator -(Vector3i a, Vector3i b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Vector3i operator *(Vector3i a, int factor) => new(a.x * factor, a.y * factor, a.z * factor);

    public static Vector3i operator *(int factor, Vector3i a) => a * factor;

    /// <summary>
    /// A float holds whole numbers exactly up to 16777216, far beyond VolumeHeader.MaxCoordinate,
    /// so voxel positions within a volume lose nothing here.
    /// </summary>
    public static implicit operator Vector3(Vector3i a) => new(a.x, a.y, a.z);

    public readonly void Deconstruct(out int x, out int y, out int z) => (x, y, z) = (this.x, this.y, this.z);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z})");

    /// <summary>The corner of the unit cube with the index x + 2y + 4z.</summary>
    internal static Vector3i Corner(int index) => new(index & 1, index >> 1 & 1, index >> 2);

    /// <summary>One step along an axis.</summary>
    internal static Vector3i Step(int axis) => Corner(1 << axis);
}
