using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Turns pixels, bottom row first, into PNG and JPEG files and back. It may be used on any thread.</summary>
public static class ImageCodec
{
    /// <summary>The image, or null when the bytes hold no whole image of a size that a texture can have.</summary>
    public static unsafe (int Width, int Height, Color32[] Pixels)? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= Texture.MaxSide, Height: > 0 and <= Texture.MaxSide } size })
            return null;

        var pixels = new Color32[size.Width * size.Height];
        fixed (Color32* start = pixels)
        {
            if (codec.GetPixels(Layout(size.Width, size.Height), (nint)start) != SKCodecResult.Success)
                return null;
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
