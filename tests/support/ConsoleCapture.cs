/*
 * Queues every message raised by the console's static event from construction until disposal; the
 * properties and the text form read copies of that queue.
 */
using System.Collections.Concurrent;

namespace Corvane.Testing;

/// <summary>Collects what is written to the engine console until it is disposed.</summary>
public sealed class ConsoleCapture : IDisposable
{
    /// <summary>
    /// Concurrent, so that a message written on another thread can arrive while a test reads or
    /// clears.
    /// </summary>
    private readonly ConcurrentQueue<ConsoleMessage> messages = [];

    public ConsoleCapture() => EngineConsole.Written += messages.Enqueue;

    public IReadOnlyList<ConsoleMessage> Messages => [.. messages];

    /// <summary>The text of every message.</summary>
    public IReadOnlyList<string> Lines => [.. messages.Select(message => message.Text)];

    public IReadOnlyList<string> Errors => [.. messages.Where(message => message.IsError).Select(message => message.Text)];

    public void Clear() => messages.Clear();

    /// <summary>
    /// A delegate made anew from the same queue and method equals the constructor's, so this
    /// unsubscribes it; messages already collected stay readable.
    /// </summary>
    public void Dispose() => EngineConsole.Written -= messages.Enqueue;

    public override string ToString() =>
        string.Join('\n', messages.Select(message => $"{message.Text}\n{message.StackTrace}".TrimEnd()));
}
