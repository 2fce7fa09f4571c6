namespace Corvane.Friends;

/// <summary>The kinds of lines that <see cref="Trace"/> can forward.</summary>
[Flags]
public enum TraceLevel
{
    Error = 1,
    Warning = 2,
    Information = 4,
    Frame = 16,
    Queuing = 32,
    Verbose = 255,
}
