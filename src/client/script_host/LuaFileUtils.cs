namespace Corvane.Client;

/// <summary>Reads scripts from the script bundle, and failing that from a state's folders.</summary>
public static class LuaFileUtils
{
    private static readonly Dictionary<string, TextAsset> ZipMap = [];
    private static Bundle? abFile;

    /// <summary>Makes the bundle at this path the one that scripts are read from.</summary>
    /// <exception cref="ContentException">The bundle is missing or damaged; this is logged.</exception>
    public static void LoadCorvaneLuaAssets(string path)
    {
        // What was read from the last bundle is out of date after an update.
        ZipMap.Clear();
        abFile = null;
        LogService.Log("#####   " + path);
        try
        {
            abFile = Bundle.Open(path);
        }
        catch (ContentException failure)
        {
            // Without its bundle no script can be found, and that error would hide this one.
            LogService.LogError("lua ad load fail  " + failure.Message);
            throw;
        }
    }

    /// <summary>The source of a script, or null when none of the state's search patterns leads to it.</summary>
    public static byte[]? ReadFile(LuaState L, string fileName)
    {
        var module = LuaState.ModulePath(fileName);
        return Candidates(L.ABsearchPaths).Select(LoadAsset).FirstOrDefault(asset => asset != null)?.Bytes
            ?? Candidates(L.searchPaths).Where(File.Exists).Select(File.ReadAllBytes).FirstOrDefault();

        IEnumerable<string> Candidates(List<string> patterns) => patterns.Select(pattern => pattern.Replace("?", module));
    }

    private static TextAsset? LoadAsset(string path)
    {
        if (!ZipMap.TryGetValue(path, out var asset) && (asset = abFile?.Load<TextAsset>(path)) != null)
            ZipMap[path] = asset;
        return asset;
    }
}
