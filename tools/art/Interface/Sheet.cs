using Corvane.Engine;
using SkiaSharp;

namespace Corvane.Art.Tool;

/// <summary>A transparent picture that is drawn on with shapes, in pixels from its top left.</summary>
internal sealed class Sheet : IDisposable
{
    private readonly SKBitmap bitmap;
    private readonly SKCanvas canvas;

    public Sheet(int width, int height)
    {
        bitmap = new SKBitmap(width, height);
        canvas = new SKCanvas(bitmap);
        canvas.Clear();
    }

    /// <summary>Moves the origin of what is drawn next.</summary>
    public void MoveTo(float x, float y) => canvas.SetMatrix(SKMatrix.CreateTranslation(x, y));

    public void Box(string color, float x, float y, float side, float radius, float blur = 0)
    {
        using var paint = Paint(color);
        paint.MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        canvas.DrawRoundRect(x, y, side, side, radius, radius, paint);
    }

    public void Disc(string color, float x, float y, float radius) => Box(color, x - radius, y - radius, 2 * radius, radius);

    /// <summary>Fills an outline that is written as SVG path data.</summary>
    public void Fill(string color, string outline) => Stroke(color, 0, outline);

    public void Stroke(string color, float width, string outline)
    {
        using var paint = Paint(color);
        (paint.IsStroke, paint.StrokeWidth) = (width > 0, width);
        using var path = SKPath.ParseSvgPathData(outline);
        canvas.DrawPath(path, paint);
    }

    /// <param name="fringe">The colour of the empty pixels, which filtering blends into the edges.</param>
    public byte[] EncodePng(Color32 fringe)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height);
        foreach (var (index, pixel) in bitmap.Pixels.Index())
        {
            var color = pixel.Alpha == 0 ? fringe with { A = 0 } : new Color32(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
            texture.SetPixel(index % bitmap.Width, bitmap.Height - 1 - index / bitmap.Width, color);
        }

        return texture.EncodePng();
    }

    public void Dispose()
    {
        canvas.Dispose();
        bitmap.Dispose();
    }

    private static SKPaint Paint(string color) => new()
    {
        Color = SKColor.Parse(color),
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
