namespace Corvane.Engine;

/// <summary>A line of the debug console's log page: rich text, and whether it tells of an error.</summary>
public readonly record struct ConsoleLogLine(string Text, bool IsError);
