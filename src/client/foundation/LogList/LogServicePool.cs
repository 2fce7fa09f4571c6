namespace Corvane.Foundation;

/// <summary>Recycles the items of the in-memory log list.</summary>
public static class LogServicePool
{
    private const int Capacity = 200;

    public static readonly List<LogServiceItem> logPools = [];

    /// <summary>An item with these values: the oldest recycled one, or a new one.</summary>
    public static LogServiceItem GreatLogItem(string str, LogServiceType type, int guid, LogTerminalType state)
    {
        if (logPools is not [var item, ..])
            return new LogServiceItem(str, type, guid, state);

        logPools.RemoveAt(0);
        item.Init(str, type, guid, state);
        return item;
    }

    /// <summary>Resets an item and keeps it, if the pool has room.</summary>
    public static void RecyleItem(LogServiceItem? item)
    {
        if (item is null)
            return;

        item.Reset();
        if (logPools.Count < Capacity)
            logPools.Add(item);
    }

    /// <summary>Recycles every item of a list and empties it.</summary>
    public static void RecyleList(List<LogServiceItem> items)
    {
        items.ForEach(RecyleItem);
        items.Clear();
    }

    public static void Clear() => logPools.Clear();
}
