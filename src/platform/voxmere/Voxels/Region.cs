/*
 * Describes an axis-aligned box of whole positions, used for voxels and for chunk keys alike. A
 * box whose lower corner exceeds its upper one on some axis is empty, which is how Intersect
 * reports that two boxes do not meet. Enumeration relies on Count to know when to stop, so an
 * empty box yields nothing.
 */
namespace Corvane.Voxmere;

/// <summary>A box of voxels; both corners belong to it.</summary>
public record struct Region
{
    public Vector3i lowerCorner;
    public Vector3i upperCorner;

    public Region(Vector3i lowerCorner, Vector3i upperCorner) =>
        (this.lowerCorner, this.upperCorner) = (lowerCorner, upperCorner);

    public Region(int lowerX, int lowerY, int lowerZ, int upperX, int upperY, int upperZ)
        : this(new Vector3i(lowerX, lowerY, lowerZ), new Vector3i(upperX, upperY, upperZ)) { }

    /// <summary>The number of voxels along each axis.</summary>
    public readonly Vector3i Size => upperCorner - lowerCorner + Vector3i.one;

    /// <summary>
    /// The default value is not empty: both corners are the origin, so it holds one voxel.
    /// </summary>
    internal readonly bool IsEmpty =>
        lowerCorner.x > upperCorner.x || lowerCorner.y > upperCorner.y || lowerCorner.z > upperCorner.z;

    /// <summary>
    /// Inverted boxes need the explicit 0, because sizes of -1, -1 and 4 would multiply to 4. The
    /// cast makes the product a long, as 65537 voxels along each axis are far too many for an int.
    /// </summary>
    internal readonly long Count => IsEmpty ? 0 : (long)Size.x * Size.y * Size.z;

    public readonly bool Contains(Vector3i voxel) =>
        voxel.x >= lowerCorner.x && voxel.y >= lowerCorner.y && voxel.z >= lowerCorner.z
        && voxel.x <= upperCorner.x && voxel.y <= upperCorner.y && voxel.z <= upperCorner.z;

    /// <summary>Visits every voxel, x fastest and z slowest.</summary>
    public readonly Enumerator GetEnumerator() => new(this);

    public override readonly string ToString() => FormattableString.Invariant(
        $"Region({lowerCorner.x}, {lowerCorner.y}, {lowerCorner.z}, {upperCorner.x}, {upperCorner.y}, {upperCorner.z})");

    internal readonly Region Grown(int voxels) => new(lowerCorner - Vector3i.one * voxels, upperCorner + Vector3i.one * voxels);

    /// <summary>
    /// Boxes that do not meet give an inverted result: x from 0 to 3 and from 8 to 9 gives 8 to 3.
    /// </summary>
    internal readonly Region Intersect(Region other) =>
        new(Vector3i.Max(lowerCorner, other.lowerCorner), Vector3i.Min(upperCorner, other.upperCorner));

    internal readonly Region Including(Vector3i voxel) => new(Vector3i.Min(lowerCorner, voxel), Vector3i.Max(upperCorner, voxel));

    public struct Enumerator(Region region)
    {
        /// <summary>
        /// Holds the position that the next call will hand out, one ahead of Current.
        /// </summary>
        private Vector3i next = region.lowerCorner;
        private long remaining = region.Count;

        public Vector3i Current { get; private set; }

        public bool MoveNext()
        {
            Current = next;
            // The old x is compared before it is stepped, and a finished row carries into y, then
            // z. With x and y from 0 to 1 the order is (0, 0), (1, 0), (0, 1), (1, 1).
            // VoxelSnapshot computes its array indices from this order.
            if (next.x++ == region.upperCorner.x)
            {
                next.x = region.lowerCorner.x;
                if (next.y++ == region.upperCorner.y)
                    (next.y, next.z) = (region.lowerCorner.y, next.z + 1);
            }
            // The count alone ends the walk: for two voxels the calls return true, true, false.
            return remaining-- > 0;
        }
    }
}
