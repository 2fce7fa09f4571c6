namespace Corvane.Desktop;

/// <summary>
/// The device's copies of some kind of asset. They are made on first use and go with the asset, or when long unused.
/// </summary>
internal sealed class DeviceCopies<TAsset, TCopy>(Func<TAsset, TCopy> make) : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{
    private const int IdleSweeps = 600;

    private readonly Dictionary<TAsset, (TCopy Copy, int LastUse)> copies = [];
    private int sweeps;

    public TCopy this[TAsset asset]
    {
        get
        {
            var copy = copies.TryGetValue(asset, out var known) ? known.Copy : make(asset);
            copies[asset] = (copy, sweeps);
            return copy;
        }
    }

    /// <summary>Called once a frame.</summary>
    public void Sweep()
    {
        sweeps++;
        foreach (var (asset, (copy, lastUse)) in copies)
        {
            // What was drawn into a render texture exists nowhere else, and a shader is slow to compile again.
            if (asset.IsDestroyed || (sweeps - lastUse > IdleSweeps && asset is not (RenderTexture or Shader)))
            {
                copy.Dispose();
                copies.Remove(asset);
            }
        }
    }

    public void Dispose()
    {
        foreach (var (copy, _) in copies.Values)
            copy.Dispose();
        copies.Clear();
    }
}
