/*
 * Sorts console messages by kind; ConsoleMessage.IsError counts Error, Assert and Exception as
 * errors.
 */
namespace Corvane.Engine;

public enum ConsoleMessageType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
