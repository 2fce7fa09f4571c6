using System.Text.RegularExpressions;

namespace Corvane.Client;

/// <summary>Finds the emoji codes in a text: one to three digits in square brackets.</summary>
internal static partial class EmojiCodes
{
    [GeneratedRegex(@"\[[0-9]{1,3}\]")]
    public static partial Regex Pattern { get; }

    /// <summary>Null for a code that the emoji table does not hold.</summary>
    public static EmojiInfo? CellOf(Match code) =>
        CorvaneGameManager.sharedInstance.GetEmojiIndexDict().TryGetValue(code.Value, out var cell) ? cell : null;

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
