namespace Corvane.Client;

public sealed partial class SoundManager
{
    private const int UsualSoundsPerObject = 10;

    private readonly Dictionary<Transform, List<AudioSource>> transSource = [];

    /// <summary>Plays a clip on a new source under a node, and gives the sound's index among that node's.</summary>
    public int PlaySoundWithParent(
        Transform parent, string adPath, string assetName, bool is3D, Vector3 pos, bool Loop, bool bypassReverbZones,
        int priority, float minD, float maxD, float volume, float DopplerLevel, int assetType)
    {
        var settings = new SoundSettings(is3D, pos, Loop, bypassReverbZones, priority, minD, maxD, volume, DopplerLevel);
        var sources = SoundsOf(parent);
        if (sources.Count >= UsualSoundsPerObject)
            LogService.LogError("个人音效设置过多音效！！！" + sources.Count);

        var clip = GetAudioClip(adPath, assetName, ExtensionOf(assetType));
        var source = AddSource(parent, "efcSound", EFCMixer);
        sources.Add(source);
        if (is3D)
            source.Transform.LocalPosition = settings.Position;
        settings.Play(clip, source);
        return sources.Count - 1;
    }

    /// <summary>Plays one of a node's sounds again.</summary>
    public void PlaySoundWithParentByIndex(Transform parent, int index) => FindAttached(parent, index)?.Play();

    /// <summary>Stops one of a node's sounds, or destroys it, in which case the later ones move down an index.</summary>
    public void StopSoundWithParent(Transform parent, int index, bool isDestyoy)
    {
        if (FindAttached(parent, index) is not { } source)
            return;

        source.Stop();
        if (isDestyoy)
        {
            transSource[parent].RemoveAt(index);
            source.SceneObject.Destroy();
        }
    }

    /// <summary>Forgets every node's list of sounds. The sources stay.</summary>
    public void ClearTranfSound() => transSource.Clear();

    private List<AudioSource> SoundsOf(Transform parent)
    {
        if (transSource.TryGetValue(parent, out var sources))
            return sources;

        // Avatars come and go all session long, and nothing says when one has gone.
        foreach (var gone in transSource.Keys.Where(node => node.IsDestroyed))
            transSource.Remove(gone);
        return transSource[parent] = new List<AudioSource>(UsualSoundsPerObject);
    }

    private AudioSource? FindAttached(Transform parent, int index)
    {
        if (!transSource.TryGetValue(parent, out var sources))
            LogService.LogError("没有音效");
        else if (sources.IsOutOfRange(index))
            LogService.LogError("没有音效 index  " + index);
        else
            return sources[index];
        return null;
    }
}
