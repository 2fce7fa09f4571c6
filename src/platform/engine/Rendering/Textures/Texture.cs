namespace Corvane.Engine;

/// <summary>A picture in four bytes a pixel, bottom row first, its colours not multiplied by their opacity.</summary>
[ScriptType("Engine", Members =
[
    "White", "Width", "Height", "IsSmooth", "Repeats", "HasMipLevels", "GetPixel", "SetPixel", "Crop",
    "LoadImage", "EncodePng", "EncodeJpeg",
])]
public class Texture : Asset
{
    public const int MaxSide = 16384;

    private static Texture? white;

    private Color32[]? pixels;
    private (int First, int End) changedRows;

    /// <summary>Makes a transparent texture.</summary>
    public Texture(int width, int height) => Resize(width, height);

    /// <summary>What a shader sees where no texture is set.</summary>
    public static Texture White => white != null ? white : white = Filled(1, 1, Color.White);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Whether neighbouring pixels are blended, or show as squares.</summary>
    public bool IsSmooth { get; set; } = true;

    /// <summary>Whether the picture repeats beyond its edges, or the edges are drawn out.</summary>
    public bool Repeats { get; set; }

    /// <summary>Whether smaller copies are kept, so that the picture does not shimmer in the distance.</summary>
    public bool HasMipLevels { get; set; }

    public ReadOnlySpan<Color32> Pixels => Storage;

    private protected Span<Color32> Storage => pixels ??= new Color32[Width * Height];

    public static Texture Filled(int width, int height, Color color)
    {
        var texture = new Texture(width, height);
        texture.Storage.Fill(color);
        return texture;
    }

    /// <summary>Gives the texture another size and makes it transparent.</summary>
    public void Resize(int width, int height)
    {
        CheckSize(width, height);
        (Width, Height, pixels, changedRows) = (width, height, null, (0, height));
    }

    /// <summary>The pixel at that place, or the nearest one on the edge.</summary>
    public Color GetPixel(int x, int y) => Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    public void SetPixel(int x, int y, Color color) => SetPixels(x, y, 1, 1, [color]);

    public void SetPixels(ReadOnlySpan<Color32> values) => SetPixels(0, 0, Width, Height, values);

    /// <summary>Replaces a block of pixels, given by its bottom-left corner and its size.</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color32> values)
    {
        if ((x | y | width | height) < 0 || width > Width - x || height > Height - y || values.Length != width * height)
            throw new ArgumentException($"The pixels do not make a block of {width} by {height} at ({x}, {y}) in the texture.");
        for (var row = 0; row < height; row++)
            values.Slice(row * width, width).CopyTo(Storage[((y + row) * Width + x)..]);
        changedRows =
            changedRows.End == 0 ? (y, y + height) : (Math.Min(changedRows.First, y), Math.Max(changedRows.End, y + height));
    }

    /// <summary>A new texture with a block of this one; what lies beyond the edges is transparent.</summary>
    public Texture Crop(int x, int y, int width, int height)
    {
        var part = new Texture(width, height);
        var shared = new Rect(x, y, width, height).Intersect(new Rect(0, 0, Width, Height));
        var (left, length) = ((int)shared.X, (int)shared.Width);
        for (var row = (int)shared.Y; length > 0 && row < shared.Max.Y; row++)
            part.SetPixels(left - x, row - y, length, 1, Pixels.Slice(row * Width + left, length));
        return part;
    }

    /// <summary>
    /// Takes the size and pixels of a PNG or JPEG image; false, and no change, when the bytes are neither or the picture is
    /// too large.
    /// </summary>
    public bool LoadImage(ReadOnlySpan<byte> image)
    {
        try
        {
            Load(image);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>Takes the size and pixels of a PNG or JPEG image.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither, or the picture is too large; nothing changes.</exception>
    public void Load(ReadOnlySpan<byte> image)
    {
        var (width, height, decoded) = ImageCodec.Decode(image);
        Resize(width, height);
        pixels = decoded;
    }

    public byte[] EncodePng() => ImageCodec.EncodePng(Pixels, Width, Height);

    public byte[] EncodeJpeg(int quality = 90) => ImageCodec.EncodeJpeg(Pixels, Width, Height, quality);

    /// <summary>For the drawing device: the rows that have changed since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var (first, end) = changedRows;
        changedRows = default;
        return (first, end - first);
    }

    internal static void CheckSize(int width, int height)
    {
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
            throw new ArgumentException($"A picture's sides are from 1 to {MaxSide} pixels, not {width} by {height}.");
    }
}
