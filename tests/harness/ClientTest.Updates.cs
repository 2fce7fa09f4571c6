using System.IO.Compression;

namespace Corvane.Harness;

public partial class ClientTest
{
    /// <summary>Installs content in the persistent copy as an update from a server would, for the next start to run.</summary>
    public static void InstallAsUpdate(TestContent content, string version)
    {
        content.PackInto(Game.WriteFilesPath);
        SettingsStore.SetString(Game.KEY_VERSION, version);
        SettingsStore.SetInt(Game.APP_CORE_VERSION, Game.coreVersion);
    }

    /// <summary>Cuts the JSON of an installed scene off half-way, as a server whose upload broke would publish it.</summary>
    public static void BreakInstalledScene(string scene) =>
        ReplaceInstalledEntry(BundleNames.OfScene(scene), scene + SceneAsset.Ending, """{ "objects": [{ "template": """);

    /// <summary>
    /// Replaces an installed script, such as "Main.lua", as a server that no packer has checked could publish it.
    /// </summary>
    public static void ReplaceInstalledScript(string path, string source) =>
        ReplaceInstalledEntry(BundleNames.Scripts, $"Assets/Lua/{path}.txt", source);

    private static void ReplaceInstalledEntry(string bundleName, string entryName, string text)
    {
        using var bundle = ZipFile.Open($"{Game.WriteFilesPath}/{bundleName}", ZipArchiveMode.Update);
        bundle.GetEntry(entryName)!.Delete();
        using var entry = new StreamWriter(bundle.CreateEntry(entryName).Open());
        entry.Write(text);
    }
}
