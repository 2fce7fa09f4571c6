/*
 * Ties ping and quality entries to the debug console, and carries the cursor's state across its
 * opening and closing. The constructor subscribes to both events, so what NoteCursor stores at
 * opening is what RestoreCursor applies at closing.
 */
using System.ComponentModel;

namespace Corvane.Client;

/// <summary>The client's part of the debug console itself: the quality panel's button, the ping entries, the cursor.</summary>
public sealed class ConsoleAdditions
{
    /// <summary>
    /// Static, so the values are shared by all instances and outlast each one.
    /// </summary>
    public static string pingAddress = "";
    public static bool pingFlag;

    private readonly DebugConsole console;
    private (bool IsVisible, CursorLock Lock)? cursorAtOpening;
    private SceneObject? pingPanel;

    public ConsoleAdditions(DebugConsole console)
    {
        this.console = console;
        console.Opened += NoteCursor;
        console.Closed += RestoreCursor;
    }

    [Category("Ping")]
    public string PingAddress
    {
        get => pingAddress;
        set => pingAddress = value;
    }

    [Category("Ping")]
    public bool PingFlag
    {
        get => pingFlag;
        set => pingFlag = value;
    }

    /// <summary>Stays off unless an <see cref="ISRDebugExtend"/> is there to make the panel.</summary>
    [Category("Ping")]
    public bool PingPanel
    {
        get => pingPanel != null;
        set
        {
            // Turning it on while a panel exists keeps that panel rather than making a second.
            if (!value)
                pingPanel?.DestroyNow();
            else if (pingPanel == null)
                pingPanel = ISRDebugExtend.instance?.CreatePanelPing();
        }
    }

    [Category("Quality")]
    public void ShowQualityPanel()
    {
        DebugDeviceQualityLevel.Instance?.SceneObject.SetActive(true);
        console.Close();
    }

    /// <summary>
    /// Without a hook this stores null, which overwrites the state of an earlier opening, so
    /// RestoreCursor can't apply a stale one.
    /// </summary>
    private void NoteCursor() =>
        cursorAtOpening = ISRDebugExtend.instance is { } hook ? (hook.GetCursorVisible(), hook.GetCursorLockMode()) : null;

    private void RestoreCursor()
    {
        if (ISRDebugExtend.instance is not { } hook || cursorAtOpening is not { } cursor)
            return;

        hook.SetCursorVisible(cursor.IsVisible);
        hook.SetCursorLockMode(cursor.Lock);
    }
}
