/*
 * Turns a chunk into a compact blob and back. Encode packs the planes in order into a buffer, a
 * uniform one as a single byte, then compresses them and puts the header in front. Decode checks
 * the blob before it rebuilds the planes in the same order. Both work in the instance's one
 * buffer, so calls on it must not overlap.
 */
using System.Buffers.Binary;
using K4os.Compression.LZ4;

namespace Corvane.Voxmere;

/// <summary>
/// A chunk as it is stored: a CRC-32C of the rest, a mask of the planes that vary, and an LZ4 block of the planes.
/// </summary>
internal sealed class ChunkCodec(VolumeKind kind)
{
    private const int HeaderSize = 2 * sizeof(uint);

    private readonly int planeCount = (int)kind;
    private readonly byte[] plain = new byte[(int)kind * Chunk.PlaneSize];

    public byte[] Encode(Chunk chunk)
    {
        var (varied, length) = (0u, 0);
        for (var plane = 0; plane < planeCount; plane++)
        {
            var values = chunk.IsUniform(plane) ? chunk.Plane(plane)[..1] : chunk.Plane(plane);
            varied |= chunk.IsUniform(plane) ? 0 : 1u << plane;
            values.CopyTo(plain.AsSpan(length));
            length += values.Length;
        }

        var blob = new byte[HeaderSize + LZ4Codec.MaximumOutputSize(length)];
        Array.Resize(ref blob, HeaderSize + LZ4Codec.Encode(plain.AsSpan(0, length), blob.AsSpan(HeaderSize)));
        BinaryPrimitives.WriteUInt32LittleEndian(blob.AsSpan(sizeof(uint)), varied);
        // Comes last, because the checksum covers the mask and the compressed planes.
        BinaryPrimitives.WriteUInt32LittleEndian(blob, Checksum(blob));
        return blob;
    }

    /// <summary>The frozen chunk, or null when the bytes are damaged.</summary>
    public Chunk? Decode(ReadOnlySpan<byte> blob)
    {
        if (blob.Length <= HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(blob) != Checksum(blob))
            return null;

        var varied = BinaryPrimitives.ReadUInt32LittleEndian(blob[sizeof(uint)..]);
        // A plane takes at least 1 byte and a varied one 4095 more, so two varied planes make
        // planeCount + 8190.
        var length = planeCount + BitOperations.PopCount(varied) * (Chunk.PlaneSize - 1);
        // A block that is malformed or too big for the buffer decodes to a negative number, which
        // cannot equal the length.
        if (varied >> planeCount != 0 || LZ4Codec.Decode(blob[HeaderSize..], plain) != length)
            return null;

        var chunk = Chunk.Empty.Thaw();
        for (int plane = 0, offset = 0; plane < planeCount; plane++)
        {
            if ((varied >> plane & 1) == 0)
            {
                chunk.FillPlane(plane, plain[offset++]);
                continue;
            }
            // SetPlane copies the bytes, so the next call can reuse the buffer.
            chunk.SetPlane(plane, plain.AsSpan(offset, Chunk.PlaneSize));
            offset += Chunk.PlaneSize;
        }
        return chunk.Freeze();
    }

    private static uint Checksum(ReadOnlySpan<byte> blob)
    {
        var crc = uint.MaxValue;
        foreach (var value in blob[sizeof(uint)..])
            crc = BitOperations.Crc32C(crc, value);
        return ~crc;
    }
}
