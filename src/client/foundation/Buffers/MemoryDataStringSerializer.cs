using System.Text;

namespace Corvane.Foundation;

/// <summary>Texts in a <see cref="MemoryData"/>: the byte count in groups of 7 bits, then UTF-8.</summary>
/// <remarks>Texts are coded straight from and into the storage, so there is no state that threads could share.</remarks>
public static class MemoryDataStringSerializer
{
    private const int MoreFollows = 0x80;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Reads a text. Invalid sequences become U+FFFD; after a failure the position is where it was.</summary>
    public static string ReadString(ref MemoryData data)
    {
        var reader = data;
        var count = Read7BitEncodedInt(ref reader);
        if (count < 0)
            throw new IOException("MemoryDataStringSerializer::ReadString");

        var text = Encoding.UTF8.GetString(reader.Take(count));
        data = reader;
        return text;
    }

    /// <exception cref="EncoderFallbackException">The text holds an unpaired surrogate; nothing is written.</exception>
    public static void WriteString(ref MemoryData data, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var count = StrictUtf8.GetByteCount(value);
        Write7BitEncodedInt(ref data, count);
        StrictUtf8.GetBytes(value, data.Reserve(count));
    }

    private static int Read7BitEncodedInt(ref MemoryData data)
    {
        var value = 0;
        for (var shift = 0; shift < 32; shift += 7)
        {
            var group = data.ReadByte();
            value |= (group & ~MoreFollows) << shift;
            if (group < MoreFollows)
                return value;
        }

        throw new FormatException("MemoryDataStringSerializer::Read7BitEncodedInt");
    }

    private static void Write7BitEncodedInt(ref MemoryData data, int value)
    {
        var rest = (uint)value;
        for (; rest >= MoreFollows; rest >>= 7)
            data.Write((byte)(rest | MoreFollows));
        data.Write((byte)rest);
    }
}
