namespace Corvane.Engine;

/// <summary>
/// Tells a console message that came within the last few seconds from one that did not, and counts how often each comes
/// while it keeps coming, so that whoever shows the console can show a message once and then how often it came. Two
/// messages that take turns are each counted as they would be alone.
/// </summary>
/// <param name="now">The time in seconds.</param>
/// <param name="ended">Hears of a message that has stopped coming, with the number of times that it came.</param>
public sealed class RepeatedMessages(Func<double> now, Action<ConsoleMessage, int> ended)
{
    /// <summary>How long after it last came a message still counts as coming again.</summary>
    public const double Window = 3;

    /// <summary>The most messages counted at once: in a flood of messages that all differ, the oldest end early.</summary>
    public const int MostKept = 256;

    private readonly Dictionary<ConsoleMessage, (double Last, int Count)> recent = [];
    private readonly List<ConsoleMessage> order = []; // by first coming

    /// <summary>
    /// Notes that the message came, after ending those that have stopped, and gives the number of times that it has come
    /// since it began to: 1 when it is new.
    /// </summary>
    public int Note(ConsoleMessage message)
    {
        var time = now();
        EndStopped();
        if (recent.TryGetValue(message, out var seen))
            return (recent[message] = (time, seen.Count + 1)).Count;

        if (recent.Count == MostKept)
            End(order[0]);
        recent[message] = (time, 1);
        order.Add(message);
        return 1;
    }

    /// <summary>Ends the messages that have not come again within the <see cref="Window"/>, oldest first.</summary>
    public void EndStopped()
    {
        var time = now();
        foreach (var message in order.Where(message => time - recent[message].Last > Window).ToList())
            End(message);
    }

    /// <summary>Ends every message, oldest first, as at the end of a run.</summary>
    public void EndAll()
    {
        while (order.Count > 0)
            End(order[0]);
    }

    private void End(ConsoleMessage message)
    {
        recent.Remove(message, out var seen);
        order.Remove(message);
        ended(message, seen.Count);
    }
}
