/*
 * Splits an address into bundle and asset name on construction, but finds the asset only when
 * Bundle.Load calls Resolve, after storing the referring asset, so that references may form a
 * cycle.
 */
namespace Corvane.Engine;

/// <summary>
/// A file's need for another asset: "&lt;asset path&gt;/&lt;name&gt;", or "builtin:" and a built-in resource's path.
/// </summary>
public sealed class AssetReference
{
    private const string BuiltInPrefix = "builtin:";

    private readonly Func<string, ContentException> error;

    internal AssetReference(string address, Type type, Func<string, ContentException> error)
    {
        (Address, Type, this.error) = (address, type, error);
        // For "a/b/c" the path is "a/b" and the name "c"; without a slash the index is -1, so the
        // path is empty and the name is the whole address.
        var slash = address.LastIndexOf('/');
        (BundleName, AssetName) = address.StartsWith(BuiltInPrefix, StringComparison.Ordinal)
            ? (BuiltIn.BundleName, address[BuiltInPrefix.Length..])
            : (BundleNames.OfAssetPath(address[..Math.Max(slash, 0)]), address[(slash + 1)..]);
    }

    public string Address { get; }

    public Type Type { get; }

    public string BundleName { get; }

    public string AssetName { get; }

    public bool IsBuiltIn => BundleName == BuiltIn.BundleName;

    /// <summary>Set by the time that the file is linked.</summary>
    public Asset? Asset { get; private set; }

    public ContentException Error(string problem) => error(problem);

    public ContentException NotFound() => Error($"there is no {Type.Name} \"{Address}\".");

    /// <summary>
    /// A throw here makes the Bundle.Load that is following the references destroy the referring
    /// file's assets.
    /// </summary>
    internal void Resolve() =>
        Asset = (IsBuiltIn ? BuiltIn.Load(AssetName, Type) : RequireBundle().Load(AssetName, Type)) ?? throw NotFound();

    private Bundle RequireBundle() =>
        Bundle.FindOpen(BundleName) ?? throw Error($"\"{Address}\" is in {BundleName}, which is missing, damaged or unloaded.");
}
