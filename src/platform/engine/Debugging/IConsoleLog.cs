namespace Corvane.Engine;

/// <summary>What the debug console's log page shows. The engine keeps no log of its own; whoever keeps one lends it.</summary>
public interface IConsoleLog
{
    /// <summary>Changes whenever the lines do, so that the page reads them only then.</summary>
    int Version { get; }

    /// <summary>The newest lines, oldest first, in rich text.</summary>
    IEnumerable<ConsoleLogLine> Lines { get; }
}
