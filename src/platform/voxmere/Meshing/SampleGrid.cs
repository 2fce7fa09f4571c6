namespace Corvane.Voxmere;

/// <summary>
/// The samples of a block and one cell all round it (−1 to cells + 1), in a buffer that is used again and again.
/// </summary>
internal sealed class SampleGrid<T> where T : unmanaged
{
    private T[] samples = [];
    private int side;

    public Region Region { get; private set; }

    public Span<T> Samples => samples.AsSpan(0, side * side * side);

    public ref T this[Vector3i sample] => ref samples[IndexOf(sample)];

    public void Resize(int cells)
    {
        Region = new Region(Vector3i.zero, Vector3i.one * cells).Grown(1);
        side = Region.Size.x;
        if (samples.Length < Region.Count)
            samples = new T[Region.Count];
    }

    /// <summary>The samples along x, from −1 on.</summary>
    public ReadOnlySpan<T> Row(int y, int z) => samples.AsSpan(IndexOf(new Vector3i(-1, y, z)), side);

    private int IndexOf(Vector3i sample) => sample.x + 1 + side * (sample.y + 1 + side * (sample.z + 1));
}
