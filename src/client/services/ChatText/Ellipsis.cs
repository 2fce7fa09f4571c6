using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>Shortens texts to fit their boxes. No cut falls within a surrogate pair.</summary>
internal static class Ellipsis
{
    private const string Mark = "…";
    private const float WidestLine = 705;
    private const int LongText = 256;

    public static void FitRectangle(Text text, string value)
    {
        var visible = text.CountVisible(value);
        if (visible >= value.Length)
        {
            text.Value = value;
            return;
        }

        var kept = Before(value, visible);
        text.Value = text.CountVisible(kept + Mark) > kept.Length ? kept + Mark : Before(value, kept.Length - 1) + Mark;
    }

    public static void FitWidth(Text text, string value)
    {
        var width = text.Rectangle.Size.X;
        if (text.PreferredWidth <= width)
            return;

        value = Halved(value, IsTooWide);
        do
            value = Before(value, value.Length - 1);
        while (IsTooWide(value) && value.Length > 0);

        bool IsTooWide(string kept)
        {
            text.Value = kept + Mark;
            return text.PreferredWidth > width;
        }
    }

    public static void FitLine(Text text, string value)
    {
        var fitter = text.SceneObject.RequireComponent<ContentSizeFitter>();
        var kept = Halved(value, IsTooWide);
        while (IsTooWide(kept) && kept.Length > 0)
            kept = kept[..WholeCharacters.Cut(kept, kept.Length - 1)];

        text.Value = (kept.Length < value.Length ? kept + "..." : kept).Replace(' ', '\u00A0');

        bool IsTooWide(string candidate)
        {
            text.Value = candidate;
            fitter.Fit(Axis.Horizontal);
            return text.Rectangle.Size.X >= WidestLine;
        }
    }

    /// <summary>Drops what cannot fit anyway, so that a very long text is not laid out once for each character.</summary>
    private static string Halved(string value, Predicate<string> isTooWide)
    {
        while (value.Length > LongText && Before(value, value.Length / 2) is var half && isTooWide(half))
            value = half;
        return value;
    }

    /// <summary>What precedes the character, or the emoji code, that an index falls in.</summary>
    private static string Before(string value, int index) =>
        value[..WholeCharacters.Cut(value, EmojiCodes.StartAt(value, index))];
}
