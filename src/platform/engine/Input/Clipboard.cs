namespace Corvane.Engine;

/// <summary>The text that the user has copied. Without a window it is kept within the application.</summary>
[ScriptType("Engine", AllMembers = true)]
public static class Clipboard
{
    /// <summary>Set by the window.</summary>
    [ScriptHidden]
    public static IClipboard? Device { get; set; }

    public static string Text
    {
        get => Device?.Text ?? field;
        set
        {
            field = value;
            Device?.Text = value;
        }
    } = "";
}
