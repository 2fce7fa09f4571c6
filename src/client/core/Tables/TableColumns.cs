using System.Globalization;

namespace Corvane.Client;

/// <summary>
/// The columns of one table row, for a row type that needs all of them. A missing column or a malformed number throws a
/// <see cref="FormatException"/> that says which and why, so that the row is skipped rather than half read.
/// </summary>
public readonly struct TableColumns
{
    private readonly string[] columns;

    private TableColumns(string[] columns) => this.columns = columns;

    /// <summary>Splits a line at its tabs. Columns beyond those needed are left unread.</summary>
    public static TableColumns Split(string line, int needed)
    {
        var columns = line.Split('\t');
        return columns.Length >= needed
            ? new TableColumns(columns)
            : throw new FormatException($"it has {columns.Length} of the {needed} columns");
    }

    public string Text(int index) => columns[index];

    public short Short(int index) =>
        short.TryParse(columns[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw NotANumber(index, $"a whole number from {short.MinValue} to {short.MaxValue}");

    public int Int(int index) =>
        int.TryParse(columns[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw NotANumber(index, "a whole number");

    private FormatException NotANumber(int index, string expected) =>
        new($"column {index + 1} holds \"{columns[index]}\" where {expected} belongs");
}
