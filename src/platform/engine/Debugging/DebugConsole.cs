namespace Corvane.Engine;

/// <summary>
/// The panel that F1 opens, on the page that it last showed. One page is the <see cref="Log"/>; the other shows options
/// objects by the <see cref="System.ComponentModel.CategoryAttribute"/> of their members: a switch for a flag, a field for
/// a text, a button for a method, and any other property as it reads.
/// </summary>
public sealed class DebugConsole
{
    private const string TemplatePath = "DebugConsole/Panel";

    private static readonly PerRun<DebugConsole> Instance = new(() => new DebugConsole());

    private OptionsPanel? panel;
    private bool wasTyping;

    public event Action? Opened;

    public event Action? Closed;

    /// <summary>Heard whenever the log comes into sight: the console opens on it, or its tab is chosen.</summary>
    public event Action? LogShown;

    public static DebugConsole Current => Instance.Value;

    /// <summary>Options objects that belong to the panel itself. They follow those of <see cref="DebugOptions"/>.</summary>
    public List<object> Additions { get; } = [];

    /// <summary>What the log page shows.</summary>
    public IConsoleLog? Log
    {
        get;
        set
        {
            field = value;
            panel?.LogPage.Log = value;
        }
    }

    public bool IsOpen => panel != null && panel.SceneObject.IsActive;

    public bool IsShowingLog => IsOpen && panel!.IsShowingLog;

    public void Open()
    {
        if (IsOpen)
            return;

        if (panel == null && (panel = CreatePanel()) == null)
        {
            EngineConsole.Warning($"There is no debug console: the built-in resources lack \"{TemplatePath}\".");
            return;
        }

        panel.SceneObject.SetActive(true);
        Opened?.Invoke();
        if (panel.IsShowingLog)
            LogShown?.Invoke();
    }

    /// <summary>Opens the console on its log.</summary>
    public void ShowLog()
    {
        Open();
        if (IsOpen)
            panel!.ShowLog(true);
    }

    public void Close()
    {
        if (!IsOpen)
            return;

        panel!.SceneObject.SetActive(false);
        Closed?.Invoke();
    }

    [LoadHook]
    private static void Attach() => FrameLoop.Add(FramePhase.Events, Current.WatchKey);

    private void WatchKey()
    {
        // Escape that ends the typing in a field leaves the console open, whether the field has let go yet or not.
        var isTyping = UI.EventSystem.IsTyping || wasTyping;
        wasTyping = UI.EventSystem.IsTyping;

        if (Input.WasKeyPressed(Key.F1) && !IsOpen)
            Open();
        else if (Input.WasKeyPressed(Key.F1) || (Input.WasKeyPressed(Key.Escape) && !isTyping))
            Close();
    }

    private OptionsPanel? CreatePanel()
    {
        if (BuiltIn.Load<Template>(TemplatePath)?.Instantiate().GetComponent<OptionsPanel>() is not { } created)
            return null;

        created.SceneObject.KeepAcrossScenes();
        created.CloseButton.Clicked.Add(_ => Close());
        created.LogPage.Log = Log;
        created.LogShown += () => LogShown?.Invoke();
        created.ConnectTabs();
        created.Fill(DebugOptions.SROptionsList.Concat(Additions).SelectMany(DebugOption.AllOf));
        return created;
    }
}
