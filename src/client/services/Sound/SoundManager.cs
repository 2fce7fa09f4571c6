namespace Corvane.Client;

/// <summary>Plays all sound: music, interface and environment sounds, pooled effects, and sounds attached to objects.</summary>
/// <remarks>A failure is logged and leaves everything as it was.</remarks>
public sealed partial class SoundManager
{
    public const int MaxEffectCount = 20;

    private readonly Dictionary<string, AudioClip> audioClipDic = [];
    private readonly Dictionary<(string Path, string Name), string> loadProblems = [];
    private Transform? selfTran;
    private Transform evnAudio = null!;
    private AudioSource bgmAudioSource = null!;
    private AudioSource uiAudioSource = null!;
    private EffectSlots effectSlots = null!;

    /// <summary>Where a sound plays.</summary>
    public enum SoundType
    {
        /// <summary>On the one music source.</summary>
        BGM = 1,

        /// <summary>On the one interface source.</summary>
        UI,

        /// <summary>On a new source, which stays until <see cref="Clear"/>.</summary>
        EVN,

        /// <summary>In a free effect slot.</summary>
        EFFECT,
    }

    /// <summary>Every environment source made since the last <see cref="Clear"/>.</summary>
    public List<AudioSource> EvnAudioSource { get; } = [];

    public IReadOnlyList<AudioSource> EffectAudioSource => effectSlots.Sources;

    /// <summary>Bit i is set while effect slot i is taken.</summary>
    public int CurSound => effectSlots.Busy;

    /// <summary>Restores the stored volumes and builds the sources under a node. A second call does nothing.</summary>
    public void Init(Transform parent)
    {
        if (selfTran != null)
            return;

        RestoreVolumes();
        // Under the game manager, they live as long as it: nothing would make them again.
        selfTran = Lasting(AddChild(parent, "SoundManager"));
        bgmAudioSource = Lasting(AddSource(selfTran, "BgmAudioSource", BGMMixer));
        uiAudioSource = Lasting(AddSource(selfTran, "UIAudioSource", EFCMixer));
        evnAudio = Lasting(AddChild(selfTran, "EvnAudio"));
        var folder = Lasting(AddChild(selfTran, "EffectAudio"));
        var slots = Enumerable.Range(0, MaxEffectCount).Select(_ => Lasting(AddSource(folder, "EffectAudio", EFCMixer)));
        effectSlots = new([.. slots]);
    }

    /// <summary>Plays a clip on the source of a <see cref="SoundType"/>.</summary>
    /// <param name="func">Called once the length of an effect that does not loop has passed; released in every case.</param>
    /// <returns>The slot of an effect; -1 for the other types and when nothing is played.</returns>
    public int PlaySound(
        int type, string adPath, string assetName, bool is3D, Vector3 pos, bool Loop, bool bypassReverbZones, int priority,
        float minD, float maxD, float volume, float DopplerLevel, int assetType, LuaFunction? func)
    {
        try
        {
            var settings = new SoundSettings(is3D, pos, Loop, bypassReverbZones, priority, minD, maxD, volume, DopplerLevel);
            if (GetAudioClip(adPath, assetName, ExtensionOf(assetType)) is not { } clip
                || GetAudioSourceByType(type, out var slot) is not { } source)
            {
                return -1;
            }

            if (is3D)
                source.Transform.Position = settings.Position;
            settings.Play(clip, source);
            if (slot >= 0 && !Loop)
            {
                CorvaneGameManager.sharedInstance.StartTask(effectSlots.FreeAfter(clip.Length, slot, func));
                func = null;
            }

            return slot;
        }
        finally
        {
            func?.Dispose();
        }
    }

    /// <summary>The source for a <see cref="SoundType"/>: for the last two, a new one or a slot that is now taken.</summary>
    /// <param name="index">The slot of an effect, otherwise -1.</param>
    public AudioSource? GetAudioSourceByType(int type, out int index)
    {
        index = -1;
        switch ((SoundType)type)
        {
            case SoundType.BGM or SoundType.UI:
                return LastingSource(type, index);
            case SoundType.EVN:
                EvnAudioSource.Add(AddSource(evnAudio, "evnSound", EFCMixer));
                return EvnAudioSource[^1];
            case SoundType.EFFECT:
                index = effectSlots.Take();
                return LastingSource(type, index);
            default:
                LogService.LogError("AudioSource not found!!!");
                return null;
        }
    }

    /// <summary>Mutes or unmutes the music source, the interface source or an effect slot.</summary>
    public void MuteSound(int type, int index, bool on) => LastingSource(type, index)?.Mute = on;

    /// <summary>Stops the music source, the interface source or an effect slot. The last argument takes no part.</summary>
    public void StopSound(int type, int index, bool on)
    {
        if (LastingSource(type, index) is not { } source)
            return;

        if ((SoundType)type == SoundType.EFFECT)
            effectSlots.Free(index);
        else
            source.Clip = null;
    }

    /// <summary>A clip, loaded on first use. Clips are known by asset name alone, whichever bundle they came from.</summary>
    public AudioClip? GetAudioClip(string adPath, string assetName, string extension)
    {
        // Unloading a bundle destroys its clips, and the bundle can be loaded again.
        if (audioClipDic.TryGetValue(assetName, out var cached) && cached != null)
            return cached;
        if (TryLoad(adPath, assetName, out var failure) is { } clip)
            return audioClipDic[assetName] = clip;

        // Looking into the bundles is slow, and a sound that is missing may be asked for at every step.
        if (!loadProblems.TryGetValue((adPath, assetName), out var problem))
            loadProblems[(adPath, assetName)] = problem = Explain(adPath, assetName, failure);
        LogService.LogError("Load Audio Error!!!  assetName  " + assetName + extension + ": " + problem);
        return null;
    }

    /// <summary>Destroys a cached clip and forgets it.</summary>
    public void DestroyClip(string assetName)
    {
        if (audioClipDic.Remove(assetName, out var clip))
            clip.DestroyNow();
    }

    /// <summary>Stops everything and lets go of the clips. Volumes and mute switches stay.</summary>
    public void Clear()
    {
        bgmAudioSource.Stop();
        uiAudioSource.Stop();
        effectSlots.FreeAll();
        foreach (var assetName in audioClipDic.Keys)
            DestroyClip(assetName);
        loadProblems.Clear();
        ClearTranfSound();
        EvnAudioSource.Clear();
        foreach (var sound in evnAudio.Children.ToArray())
            sound.SceneObject.DestroyNow();
    }

    private static string ExtensionOf(int assetType) => assetType == 1 ? ".wav" : ".mp3";

    private static AudioClip? TryLoad(string adPath, string assetName, out ContentException? failure)
    {
        failure = null;
        try
        {
            return CorvaneGameManager.sharedInstance.LoadAsset<AudioClip>(adPath, assetName);
        }
        catch (ContentException caught)
        {
            failure = caught;
            return null;
        }
    }

    /// <summary>Which bundle was looked in and what there is instead, or what is wrong with the bundle or the clip.</summary>
    private static string Explain(string adPath, string assetName, ContentException? failure)
    {
        var (bundles, path) = (CorvaneABManager.sharedInstance, BundleNames.OfAssetPath(adPath));
        var fullPath = CorvaneGameManager.sharedInstance.GetAssetPath() + path;
        if (!bundles.Dependencies.ContainsKey(fullPath))
        {
            var withSound = bundles.BundlesHolding(typeof(AudioClip)).ToList() switch
            {
                [] => "no bundle holds sound",
                [var only] => $"the one with sound is {only}",
                var all => $"those with sound are {Listing(all)}",
            };
            return $"there is no bundle {path} for the asset path \"{adPath}\"; {withSound}.";
        }

        if (failure is not null)
            return failure.Message;

        var sounds = bundles.GetAssetBundleByPath(fullPath)?.AssetNamesOf(typeof(AudioClip))
            .Order(StringComparer.Ordinal).Select(name => $"\"{name}\"").ToList() ?? [];
        var known = sounds switch
        {
            [] => "it holds none",
            [var only] => $"its one sound is {only}",
            _ => $"its sounds are {Listing(sounds)}",
        };
        return $"{path} holds no sound \"{assetName}\"; {known}.";
    }

    /// <summary>Two or more items as a sentence lists them: "a, b and c".</summary>
    private static string Listing(List<string> items) => $"{string.Join(", ", items[..^1])} and {items[^1]}";

    private static Transform AddChild(Transform parent, string name)
    {
        var child = new SceneObject(name).Transform;
        child.SetParent(parent, keepWorldPose: false);
        return child;
    }

    private static T Lasting<T>(T part)
        where T : Component
    {
        part.SceneObject.KeepUntilQuit();
        return part;
    }

    private static AudioSource AddSource(Transform parent, string name, AudioMixerGroup? group)
    {
        var source = AddChild(parent, name).SceneObject.AddComponent<AudioSource>();
        source.Output = group;
        return source;
    }

    private AudioSource? LastingSource(int type, int index) => (SoundType)type switch
    {
        SoundType.BGM => bgmAudioSource,
        SoundType.UI => uiAudioSource,
        SoundType.EFFECT => EffectAudioSource.ElementAtOrDefault(index),
        _ => null,
    };
}
