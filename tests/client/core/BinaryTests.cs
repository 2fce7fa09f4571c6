/*
 * Pins the XXTEA text functions of GameUtil to fixed results and checks the order in which
 * BinaryReaderEx takes floats from a buffer. Encryption and decryption have separate examples; no
 * test feeds the output of one to the other.
 */
using System.Runtime.InteropServices;

namespace Corvane.Client.Tests;

public sealed class BinaryTests
{
    [Theory]
    [InlineData("", "key", "")]
    [InlineData("abc", "key", "YWJjAA==")]
    [InlineData("\0\0\0\0\0", "", "qwQ3BYCMXVc=")]
    [InlineData("你好, Corvane", "key", "VnMniF9UC/6MI0alOSGwBQ==")]
    [InlineData("你好, Corvane", "0123456789abcdef and more", "wS1oxHSV27LX0LpMZWY3Sw==")]
    public void Enciphering_pads_to_whole_words_and_records_no_length(string text, string key, string expected) =>
        Assert.Equal(expected, GameUtil.XXTEAEncrypt(text, key));

    /// <summary>
    /// A message that is refused gives null instead of an exception, and that includes text that is
    /// not Base64.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("/XYYn3v3zQcqZV/hO5GGxL7T5lg=", "你好, Corvane")]
    [InlineData("8O1NaiJQ+n+MwPbCCHa0lHJRSJ0=", null)]
    [InlineData("6IqeJvjyb6SVZZnbZOcjn1T8QPc=", null)]
    [InlineData("not Base64!", null)]
    public void Deciphering_needs_a_length_word_that_is_neither_too_large_nor_negative(string message, string? expected) =>
        Assert.Equal(expected, GameUtil.XXTEADecrypt(message, "key"));

    [Fact]
    public void The_reader_takes_a_matrix_row_by_row_and_fails_at_the_end()
    {
        // The matrix takes 16 floats, the quaternion 4 and the colour 4, which leaves one: too few
        // for the two of a Vector2.
        float[] numbers = [.. Enumerable.Range(1, 25).Select(number => (float)number)];
        using var reader = new BinaryReaderEx(MemoryMarshal.AsBytes(numbers.AsSpan()).ToArray());

        Assert.Equal(new Matrix4x4(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16), reader.ReadMatrix4X4());
        Assert.Equal(new Quaternion(17, 18, 19, 20), reader.ReadQuaternion());
        Assert.Equal(new Color(21, 22, 23, 24), reader.ReadColor());
        Assert.Throws<EndOfStreamException>(() => reader.ReadVector2());
    }
}
