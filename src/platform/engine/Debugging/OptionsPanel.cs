using Corvane.Engine.UI;

namespace Corvane.Engine;

/// <summary>
/// The debug console's panel. Two tabs choose its page: the log, or a section for each category of options and a row for
/// each option, from templates.
/// </summary>
public sealed class OptionsPanel : Component
{
    // Reading an option may be costly, and a few times a second is all that the eye asks for.
    private const double SecondsBetweenReadings = 0.25;

    private readonly List<Action> readings = [];
    private double untilNextReading;

    public Button CloseButton { get; set; } = null!;

    /// <summary>A tab is on while its page is shown.</summary>
    public Toggle OptionsTab { get; set; } = null!;

    public Toggle LogTab { get; set; } = null!;

    public SceneObject OptionsPage { get; set; } = null!;

    public ConsoleLogPage LogPage { get; set; } = null!;

    /// <summary>Each section goes into the column that has the fewest rows so far.</summary>
    public List<Transform> Columns { get; set; } = [];

    public Template Section { get; set; } = null!;

    public Template ActionRow { get; set; } = null!;

    public Template SwitchRow { get; set; } = null!;

    public Template TextRow { get; set; } = null!;

    public Template ReadOnlyRow { get; set; } = null!;

    internal bool IsShowingLog => LogPage.SceneObject.IsActive;

    /// <summary>Heard whenever the log page is brought into sight.</summary>
    internal event Action? LogShown;

    internal void ShowLog(bool isShown)
    {
        OptionsPage.SetActive(!isShown);
        LogPage.SceneObject.SetActive(isShown);
        OptionsTab.SetQuietly(!isShown);
        LogTab.SetQuietly(isShown);
        if (isShown)
            LogShown?.Invoke();
    }

    /// <summary>Has the tabs choose the page, beginning with the options.</summary>
    internal void ConnectTabs()
    {
        // A click on the tab that is on leaves it on.
        OptionsTab.ValueChanged.Add(_ => ShowLog(false));
        LogTab.ValueChanged.Add(_ => ShowLog(true));
        ShowLog(false);
    }

    internal void Fill(IEnumerable<DebugOption> options)
    {
        foreach (var category in options.GroupBy(option => option.Category))
        {
            var section = Add(Section, category.Key, Columns.MinBy(RowsIn)!);
            foreach (var option in category)
                AddRow(option, section.Transform);
        }
    }

    protected override void OnEnabled() => untilNextReading = 0;

    protected override void OnFrame()
    {
        if ((untilNextReading -= Time.UnscaledDelta) > 0)
            return;

        untilNextReading = SecondsBetweenReadings;
        foreach (var reading in readings)
            Guard.Run(reading);
    }

    private static int RowsIn(Transform column) => column.Children.ToArray().Sum(section => section.ChildCount);

    private static SceneObject Add(Template template, string name, Transform parent)
    {
        var added = template.Instantiate(parent);
        added.Name = TextOf(added, "Label").Value = name;
        return added;
    }

    private static Text TextOf(SceneObject row, string child) => row.Transform.Find(child)!.SceneObject.RequireComponent<Text>();

    private void AddRow(DebugOption option, Transform section)
    {
        if (option.IsAction)
        {
            Add(ActionRow, option.Name, section).RequireComponent<Button>().Clicked.Add(_ => option.Run());
        }
        else if (option.WritableType == typeof(bool))
        {
            var toggle = Add(SwitchRow, option.Name, section).RequireComponent<Toggle>();
            toggle.ValueChanged.Add(isOn => option.Write(isOn));
            readings.Add(() => toggle.SetQuietly(option.Read() is true));
        }
        else if (option.WritableType == typeof(string))
        {
            var field = Add(TextRow, option.Name, section).FindComponentBelow<InputField>(includeInactive: true)!;
            field.ValueChanged.Add(option.Write);
            readings.Add(() => field.SetQuietly(field.IsFocused ? field.Value : option.Read() as string));
        }
        else
        {
            var value = TextOf(Add(ReadOnlyRow, option.Name, section), "Value");
            readings.Add(() => value.Value = $"{option.Read()}");
        }
    }
}
