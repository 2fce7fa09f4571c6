namespace Corvane.Engine.UI;

/// <summary>A glyph's coverage, bottom row first, and how far its bottom-left corner lies from the pen.</summary>
internal readonly record struct GlyphImage(byte[] Coverage, int Width, int Height, int Left, int Bottom)
{
    /// <summary>Cuts the empty margin off a drawing whose first row is the top one.</summary>
    public static GlyphImage Trimmed(ReadOnlySpan<byte> drawing, int stride, int left, int top)
    {
        if (drawing.IndexOfAnyExcept((byte)0) is not (var firstInk and >= 0))
            return new GlyphImage([], 0, 0, 0, 0);

        var (firstRow, lastRow) = (firstInk / stride, drawing.LastIndexOfAnyExcept((byte)0) / stride);
        var (firstColumn, lastColumn) = (stride, 0);
        for (var y = firstRow; y <= lastRow; y++)
        {
            var row = drawing.Slice(y * stride, stride);
            if (row.IndexOfAnyExcept((byte)0) is var first and >= 0)
                firstColumn = Math.Min(firstColumn, first);
            lastColumn = Math.Max(lastColumn, row.LastIndexOfAnyExcept((byte)0));
        }

        var (width, height) = (lastColumn - firstColumn + 1, lastRow - firstRow + 1);
        var coverage = new byte[width * height];
        for (var y = 0; y < height; y++)
            drawing.Slice((lastRow - y) * stride + firstColumn, width).CopyTo(coverage.AsSpan(y * width));
        return new GlyphImage(coverage, width, height, left + firstColumn, top - lastRow - 1);
    }
}
