namespace Corvane.Voxmere;

/// <summary>Numbers objects for the caller. A number is never given out twice, so a stale one is always noticed.</summary>
internal sealed class HandleTable<T>(string noun) where T : class
{
    private readonly Dictionary<uint, T> objects = [];
    private uint lastHandle;

    public T this[uint handle] => objects.TryGetValue(handle, out var value)
        ? value
        : throw new VoxmereError(ResultCode.VX_INVALID_HANDLE, $"No {noun} has the handle {handle}");

    public uint Add(T value)
    {
        objects.Add(checked(++lastHandle), value);
        return lastHandle;
    }

    public void Remove(uint handle) => objects.Remove(handle);
}
