using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Corvane.Engine;

namespace Corvane.Foundation;

/// <summary>Reads big-endian values from a copy of a buffer; the original's position stays.</summary>
public struct MemoryDataEndian(MemoryData data)
{
    public MemoryData reader = data;

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16BigEndian(reader.Take(sizeof(ushort)));

    public int ReadInt32() => BinaryPrimitives.ReadInt32BigEndian(reader.Take(sizeof(int)));

    public float ReadSingle() => BinaryPrimitives.ReadSingleBigEndian(reader.Take(sizeof(float)));

    /// <summary>A 16-bit byte count, then UTF-8.</summary>
    public string ReadString() => Encoding.UTF8.GetString(reader.Take(ReadUInt16()));

    public Color ReadColor() => new(ReadSingle(), ReadSingle(), ReadSingle(), ReadSingle());

    /// <summary>Two floats, as a vector whose z is 0.</summary>
    public Vector3 ReadVector2() => new(ReadSingle(), ReadSingle(), 0);

    public Vector3 ReadVector3() => new(ReadSingle(), ReadSingle(), ReadSingle());
}
