using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.Harness;

/// <summary>
/// Gives characters that a display's keyboard lacks keys of their own. Left to itself, xdotool lends a key to such a
/// character for a few milliseconds, and a program that reads the press any later finds the key blank again.
/// </summary>
internal sealed class VirtualKeyboard(string displayName)
{
    private const string X11 = "libX11.so.6";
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

    [DllImport(X11)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(X11)]
    private static extern int XChangeKeyboardMapping(nint display, int firstKey, int symbolsPerKey, nint[] symbols, int keys);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}
