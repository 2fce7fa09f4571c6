/*
 * Reads and writes single bytes of a ulong by shifting: index i stands for the eight bits from 8 *
 * i.
 */
namespace Corvane.Voxel;

/// <summary>Eight bytes in one number, the first in its lowest bits.</summary>
public struct ByteArray
{
    public ulong data;

    public readonly int Length => sizeof(ulong);

    public byte this[int index]
    {
        readonly get => getEightBitsAt(OffsetOf(index));
        set => setEightBitsAt(OffsetOf(index), value);
    }

    public readonly byte getEightBitsAt(int offset) => (byte)(data >> offset);

    /// <summary>
    /// Clears the eight bits, then puts in the new ones: 0xFF at offset 8 turns 0x1122 into 0xFF22.
    /// </summary>
    public void setEightBitsAt(int offset, ulong val) => data = data & ~(0xFFul << offset) | (val & 0xFF) << offset;

    private readonly int OffsetOf(int index) =>
        index >= 0 && index < Length ? index * 8 : throw new ArgumentOutOfRangeException(nameof(index), "Index out of range");
}
