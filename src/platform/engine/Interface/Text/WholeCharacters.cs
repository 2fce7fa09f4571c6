namespace Corvane.Engine.UI;

/// <summary>Shortens texts without tearing a surrogate pair apart.</summary>
public static class WholeCharacters
{
    /// <summary>The greatest length, up to the wanted one, to which the text can be cut.</summary>
    public static int Cut(string text, int length)
    {
        length = Math.Clamp(length, 0, text.Length);
        return length > 0 && length < text.Length && char.IsSurrogatePair(text[length - 1], text[length]) ? length - 1 : length;
    }
}
