/*
 * Prints messages as text and reads such text back, through reflection over their public fields.
 * Print leaves out null fields, repeats the field name for each list element and nests messages in
 * braces. Parse takes a line at a time and calls itself at an opening brace, the shared reader
 * keeping the place.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Protocol.Tests;

/// <summary>Messages in protoc's text format, by field name alone: the encoder and the decoder play no part.</summary>
internal static class TextFormat
{
    /// <summary>Every field that is set, those at their default too. Equal messages have equal texts.</summary>
    public static string Print(ProtocolMessage message)
    {
        var text = new StringBuilder();
        foreach (var field in message.GetType().GetFields())
        {
            var value = field.GetValue(message);
            // A byte array is an IList too, so it is excepted here and printed as one value.
            foreach (var element in value is IList list and not byte[]? list : new[] { value })
            {
                if (element is not null)
                    text.Append($"{field.Name}: {Print(element)}\n");
            }
        }

        return text.ToString();
    }

    /// <summary>Reads protoc's output, one field a line, up to the brace that closes the message.</summary>
    public static ProtocolMessage Parse(Type type, TextReader lines)
    {
        var message = Catalogue.Create(type);
        // The outermost message needs its closing brace as well: at the end of the input ReadLine
        // gives null, and Trim throws.
        while (lines.ReadLine()!.Trim() is not "}" and var line)
        {
            // Both "name: value" and "name {" split at their first space; trimming the colon
            // leaves the field name.
            var words = line.Split(' ', 2);
            var field = type.GetField(words[0].TrimEnd(':')) ?? throw new FormatException($"{type} has no field for {line}");
            if (field.FieldType.GenericTypeArguments is [var element])
                ((IList)field.GetValue(message)!).Add(Parse(element, words[1], lines));
            else
                field.SetValue(message, Parse(field.FieldType, words[1], lines));
        }

        return message;
    }

    private static string Print(object value) => value switch
    {
        ProtocolMessage message => $"{{\n{Print(message)}}}",
        string text => Print(Encoding.UTF8.GetBytes(text)),
        byte[] bytes => $"\"{string.Concat(bytes.Select(b => char.IsAsciiLetter((char)b) ? $"{(char)b}" : Octal(b)))}\"",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };

    /// <summary>
    /// Three octal digits, high bits first: 200 gives \310.
    /// </summary>
    private static string Octal(byte value) => $"\\{value >> 6}{(value >> 3) & 7}{value & 7}";

    private static object Parse(Type type, string value, TextReader lines) =>
        value == "{" ? Parse(type, lines)
        : type.IsEnum ? Enum.Parse(type, value)
        : type == typeof(byte[]) ? Unquote(value)
        : type == typeof(string) ? Encoding.UTF8.GetString(Unquote(value))
        : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);

    /// <summary>
    /// Unescape turns \310 into the character with code 200, and Latin-1 turns that into the byte
    /// 200.
    /// </summary>
    private static byte[] Unquote(string quoted) => Encoding.Latin1.GetBytes(Regex.Unescape(quoted[1..^1]));
}
