/*
 * Loads an asset by its kind and hands it to a script callback. LoadAssets picks the asset class
 * from the kind; templates are instantiated, and those of kind UI also go under RootTrm, while
 * other assets are passed on as loaded. A missing template throws before the callback runs,
 * whereas any other missing asset reaches it as null.
 */
namespace Corvane.Client;

public sealed partial class CorvaneGameManager
{
    /// <summary>What <see cref="LoadAssets"/> is to load.</summary>
    public enum AssetType
    {
        UI = 0,
        Texture = 1,
        Animation = 2,
        Mesh = 3,
        SpriteAtlas = 4,
        AudioSource = 5,
        SceneObject = 6,
        Material = 7,
        Texture_PNG = 8,
        Object = 9,
    }

    /// <summary>Loads an asset, gives it to a script function and releases that. Sounds cannot be had here.</summary>
    public void LoadAssets(string adPath, string assetName, bool isNeedBehaviour, LuaFunction? func, AssetType type)
    {
        // The function is released on every way out, also when loading throws.
        using var callback = func;
        // A sound or an undefined value ends here, without a call to the function.
        if (type == AssetType.AudioSource || !Enum.IsDefined(type))
            return;

        EngineObject? loaded = type switch
        {
            AssetType.UI => PlaceUnderRoot(InstantiateTemplate(adPath, assetName)),
            AssetType.SceneObject => InstantiateTemplate(adPath, assetName),
            AssetType.Texture or AssetType.Texture_PNG => LoadAsset<Texture>(adPath, assetName),
            AssetType.Animation => LoadAsset<AnimationClip>(adPath, assetName),
            AssetType.Mesh => LoadAsset<Mesh>(adPath, assetName),
            AssetType.SpriteAtlas => LoadAsset<SpriteAtlas>(adPath, assetName),
            AssetType.Material => LoadAsset<Material>(adPath, assetName),
            _ => LoadAsset<Asset>(adPath, assetName),
        };
        callback?.Call(loaded);
    }

    private SceneObject InstantiateTemplate(string adPath, string assetName) =>
        LoadAsset<Template>(adPath, assetName)?.Instantiate()
        ?? throw new ContentException(BundleNames.OfAssetPath(adPath), $"there is no template \"{assetName}\".");

    private SceneObject PlaceUnderRoot(SceneObject created)
    {
        // ClearAssets destroys this root, so a restart takes the object with it.
        created.Transform.SetParent(RootTrm);
        return created;
    }
}
