/*
 * Reads a picture file whole, checks its header with a regular expression and keeps the rest of
 * the bytes as pixels. The indexer then computes each pixel's place from Width and the channel
 * count.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Voxmere;

/// <summary>A binary Netpbm picture with a byte for each channel: grey (P5) or colour (P6).</summary>
internal sealed partial class Pixmap
{
    private readonly ReadOnlyMemory<byte> pixels;
    private readonly int channels;

    public Pixmap(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Latin-1 turns each byte into one character, so the length of the match is also the byte
        // offset of the pixels.
        var header = Header().Match(Encoding.Latin1.GetString(bytes, 0, Math.Min(bytes.Length, 1024)));
        if (!header.Success)
            throw VoxmereError.BadData($"'{path}' is not an 8-bit binary PGM or PPM picture");

        channels = header.Groups["kind"].Value == "5" ? 1 : 3;
        Width = int.Parse(header.Groups["size"].Captures[0].Value);
        Height = int.Parse(header.Groups["size"].Captures[1].Value);
        pixels = bytes.AsMemory(header.Length);
        // The product is taken as long, since two five-digit sizes can exceed an int.
        if (pixels.Length < (long)Width * Height * channels)
            throw VoxmereError.BadData($"'{path}' is cut short");
    }

    public int Width { get; }

    public int Height { get; }

    public (byte Red, byte Green, byte Blue) this[int column, int row]
    {
        get
        {
            var pixel = pixels.Span.Slice((column + row * Width) * channels, channels);
            // With one channel all three indices are 0, so grey repeats; with three they are 0, 1
            // and 2.
            return (pixel[0], pixel[channels / 2], pixel[^1]);
        }
    }

    /// <summary>
    /// Just one whitespace character is taken after 255, because the next byte may already be a
    /// pixel that looks like whitespace.
    /// </summary>
    [GeneratedRegex(@"^P(?<kind>[56])((\s|#.*\n)+(?<size>[1-9][0-9]{0,4})){2}(\s|#.*\n)+255\s")]
    private static partial Regex Header();
}
