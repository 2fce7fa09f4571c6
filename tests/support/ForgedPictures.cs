using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Corvane.Testing;

/// <summary>Picture files whose headers claim more than their data holds.</summary>
public static class ForgedPictures
{
    /// <summary>
    /// A PNG whose header gives that size, in four bytes a pixel, but whose data holds only its first rows: a few hundred
    /// bytes, where a true picture of that size would take four bytes a pixel once decoded.
    /// </summary>
    public static byte[] Png(int width, int height, int rows = 4, bool interlaced = false)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = (8, 6, interlaced ? (byte)1 : (byte)0);
        Chunk(file, "IHDR", header);

        using var data = new MemoryStream();
        using (var deflating = new ZLibStream(data, CompressionLevel.SmallestSize, leaveOpen: true))
            deflating.Write(new byte[rows * (1 + 4L * width)]);
        Chunk(file, "IDAT", data.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>A true JPEG of a few pixels, its header changed to give that size.</summary>
    public static byte[] Jpeg(int width, int height)
    {
        var file = ImageCodec.EncodeJpeg(new Color32[8 * 8], 8, 8, quality: 90);
        var frame = file.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(frame + 5), (ushort)height);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(frame + 7), (ushort)width);
        return file;
    }

    private static void Chunk(Stream file, string type, byte[] content)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, content.Length);
        file.Write(length);

        var typed = Encoding.ASCII.GetBytes(type).Concat(content).ToArray();
        file.Write(typed);
        var check = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(check, Crc32.HashToUInt32(typed));
        file.Write(check);
    }
}
