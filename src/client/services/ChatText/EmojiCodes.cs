using System.Text.RegularExpressions;

namespace Corvane.Client;

/// <summary>Finds the emoji codes in a text: one to three digits in square brackets.</summary>
internal static partial class EmojiCodes
{
    [GeneratedRegex(@"\[[0-9]{1,3}\]")]
    public static partial Regex Pattern { get; }

    /// <summary>The codes of the text that the emoji table holds, in order.</summary>
    public static IEnumerable<(Match Code, EmojiInfo Cell)> KnownIn(string text)
    {
        foreach (Match code in Pattern.Matches(text))
        {
            if (CorvaneGameManager.sharedInstance.GetEmojiIndexDict().TryGetValue(code.Value, out var cell))
                yield return (code, cell);
        }
    }

    /// <summary>The index itself or, when the character there is part of a code, the start of that code.</summary>
    public static int StartAt(string text, int index)
    {
        foreach (var code in Pattern.EnumerateMatches(text))
        {
            if (code.Index <= index && index < code.Index + code.Length)
                return code.Index;
        }

        return index;
    }
}
