/*
 * Passes the clipboard's text through raylib, with an empty string where raylib gives none.
 */
using Raylib_cs;

namespace Corvane.Desktop;

internal sealed class DesktopClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }
}
