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
    public static void BreakInstalledScene(string scene)
    {
        using var bundle = ZipFile.Open($"{Game.WriteFilesPath}/{BundleNames.OfScene(scene)}", ZipArchiveMode.Update);
        var name = scene + SceneAsset.Ending;
        bundle.GetEntry(name)!.Delete();
        using var text = new StreamWriter(bundle.CreateEntry(name).Open());
        text.Write("""{ "objects": [{ "template": """);
    }
}
