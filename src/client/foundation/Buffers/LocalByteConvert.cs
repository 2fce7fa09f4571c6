using System.Buffers.Binary;

namespace Corvane.Foundation;

/// <summary>Reverses byte orders and takes numbers apart without allocating.</summary>
public static class LocalByteConvert
{
    /// <summary>The one array that every <c>GetBytes</c> call fills and returns.</summary>
    public static readonly byte[] byte4 = new byte[4];

    public static ushort ReverseBytes(ushort value) => BinaryPrimitives.ReverseEndianness(value);

    public static uint ReverseBytes(uint value) => BinaryPrimitives.ReverseEndianness(value);

    public static int ReverseBytes(int value) => BinaryPrimitives.ReverseEndianness(value);

    /// <summary>Reverses the first four bytes in place and returns the same array.</summary>
    public static byte[] ReverseBytes4(byte[] value)
    {
        Array.Reverse(value, 0, 4);
        return value;
    }

    /// <summary>The bytes in this machine's order, valid until the next call.</summary>
    public static byte[] GetBytes(int value)
    {
        BitConverter.TryWriteBytes(byte4, value);
        return byte4;
    }

    /// <inheritdoc cref="GetBytes(int)"/>
    public static byte[] GetBytes(float value) => GetBytes(BitConverter.SingleToInt32Bits(value));
}
