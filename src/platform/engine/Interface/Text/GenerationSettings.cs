namespace Corvane.Engine.UI;

/// <summary>All that decides how a text is laid out. Lengths are in interface units.</summary>
/// <param name="Font">The typeface.</param>
/// <param name="FontSize">The size of the em.</param>
/// <param name="Box">The rectangle that the text is to fill.</param>
public readonly record struct GenerationSettings(Font Font, float FontSize, Rect Box)
{
    public Color Color { get; init; } = Color.White;

    public bool Bold { get; init; }

    public bool RichText { get; init; } = true;

    public Alignment Alignment { get; init; }

    /// <summary>The distance between lines as a multiple of the font's own.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>Whether a line that is wider than the box goes on in the next.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>Whether lines that end below the box are left out. The first line always shows.</summary>
    public bool Truncate { get; init; } = true;

    /// <summary>The glyphs are drawn for this many pixels a unit.</summary>
    public float PixelsPerUnit { get; init; } = 1;

    /// <summary>
    /// Tells, for an index of the text, whether a picture covers that character and the next.
    /// A line may break before and after such a pair, but never within it.
    /// </summary>
    public Predicate<int>? StartsPicture { get; init; }
}
