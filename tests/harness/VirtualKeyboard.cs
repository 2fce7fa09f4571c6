using System.Text;
using static Corvane.Harness.Xlib;

namespace Corvane.Harness;

/// <summary>
/// Gives characters that a display's keyboard lacks keys of their own. Left to itself, xdotool lends a key to such a
/// character for a few milliseconds, and a program that reads the press any later finds the key blank again.
/// </summary>
internal sealed class VirtualKeyboard(string displayName)
{
    private const int HighestKey = 255;
    private const int UnicodeSymbols = 0x0100_0000;

    private readonly HashSet<Rune> provided = [];

    public void Provide(string text)
    {
        var display = XOpenDisplay(displayName);
        foreach (var character in text.EnumerateRunes())
        {
            if (!character.IsAscii && provided.Add(character))
                _ = XChangeKeyboardMapping(display, HighestKey - provided.Count, 1, [UnicodeSymbols + character.Value], 1);
        }

        _ = XCloseDisplay(display);
    }
}
