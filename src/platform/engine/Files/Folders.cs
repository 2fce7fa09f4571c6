namespace Corvane.Engine;

/// <summary>Where the application's files are.</summary>
public static class Folders
{
    /// <summary>The application's persistent, writable folder.</summary>
    public static string PrivateData { get; private set; } = "";

    /// <summary>A writable folder for files that need not outlast the run. It may not exist yet.</summary>
    public static string TemporaryCache => PrivateData + "/cache";

    /// <summary>The application package, a zip file. A path goes on into it after a "!".</summary>
    public static string Package { get; private set; } = "";

    /// <summary>
    /// The read-only files that ship with the application. On a phone they lie inside the package, where only
    /// <see cref="PackagedFile"/> and web requests reach them; elsewhere in a folder beside it.
    /// </summary>
    public static string PackagedAssets { get; private set; } = "";

    internal static void Locate(EngineOptions options)
    {
        PrivateData = Directory.CreateDirectory(options.PrivateData).FullName.TrimEnd('/');
        Package = Path.GetFullPath(options.Package ?? Path.Combine(PrivateData, "package"));
        PackagedAssets = options.Platform == Platform.Android
            ? Package + "!assets"
            : Path.Combine(Path.GetDirectoryName(Package)!, "assets");
    }
}
