using Corvane.Engine.UI;

namespace Corvane.Engine;

/// <summary>
/// The debug console's page of log lines, a scroll view with the newest at the bottom and errors marked. It reads the log a
/// few times a second while it is shown, and only when the log has changed.
/// </summary>
public sealed class ConsoleLogPage : Component
{
    private const double SecondsBetweenReadings = 0.25;

    private readonly List<(SceneObject Row, Text Text, SceneObject Mark)> rows = [];
    private double untilNextReading;
    private int? shownVersion;

    /// <summary>A line: a text named "Label", and a child "Mark" that is shown on the lines of errors.</summary>
    public Template Row { get; set; } = null!;

    /// <summary>What the page shows; without it, the page stays empty.</summary>
    public IConsoleLog? Log { get; set; }

    private ScrollView View => field ??= SceneObject.RequireComponent<ScrollView>();

    protected override void OnEnabled() => untilNextReading = 0;

    protected override void OnFrame()
    {
        if ((untilNextReading -= Time.UnscaledDelta) > 0)
            return;

        untilNextReading = SecondsBetweenReadings;
        if (Log is { } log && log.Version != shownVersion)
            Show(log);
    }

    private void Show(IConsoleLog log)
    {
        // Someone who has scrolled up to read stays where he is; otherwise the newest line stays in sight.
        var followsTheEnd = shownVersion is null || View.NormalizedPosition.Y < 0.01f;
        shownVersion = log.Version;

        var count = 0;
        foreach (var line in log.Lines)
        {
            if (count == rows.Count)
                rows.Add(NewRow());

            var (row, text, mark) = rows[count++];
            row.SetActive(true);
            text.Value = line.Text;
            mark.SetActive(line.IsError);
        }

        foreach (var (row, _, _) in rows.Skip(count))
            row.SetActive(false);

        if (!followsTheEnd || View.Content is not { } content)
            return;

        Layout.RecomputeNow(content);
        View.NormalizedPosition = Vector2.Zero;
    }

    private (SceneObject, Text, SceneObject) NewRow()
    {
        var row = Row.Instantiate(View.Content);
        return (row, row.Transform.Find("Label")!.SceneObject.RequireComponent<Text>(), row.Transform.Find("Mark")!.SceneObject);
    }
}
