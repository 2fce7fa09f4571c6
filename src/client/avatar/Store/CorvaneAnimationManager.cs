namespace Corvane.Client;

/// <summary>The store of animation clips: it loads them from the bundles once, and can build them from binary files.</summary>
public sealed partial class CorvaneAnimationManager
{
    private static readonly PerRun<CorvaneAnimationManager> Shared = new(() => new CorvaneAnimationManager());

    private readonly Dictionary<string, AnimationClip?> animationDic = [];

    public static CorvaneAnimationManager sharedInstance => Shared.Value;

    /// <summary>
    /// Hands the clip "asset path/name" to the action before returning, or null when there is none.
    /// An id that contains "vtid:" is not the store's, and gets no answer.
    /// </summary>
    public void LoadAnimation(string obj, Dictionary<string, BoneData>? offsetData, Action<AnimationClip?>? action)
    {
        if (obj.Contains("vtid:", StringComparison.Ordinal))
            return;

        // A clip is destroyed when a script unloads its bundle.
        if (!animationDic.TryGetValue(obj, out var clip) || clip is { IsDestroyed: true })
            animationDic[obj] = clip = LoadFromBundle(obj);
        action?.Invoke(clip);
    }

    public void Clear() => animationDic.Clear();

    /// <summary>Does nothing: the store is ready as soon as it exists.</summary>
    public void InitData()
    {
    }

    private static AnimationClip? LoadFromBundle(string id)
    {
        var slash = id.LastIndexOf('/');
        var assetPath = id[..Math.Max(slash, 0)].Replace('\\', '/');
        try
        {
            return CorvaneGameManager.sharedInstance.LoadAsset<AnimationClip>(assetPath, id[(slash + 1)..], ".anim");
        }
        catch (ContentException failure)
        {
            LogService.LogError(failure.Message);
            return null;
        }
    }
}
