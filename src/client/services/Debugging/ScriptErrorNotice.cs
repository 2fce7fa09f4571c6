using System.Globalization;
using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>
/// The small notice that counts the script errors that have not been seen in the log, and opens the debug console on its
/// log. It keeps to the bottom right corner, below the sample's jump button, where none of the sample's controls or panels
/// ever are, and steps aside while the console is open.
/// </summary>
public sealed class ScriptErrorNotice : Component
{
    private const string TemplatePath = "DebugConsole/ErrorNotice";

    private int count;

    public Button Button { get; set; } = null!;

    public Text Label { get; set; } = null!;

    internal static ScriptErrorNotice? Create()
    {
        if (BuiltIn.Load<Template>(TemplatePath)?.Instantiate().GetComponent<ScriptErrorNotice>() is not { } notice)
            return null;

        notice.SceneObject.KeepAcrossScenes();
        notice.Button.Clicked.Add(_ => DebugConsole.Current.ShowLog());
        DebugConsole.Current.Opened += notice.Refresh;
        DebugConsole.Current.Closed += notice.Refresh;
        return notice;
    }

    /// <summary>Shows the count, or hides the notice for none.</summary>
    internal void Show(int errors)
    {
        count = errors;
        if (count > 0)
        {
            Label.Value = count == 1
                ? "1 script error"
                : string.Format(CultureInfo.InvariantCulture, "{0:N0} script errors", count);
        }

        Refresh();
    }

    protected override void OnDestroyed()
    {
        DebugConsole.Current.Opened -= Refresh;
        DebugConsole.Current.Closed -= Refresh;
    }

    private void Refresh() => SceneObject.SetActive(count > 0 && !DebugConsole.Current.IsOpen);
}
