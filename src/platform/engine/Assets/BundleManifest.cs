namespace Corvane.Engine;

/// <summary>Every bundle of a resource root, each with all the bundles that it needs, directly or not.</summary>
[JsonAsset(Ending)]
public sealed class BundleManifest : Asset
{
    public const string AssetName = "Manifest";
    public const string Ending = ".manifest.json";

    public Dictionary<string, string[]> Dependencies { get; set; } = [];
}
