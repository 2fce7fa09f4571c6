using static Corvane.Calendar;

namespace Corvane;

/// <summary>A calendar's tick actions, sorted. Actions may add and remove records, and move the calendar, as they fire.</summary>
internal sealed class TickSchedule
{
    private readonly List<ATickAction> records = [];

    /// <summary>The next position of each walk under way, innermost last. Edits shift them so none skips or repeats.</summary>
    private readonly List<int> walks = [];

    public void Add(ATickAction record)
    {
        var index = FirstNotBefore(record);
        records.Insert(index, record);
        ShiftWalks(index, +1);
    }

    public void Remove(ATickAction record)
    {
        // Different actions can share a hash, so the first record that sorts alike need not be the one.
        var index = records.IndexOf(record, FirstNotBefore(record));
        if (index < 0)
            return;

        records.RemoveAt(index);
        ShiftWalks(index, -1);
    }

    /// <summary>Fires, earliest first, the actions between two instants, without the first and with the second.</summary>
    public void FireCrossed(long from, long to)
    {
        var (earliest, latest) = from < to ? (from + 1, to) : (to, from - 1);
        walks.Add(FirstNotBefore(new ATickAction(earliest, null)));
        try
        {
            while (walks[^1] < records.Count && records[walks[^1]].tick <= latest)
            {
                var record = records[walks[^1]++];
                if (record.tick >= earliest)
                    record.action?.Invoke();
            }
        }
        finally
        {
            walks.RemoveAt(walks.Count - 1);
        }
    }

    private void ShiftWalks(int edited, int by)
    {
        for (var walk = 0; walk < walks.Count; walk++)
        {
            if (edited < walks[walk])
                walks[walk] += by;
        }
    }

    private int FirstNotBefore(ATickAction record)
    {
        var index = records.BinarySearch(record);
        while (index > 0 && records[index - 1].CompareTo(record) == 0)
            index--;
        return index < 0 ? ~index : index;
    }
}
