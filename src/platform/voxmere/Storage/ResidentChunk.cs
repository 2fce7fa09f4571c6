namespace Corvane.Voxmere;

/// <summary>A chunk that is in memory, and its place in the <see cref="ChunkPager"/>'s queue.</summary>
internal sealed class ResidentChunk
{
    public ResidentChunk(ChunkStore store, Vector3i key, Chunk chunk)
    {
        (Store, Key, Chunk) = (store, key, chunk);
        Place = new LinkedListNode<ResidentChunk>(this);
    }

    public ChunkStore Store { get; }

    public Vector3i Key { get; }

    public LinkedListNode<ResidentChunk> Place { get; }

    public Chunk Chunk { get; set; }

    /// <summary>The only copy of an edit: it has to be written out before it leaves memory.</summary>
    public bool IsUnwritten { get; set; }

    /// <summary>The size with which the pager last counted it.</summary>
    public int CountedSize { get; set; }
}
