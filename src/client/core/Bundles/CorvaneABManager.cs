namespace Corvane.Client;

/// <summary>Loads each bundle once, after the bundles that it needs. All paths are full paths under the asset root.</summary>
public sealed class CorvaneABManager
{
    private readonly Dictionary<string, ContentException> failures = [];

    public static CorvaneABManager sharedInstance { get; private set; } = new();

    /// <summary>Every bundle of the manifest, with all the bundles that it needs.</summary>
    public Dictionary<string, List<string>> Dependencies { get; } = [];

    /// <summary>The loaded bundles. One that is being loaded, or could not be, has an empty entry.</summary>
    public Dictionary<string, Bundle?> AbCacheDic { get; } = [];

    /// <summary>Makes a new, empty manager the shared one.</summary>
    public static CorvaneABManager Instance() => sharedInstance = new CorvaneABManager();

    /// <exception cref="ContentException">The manifest is missing or damaged.</exception>
    public void InitManifest()
    {
        var root = CorvaneGameManager.sharedInstance.GetAssetPath();
        var bundle = Bundle.Open(root + BundleNames.Manifest);
        try
        {
            var manifest = bundle.Load<BundleManifest>(BundleManifest.AssetName)
                ?? throw new ContentException(root + BundleNames.Manifest, "this bundle holds no manifest.");
            foreach (var (name, needs) in manifest.Dependencies)
                Dependencies[root + name] = [.. needs.Select(need => root + need)];
        }
        finally
        {
            bundle.Unload(withAssets: true);
        }
    }

    /// <summary>The bundle, or null when its file cannot be loaded.</summary>
    /// <exception cref="ContentException">The manifest does not list it. Only the first request is told so.</exception>
    public Bundle? GetAssetBundleByPath(string path)
    {
        // The empty entry is what ends a circle of dependencies.
        if (!AbCacheDic.TryAdd(path, null))
            return AbCacheDic[path];

        if (!Dependencies.TryGetValue(path, out var needs))
            throw failures[path] = new ContentException(path, "the manifest lists no such bundle.");
        needs.ForEach(need => GetAssetBundleByPath(need));

        try
        {
            return AbCacheDic[path] = Bundle.Open(path);
        }
        catch (ContentException failure)
        {
            failures[path] = failure;
            return null;
        }
    }

    /// <summary>Unloads one bundle; those that it needs stay.</summary>
    public void UnLoadAssetBundle(string path, bool unloadAllLoadedObjects)
    {
        if (!AbCacheDic.Remove(path, out var bundle))
            return;

        LogService.Log($"#######  UnLoadAssetBundle  {path}  data   {bundle}");
        bundle?.Unload(unloadAllLoadedObjects);
        failures.Remove(path);
    }

    /// <summary>Forgets the manifest, and unloads every bundle with all that was loaded from it.</summary>
    public void Clear()
    {
        Dependencies.Clear();
        AbCacheDic.Clear();
        failures.Clear();
        Bundle.UnloadAll(withAssets: true);
    }

    /// <summary>The names of the scenes in the bundles that the manifest lists, in order; slow, for error messages.</summary>
    internal IEnumerable<string> SceneNames()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (_, bundle) in Look(BundleNames.SceneFolder))
            names.UnionWith(bundle.AssetNames);
        return names;
    }

    /// <summary>
    /// The names of the bundles of assets that the manifest lists and that hold assets of that kind, from the asset root
    /// on and in order; slow, for error messages.
    /// </summary>
    internal IEnumerable<string> BundlesHolding(Type type) =>
        [.. Look(BundleNames.AssetFolder).Where(each => each.Bundle.AssetNamesOf(type).Any()).Select(each => each.Name)];

    /// <summary>Each bundle of the manifest whose name begins so, opened for a look, in order of name.</summary>
    private IEnumerable<(string Name, Bundle Bundle)> Look(string folder)
    {
        var root = CorvaneGameManager.sharedInstance.GetAssetPath();
        var start = root + folder;
        foreach (var path in Dependencies.Keys.Where(path => path.StartsWith(start, StringComparison.Ordinal)).Order())
        {
            Bundle bundle;
            try
            {
                bundle = AbCacheDic.GetValueOrDefault(path) ?? Bundle.Open(path);
            }
            catch (ContentException)
            {
                // A damaged bundle holds nothing; loading it says what is wrong with it.
                continue;
            }

            try
            {
                yield return (path[root.Length..], bundle);
            }
            finally
            {
                if (!AbCacheDic.ContainsKey(path))
                    bundle.Unload(withAssets: false);
            }
        }
    }

    /// <summary>The bundle, or an error that says why it cannot be had.</summary>
    internal Bundle Require(string path) => GetAssetBundleByPath(path)
        ?? throw failures.GetValueOrDefault(path) ?? new ContentException(path, "a bundle that this one needs is not listed.");
}
