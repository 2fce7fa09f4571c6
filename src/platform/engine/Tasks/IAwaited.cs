namespace Corvane.Engine;

/// <summary>Something that a cooperative task can wait for by yielding it.</summary>
public interface IAwaited
{
    bool IsDone { get; }
}
