namespace Corvane.Client;

public sealed partial class CorvaneGameManager
{
    /// <summary>
    /// The asset root, ending in "/": the persistent copy once a download has completed, until then the package.
    /// </summary>
    public string GetAssetPath() => (RunsPackage ? localStreamingPath : WriteFilesPath) + "/";

    public string GetResPath() => GetAssetPath() + "res/";

    public Bundle? GetAssetBundleByPath(string path) => CorvaneABManager.sharedInstance.GetAssetBundleByPath(path);

    /// <summary>The asset of that name and kind in the bundle of an asset path, or null. The extension takes no part.</summary>
    /// <exception cref="ContentException">The bundle is not listed or cannot be loaded, or the asset is malformed.</exception>
    public T? LoadAsset<T>(string adPath, string assetName, string? assetType = null) where T : Asset =>
        CorvaneABManager.sharedInstance.Require(BundlePathOf(adPath)).Load<T>(assetName);

    public void UnLoadAssetBundle(string path, bool unloadAllLoadedObjects) =>
        CorvaneABManager.sharedInstance.UnLoadAssetBundle(BundlePathOf(path), unloadAllLoadedObjects);

    private void SupplyAtlas(string tag, Action<SpriteAtlas> receive)
    {
        EngineConsole.Info("load tag = " + tag);
        if (LoadAsset<SpriteAtlas>("atlas/" + tag, tag) is not { } atlas)
            return;

        EngineConsole.Info("load success tag = " + atlas);
        receive(atlas);
    }

    /// <summary>Whether the assets come from the package, not from an installed update.</summary>
    private bool RunsPackage => IsFristRun || IsExceLocalRes;

    private string BundlePathOf(string adPath) => GetAssetPath() + BundleNames.OfAssetPath(adPath);
}
