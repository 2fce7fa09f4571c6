/*
 * Splits the text into tokens on demand and keeps the next one in Current, together with its line
 * and the comment above it. Every step forward goes through Take; the other taking methods look at
 * Current first, so a token that does not fit stays where it is and can be tried as something
 * else. The constructor calls Take once to load the first token.
 */
using System.Globalization;

namespace Corvane.Generators.Messages;

/// <summary>Steps through the words, numbers, quoted texts and signs of a .proto file.</summary>
internal sealed class ProtoTokens
{
    private readonly string text;
    private int position;

    public ProtoTokens(string text)
    {
        this.text = text;
        Take();
    }

    /// <summary>The next token; empty at the end of the file.</summary>
    public string Current { get; private set; } = "";

    /// <summary>The comment lines directly above <see cref="Current"/>, joined.</summary>
    public string Comment { get; private set; } = "";

    public int Line { get; private set; }

    public string Take()
    {
        // Hands back the token that was current, and not the one it now reads. At the end of the
        // text it gives an empty string however often it is called.
        var taken = Current;
        SkipSpaceAndComments();
        var start = position;
        if (position < text.Length)
            SkipToken();
        Current = text.Substring(start, position - start);
        return taken;
    }

    public bool TryTake(string token)
    {
        if (Current != token)
            return false;
        Take();
        return true;
    }

    public void Expect(string token)
    {
        if (!TryTake(token))
            throw Unexpected($"'{token}'");
    }

    /// <summary>
    /// A leading dot is allowed, since a field may name its type in full, as in ".pkg.Type".
    /// </summary>
    public string TakeName() =>
        Current.Length > 0 && (char.IsLetter(Current[0]) || Current[0] is '_' or '.') ? Take() : throw Unexpected("a name");

    /// <summary>
    /// A minus sign is part of a word, so "-1" arrives as one token and parses. "0x10" and numbers
    /// beyond an int are refused.
    /// </summary>
    public int TakeNumber()
    {
        if (!int.TryParse(Current, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            throw Unexpected("a decimal number");
        Take();
        return number;
    }

    public ProtoException Unexpected(string expected) =>
        new(Line, $"expected {expected}, found {(Current == "" ? "the end of the file" : $"'{Current}'")}");

    /// <summary>
    /// A character that is neither a quote nor part of a word is a token by itself, so "a=1;" gives
    /// "a", "=", "1" and ";".
    /// </summary>
    private void SkipToken()
    {
        var first = text[position++];
        if (first == '"')
        {
            // A backslash takes the next character with it, so an escaped quote does not close the
            // text. That step may pass the end, which is why the check below uses >=.
            while (position < text.Length && text[position] is not ('"' or '\n'))
                position += text[position] == '\\' ? 2 : 1;
            if (position >= text.Length || text[position++] != '"')
                throw new ProtoException(Line, "the quoted text is not closed");
        }
        else if (IsWordPart(first))
        {
            while (position < text.Length && IsWordPart(text[position]))
                position++;
        }
    }

    private void SkipSpaceAndComments()
    {
        Comment = "";
        var (tokenLine, commentLine) = (position == 0 ? -1 : Line, -1);
        while (position < text.Length)
        {
            if (string.CompareOrdinal(text, position, "//", 0, 2) == 0)
            {
                var end = text.IndexOf('\n', position) is >= 0 and var lineEnd ? lineEnd : text.Length;
                if (Line != tokenLine)
                    Comment = $"{Comment} {text.Substring(position + 2, end - position - 2).Trim()}".TrimStart();
                (position, commentLine) = (end, Line);
            }
            else if (!char.IsWhiteSpace(text[position]))
            {
                return;
            }
            else if (text[position++] == '\n' && Line++ != commentLine)
            {
                // A blank line: the comment above it is a heading, and describes no declaration.
                Comment = "";
            }
        }
    }

    private static bool IsWordPart(char c) => char.IsLetterOrDigit(c) || c is '_' or '.' or '-';
}
