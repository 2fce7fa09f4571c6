namespace Corvane.Foundation;

/// <summary>The side that produced an item of the in-memory log list.</summary>
public enum LogTerminalType
{
    Client = 1,
    Server = 2,
}
