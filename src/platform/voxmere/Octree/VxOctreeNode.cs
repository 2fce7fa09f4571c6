using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Corvane.Voxmere;

/// <summary>What the library tells about a node of an octree. The times are those of <c>vxGetCurrentTime</c>.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct VxOctreeNode
{
    /// <summary>The handle in the place of a child that does not exist.</summary>
    public const uint NoChild = 0xFFFFFFFF;

    /// <summary>The node's lower corner in the volume.</summary>
    public int posX, posY, posZ;

    public uint structureLastChanged;
    public uint propertiesLastChanged;
    public uint meshLastChanged;
    public uint nodeOrChildrenLastChanged;
    public uint dataLastChanged;

    public uint childHandle000, childHandle001, childHandle010, childHandle011;
    public uint childHandle100, childHandle101, childHandle110, childHandle111;

    public byte hasMesh;

    /// <summary>Not 0 when this node is to be drawn rather than its children.</summary>
    public byte renderThisNode;

    /// <summary>The level of detail; 0 is the finest.</summary>
    public byte height;

    /// <summary>The handle of the child at 0 or 1 along each axis.</summary>
    public uint ChildHandle(int x, int y, int z) => Children[x + 2 * y + 4 * z];

    [UnscopedRef]
    internal Span<uint> Children => MemoryMarshal.CreateSpan(ref childHandle000, 8);
}
