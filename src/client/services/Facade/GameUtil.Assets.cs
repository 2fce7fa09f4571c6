namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>
    /// Loads an asset and gives it to func before returning. The types: 0 an interface template, copied under "Root"; 1 and 8
    /// a texture; 2 an animation clip; 3 a mesh; 4 a sprite atlas; 6 a template, copied into the scene; 7 a material; 9 any
    /// asset. isNeedBehaviour takes no part.
    /// </summary>
    public static void LoadAssets(string adPath, string assetName, bool isNeedBehaviour, LuaFunction? func, int type) =>
        Game.LoadAssets(adPath, assetName, false, func, (CorvaneGameManager.AssetType)type);

    /// <summary>Unloads the bundle of an asset path, and if asked destroys what was loaded from it.</summary>
    public static void UnLoadAsset(string adPath, bool unloadAllLoadedObjects) =>
        Game.UnLoadAssetBundle(adPath, unloadAllLoadedObjects);

    /// <summary>
    /// Replaces the scene. func1 is told the progress, from 0 to 1; func2 is called when the new scene stands. A scene that
    /// cannot be loaded leaves the old one, and raises event 22 with its name and the reason instead.
    /// </summary>
    public static void LoadScene(string sceneName, LuaFunction? func1, LuaFunction? func2) =>
        Game.LoadScene(sceneName, func1, func2);

    public static string GetSceneName() => Game.GetSceneName();

    /// <summary>Always nil in the client.</summary>
    public static Sprite? GetSpriteForEditor(string adPath, string assetName) => null;
}
