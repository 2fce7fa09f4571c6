using System.Runtime.InteropServices;

namespace Corvane.Engine.UI;

/// <summary>Lays a text out in a box, and gives its sizes, how much of it shows, and a quad for each glyph.</summary>
public sealed partial class TextGenerator
{
    // A text must fit the box that was sized for it, whatever the rounding.
    private const float Slack = 0.01f;

    private static readonly Comparer<StyledCharacter> BySourceIndex =
        Comparer<StyledCharacter>.Create(static (a, b) => a.SourceIndex - b.SourceIndex);

    private readonly RichText tags = new();
    private readonly List<StyledCharacter> characters = [];
    private readonly List<Line> lines = [];
    private readonly List<Vector2> pens = [];
    private GenerationSettings settings;
    private string? text;

    /// <summary>The width that the text needs in order not to wrap.</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>The height of all lines at the box's width, shown or not.</summary>
    public float PreferredHeight { get; private set; }

    /// <summary>How long the start of the text is that shows, tags included; the text's length when all of it does.</summary>
    public int VisibleCount { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>Lays the text out, unless the last call did just that.</summary>
    public TextGenerator Populate(string value, in GenerationSettings generationSettings)
    {
        if (value == text && generationSettings == settings)
            return this;

        (text, settings, quadsMadeFor) = (value, generationSettings, null);
        tags.Read(value, settings.RichText, new TextStyle(settings.FontSize, settings.Bold, settings.Color), characters);
        MeasureWidth();
        BreakLines();
        PlaceLines();
        return this;
    }

    /// <summary>The x at which a caret stands before the character at that index of the text.</summary>
    public float CaretAt(int index)
    {
        var found = characters.BinarySearch(0, pens.Count, new StyledCharacter { SourceIndex = index }, BySourceIndex);
        var next = found < 0 ? ~found : found;
        if (next < pens.Count)
            return pens[next].X;

        return pens.Count == 0 ? LineStart(0) : pens[^1].X + Advance(characters[pens.Count - 1]);
    }

    private float Advance(in StyledCharacter character) =>
        settings.Font.Advance(character.Rune, character.Style.Bold) * character.Style.Size;

    private float LineStart(float width) => settings.Box.X + (settings.Box.Width - width) * settings.Alignment.Pivot.X;

    private void MeasureWidth()
    {
        var width = PreferredWidth = 0;
        foreach (var character in characters)
        {
            width = character.IsLineFeed ? 0 : width + Advance(character);
            PreferredWidth = Math.Max(PreferredWidth, width);
        }
    }

    private void BreakLines()
    {
        lines.Clear();
        var start = 0;
        do
        {
            lines.Add(Measure(start, EndOfLine(start)));
            start = lines[^1].End;
        }
        while (start < characters.Count);

        if (characters is [.., { IsLineFeed: true }])
            lines.Add(Measure(start, start));
    }

    private int EndOfLine(int start)
    {
        var all = CollectionsMarshal.AsSpan(characters);
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < all.Length; i++)
        {
            if (all[i].IsLineFeed)
                return i + 1;

            width += Advance(all[i]);
            if (!settings.Wrap || i == start)
                continue;

            if (MayBreakBefore(i))
                lastBreak = i;
            if (width <= settings.Box.Width + Slack || all[i].IsSpace)
                continue;

            if (lastBreak > start)
                return lastBreak;
            if (!StartsPicture(i - 1))
                return i;
        }

        return all.Length;
    }

    private bool MayBreakBefore(int i) =>
        StartsPicture(i)
        || (StartsPicture(i - 2) && !characters[i].IsSpace)
        || LineBreaks.IsAllowedBetween(characters[i - 1], characters[i]);

    private bool StartsPicture(int i) => i >= 0 && settings.StartsPicture?.Invoke(characters[i].SourceIndex) == true;

    private Line Measure(int start, int end)
    {
        var (pen, width, size) = (0f, 0f, start == end ? settings.FontSize : 0);
        foreach (var character in CollectionsMarshal.AsSpan(characters)[start..end])
        {
            pen += Advance(character);
            width = character.IsSpace ? width : pen;
            size = Math.Max(size, character.Style.Size);
        }

        return new Line(start, end, width, size);
    }

    private void PlaceLines()
    {
        var (top, shownHeight, shownLines) = (0f, 0f, 0);
        for (var i = 0; i < lines.Count; i++)
        {
            PreferredHeight = top + lines[i].Size * settings.Font.LineHeight;
            if (i == 0 || !settings.Truncate || (i == shownLines && PreferredHeight <= settings.Box.Height + Slack))
                (shownHeight, shownLines) = (PreferredHeight, i + 1);
            top += Pitch(lines[i]);
        }

        pens.Clear();
        top = settings.Box.Max.Y - (settings.Box.Height - shownHeight) * (1 - settings.Alignment.Pivot.Y);
        foreach (var line in CollectionsMarshal.AsSpan(lines)[..shownLines])
        {
            var pen = new Vector2(LineStart(line.Width), top - line.Size * settings.Font.Ascent);
            for (var i = line.Start; i < line.End; i++)
            {
                pens.Add(pen);
                pen.X += Advance(characters[i]);
            }

            top -= Pitch(line);
        }

        VisibleCount = pens.Count < characters.Count ? characters[pens.Count].SourceIndex : text!.Length;
    }

    private float Pitch(Line line) => line.Size * settings.Font.LineHeight * settings.LineSpacing;

    /// <summary>A run of characters, its width without trailing spaces, and the largest font size in it.</summary>
    private readonly record struct Line(int Start, int End, float Width, float Size);
}
