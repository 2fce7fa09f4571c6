using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Turns pixels, bottom row first, into PNG and JPEG files and back. It may be used on any thread.</summary>
public static class ImageCodec
{
    /// <summary>
    /// The most pixels that a picture file may give. The renderer takes sides of up to <see cref="Texture.MaxSide"/>, but
    /// a picture that large takes a gigabyte decoded, and a forged header of a few hundred bytes can claim it.
    /// </summary>
    public const int MaxPixels = MaxSquareSide * MaxSquareSide;

    private const int MaxSquareSide = 8192;

    /// <summary>The image's size and pixels.</summary>
    /// <exception cref="InvalidDataException">The bytes hold no whole PNG or JPEG image of a size that is allowed.</exception>
    public static unsafe (int Width, int Height, Color32[] Pixels) Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("this is no PNG or JPEG image.");

        // The header alone gives the size: refuse it before the pixels take any memory.
        var size = codec.Info;
        if (size.Width > Texture.MaxSide || size.Height > Texture.MaxSide || (long)size.Width * size.Height > MaxPixels)
        {
            throw new InvalidDataException($"the picture is {size.Width} by {size.Height} pixels; a picture may have " +
                $"sides of up to {Texture.MaxSide} pixels and no more pixels than {MaxSquareSide} by {MaxSquareSide}.");
        }

        var pixels = new Color32[size.Width * size.Height];
        fixed (Color32* start = pixels)
        {
            if (codec.GetPixels(Layout(size.Width, size.Height), (nint)start) != SKCodecResult.Success)
                throw new InvalidDataException("the picture's data is damaged or ends early.");
        }
        FlipRows(pixels, size.Width);
        return (size.Width, size.Height, pixels);
    }

    public static byte[] EncodePng(ReadOnlySpan<Color32> pixels, int width, int height) =>
        Encode(pixels, width, height, SKEncodedImageFormat.Png, quality: 100);

    public static byte[] EncodeJpeg(ReadOnlySpan<Color32> pixels, int width, int height, int quality) =>
        Encode(pixels, width, height, SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static byte[] Encode(ReadOnlySpan<Color32> pixels, int width, int height, SKEncodedImageFormat format, int quality)
    {
        using var bitmap = new SKBitmap(Layout(width, height));
        var rows = MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        pixels.CopyTo(rows);
        FlipRows(rows, width);
        using var file = bitmap.Encode(format, quality);
        return file.ToArray();
    }

    private static void FlipRows(Span<Color32> pixels, int width)
    {
        pixels.Reverse();
        for (var start = 0; start < pixels.Length; start += width)
            pixels.Slice(start, width).Reverse();
    }
}
