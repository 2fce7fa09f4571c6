namespace Corvane.Voxmere;

/// <summary>Keeps the chunks of all volumes under the memory limit by paging out those used longest ago.</summary>
internal static class ChunkPager
{
    private static readonly LinkedList<ResidentChunk> ByLastUse = [];

    public static long Limit
    {
        get;
        set
        {
            field = value;
            Trim();
        }
    } = 256 << 20;

    public static long Usage { get; private set; }

    /// <summary>Notes that a chunk was loaded, read or changed. It stays in memory at least until another one is used.</summary>
    public static void Use(ResidentChunk resident)
    {
        if (ByLastUse.Last != resident.Place)
        {
            resident.Place.List?.Remove(resident.Place);
            ByLastUse.AddLast(resident.Place);
        }
        Usage += resident.Chunk.MemorySize - resident.CountedSize;
        resident.CountedSize = resident.Chunk.MemorySize;
        Trim();
    }

    public static void Forget(ResidentChunk resident)
    {
        ByLastUse.Remove(resident.Place);
        Usage -= resident.CountedSize;
    }

    private static void Trim()
    {
        while (Usage > Limit && ByLastUse is { Count: > 1, First.Value: var oldest })
            oldest.Store.PageOut(oldest);
    }
}
