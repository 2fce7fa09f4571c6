/*
 * Builds the lower-case paths of bundles, so names that differ only in case share one:
 * "Props/Crate" gives "res/props/crate.ab", its folders kept.
 */
namespace Corvane.Engine;

/// <summary>The files of a resource root, relative to it.</summary>
public static class BundleNames
{
    public const string Manifest = "Corvane";
    public const string Scripts = "luas.ab";
    public const string SceneFolder = "scenes/";
    public const string AssetFolder = "res/";

    public static string OfAssetPath(string assetPath) => $"{AssetFolder}{assetPath.ToLowerInvariant()}.ab";

    public static string OfScene(string sceneName) => $"{SceneFolder}{sceneName.ToLowerInvariant()}.ab";
}
