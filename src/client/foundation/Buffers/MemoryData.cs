using System.Buffers.Binary;

namespace Corvane.Foundation;

/// <summary>A growable little-endian buffer with one position for reading and writing.</summary>
/// <remarks>
/// Copies share the storage, until one of them grows, but have positions of their own. A read past the end of the storage
/// throws <see cref="ArgumentOutOfRangeException"/> and leaves the position where it was.
/// </remarks>
public struct MemoryData(byte[]? b, int p = 0)
{
    private const int SmallestStorage = 256;

    /// <summary>A buffer without storage.</summary>
    public static readonly MemoryData Null;

    public byte[]? buffer = b;
    public int position = p;

    /// <summary>The position: the number of bytes written, when writing began at 0.</summary>
    public readonly int Length => position;

    /// <summary>The size of the storage. Setting it keeps the bytes before the position; 0 or less drops the storage.</summary>
    public int Capacity
    {
        readonly get => buffer?.Length ?? 0;
        set
        {
            if (value <= 0)
            {
                buffer = null;
                return;
            }

            ArgumentOutOfRangeException.ThrowIfLessThan(value, position);
            var kept = buffer.AsSpan(0, Math.Min(position, Capacity));
            buffer = new byte[value];
            kept.CopyTo(buffer);
        }
    }

    /// <summary>Grows the storage to at least this size; false when it was large enough.</summary>
    public bool EnsureCapacity(int value)
    {
        if (value <= Capacity)
            return false;

        var doubled = (int)Math.Min(2L * Capacity, Array.MaxLength);
        Capacity = Math.Max(value, Math.Max(doubled, SmallestStorage));
        return true;
    }

    public int Read(byte[] data, int offset, int count)
    {
        var destination = data.AsSpan(offset, count);
        Take(count).CopyTo(destination);
        return count;
    }

    public byte[] ReadBytes(int count) => Take(count).ToArray();

    public byte ReadByte() => Take(1)[0];

    public bool ReadBoolean() => ReadByte() != 0;

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public ulong ReadUInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong)));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    public string ReadString() => MemoryDataStringSerializer.ReadString(ref this);

    public void Write(byte[] value) => Write(value, 0, value.Length);

    public void Write(byte[] data, int offset, int count) => data.AsSpan(offset, count).CopyTo(Reserve(count));

    public void Write(byte value) => Reserve(1)[0] = value;

    public void Write(bool value) => Write(value ? (byte)1 : (byte)0);

    public void Write(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(sizeof(int)), value);

    public void Write(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Reserve(sizeof(ulong)), value);

    public void Write(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Reserve(sizeof(double)), value);

    public void Write(string value) => MemoryDataStringSerializer.WriteString(ref this, value);

    /// <summary>Moves the position. The end is that of the storage, not of what was written.</summary>
    public int Seek(int offset, SeekOrigin origin) => position = origin switch
    {
        SeekOrigin.Begin => offset,
        SeekOrigin.Current => position + offset,
        SeekOrigin.End => Capacity + offset,
        _ => throw new ArgumentOutOfRangeException(nameof(origin), origin, null),
    };

    public void Reset() => position = 0;

    /// <summary>A copy of the bytes before the position.</summary>
    public readonly byte[] ToArray() => buffer.AsSpan(0, position).ToArray();

    /// <summary>Steps over the next bytes and returns them for reading.</summary>
    internal Span<byte> Take(int count)
    {
        var bytes = buffer.AsSpan(position, count);
        position += count;
        return bytes;
    }

    /// <summary>Makes room for the next bytes, steps over them and returns them for writing.</summary>
    internal Span<byte> Reserve(int count)
    {
        EnsureCapacity(checked(position + count));
        return Take(count);
    }
}
