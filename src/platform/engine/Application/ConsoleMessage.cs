namespace Corvane.Engine;

/// <summary>One message of the console. Only the exceptions of faulty code have a stack trace.</summary>
public readonly record struct ConsoleMessage(ConsoleMessageType Type, string Text, string StackTrace = "")
{
    public bool IsError => Type is ConsoleMessageType.Error or ConsoleMessageType.Assert or ConsoleMessageType.Exception;

    /// <summary>The text, and below it the stack trace when there is one.</summary>
    public string WithStackTrace => StackTrace == "" ? Text : $"{Text}\n{StackTrace}";
}
