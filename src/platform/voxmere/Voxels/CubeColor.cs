namespace Corvane.Voxmere;

/// <summary>
/// The 32 bits of a coloured-cube voxel: from the top, five of red, six of green, five of blue and four of alpha.
/// </summary>
public static class CubeColor
{
    public static uint Pack(byte red, byte green, byte blue, byte alpha) =>
        red / 8u << 27 | green / 4u << 21 | blue / 8u << 16 | alpha / 17u << 12;

    public static (byte Red, byte Green, byte Blue, byte Alpha) Unpack(uint color) => (
        (byte)((color >> 27) * 8),
        (byte)((color >> 21 & 63) * 4),
        (byte)((color >> 16 & 31) * 8),
        (byte)((color >> 12 & 15) * 17));

    /// <summary>A cube is there unless it is wholly transparent.</summary>
    public static bool IsSolid(uint color) => Unpack(color).Alpha != 0;
}
