using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>Shortens texts to fit their boxes. No cut falls within a surrogate pair.</summary>
internal static class Ellipsis
{
    private const string Mark = "…";
    private const float WidestLine = 705;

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
        while (value.Length > 0 && text.PreferredWidth > width)
        {
            value = Before(value, value.Length - 1);
            text.Value = value + Mark;
        }
    }

    public static void FitLine(Text text, string value)
    {
        var fitter = text.SceneObject.RequireComponent<ContentSizeFitter>();
        var kept = value;
        while (WidthOf(kept) >= WidestLine && kept.Length > 0)
            kept = kept[..WholeCharacters.Cut(kept, kept.Length - 1)];

        text.Value = (kept.Length < value.Length ? kept + "..." : kept).Replace(' ', '\u00A0');

        float WidthOf(string candidate)
        {
            text.Value = candidate;
            fitter.Fit(Axis.Horizontal);
            return text.Rectangle.Size.X;
        }
    }

    /// <summary>What precedes the character, or the emoji code, that an index falls in.</summary>
    private static string Before(string value, int index) => value[..WholeCharacters.Cut(value, EmojiCodes.StartAt(value, index))];
}
