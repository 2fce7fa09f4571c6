using System.Runtime.InteropServices;

namespace Corvane.Voxel;

/// <summary>A vertex of a coloured-cube mesh, as the library delivers it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ColoredCubesVertex
{
    /// <summary>The voxel whose lower corner this is, counted from the node's.</summary>
    public byte x, y, z;

    /// <summary>The side of the cube: −x, +x, −y, +y, −z and +z are 0 to 5.</summary>
    public byte normal;

    public QuantizedColor color;
}
