/*
 * Decides between which neighbouring characters a line may end. TextGenerator asks it while
 * breaking lines, and uses IsIdeographic again to choose between whole and fractional pixel
 * positions.
 */
using System.Text;

namespace Corvane.Engine.UI;

/// <summary>Where a line may break: after spaces and hyphens, and between the characters of Chinese text.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、；：？！）》」』】〕”’…·％,.;:?!)]}%";
    private const string NeverLast = "（《「『【〔“‘([{";

    public static bool IsAllowedBetween(in StyledCharacter before, in StyledCharacter after)
    {
        // A run of spaces stays with the line before it, so the break falls after the last one.
        if (after.IsSpace)
            return false;
        if (before.IsSpace)
            return true;
        if (IsOneOf(after.Rune, NeverFirst) || IsOneOf(before.Rune, NeverLast))
            return false;

        return before.Rune.Value == '-' || IsIdeographic(before.Rune) || IsIdeographic(after.Rune);
    }

    public static bool IsIdeographic(Rune rune) => rune.Value is >= 0x2E80 and < 0xA000 or >= 0xF900 and < 0xFB00 or >= 0xFE30;

    /// <summary>
    /// Without the BMP test, the cast would cut a larger value down to an unrelated char.
    /// </summary>
    private static bool IsOneOf(Rune rune, string characters) => rune.IsBmp && characters.Contains((char)rune.Value);
}
