namespace Corvane.Foundation;

/// <summary>The severity of an item in the in-memory log list.</summary>
public enum LogServiceType
{
    Info = 1,
    Warning = 2,
    Error = 4,
}
