namespace Corvane.Client;

/// <summary>Splits a text into what shows as one thing: a whole emoji code, or a whole character.</summary>
internal static class DisplayUnits
{
    public static List<string> Of(string text)
    {
        var codeLengths = EmojiCodes.Pattern.Matches(text).ToDictionary(code => code.Index, code => code.Length);
        List<string> units = [];
        for (var start = 0; start < text.Length; start += units[^1].Length)
            units.Add(text.Substring(start, codeLengths.GetValueOrDefault(start, char.IsSurrogatePair(text, start) ? 2 : 1)));
        return units;
    }
}
