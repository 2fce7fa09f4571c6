namespace Corvane.Benchmarks;

/// <summary>A measurement that is one long run rather than many short ones: a soak, a download, a recording.</summary>
public interface IScenario
{
    /// <summary>Runs once and writes what it measured.</summary>
    void Run(TextWriter report);
}
