namespace Corvane.Client;

// The temporary folder of an update, and the commit that makes it the installed version.
public sealed partial class CorvaneGameManager
{
    /// <summary>The entries that are in the temporary folder already.</summary>
    public Dictionary<string, DownloadInfo> DownloadTempFiles = [];

    /// <summary>The temporary list: the version being fetched, then a line for each finished download.</summary>
    private string TempListPath => WriteFilesPathTemp + localFilesPath;

    /// <summary>Notes a finished download; false when the disk refuses.</summary>
    public bool WriteLineToTempFile(string name, DownloadInfo info) => TryOnDisk(() =>
    {
        File.AppendAllText(TempListPath, ResourceList.Line(name, info));
        DownloadTempFiles[name] = info;
    });

    /// <summary>Takes up an interrupted download of that version, or clears away that of another.</summary>
    private void CheckTempRes(string version)
    {
        DownloadTempFiles.Clear();
        var lines = ResourceList.ReadLines(TempListPath);
        if (lines.Length < 2 || lines[0] != version)
        {
            DeleteTempFolder();
            return;
        }

        foreach (var entry in lines.Skip(1).Select(ResourceList.ParseLine))
        {
            if (entry is not var (name, info))
                break;
            if (new FileInfo(WriteFilesPathTemp + name) is { Exists: true } file && file.Length == info.lens)
                DownloadTempFiles[name] = info;
        }
    }

    /// <summary>Writes the temporary list anew, so that new lines never follow a torn one.</summary>
    private void InitTempRess(string version)
    {
        var finished = DownloadTempFiles.Select(entry => ResourceList.Line(entry.Key, entry.Value));
        AtomicFile.WriteAllText(TempListPath, $"{version}\r\n{string.Concat(finished)}");
    }

    private void Commit()
    {
        // Scripts may run the steps in any order, so what was fetched need not be what the list asks for.
        var listed = ResourceList.Parse(filesContext);
        if (listed.Without(ResourceList.ReadOwn(LocalListPath)).Without(DownloadTempFiles).Keys.FirstOrDefault() is { } lacking)
            throw new FileNotFoundException($"The update lacks {lacking}: call GetUpdateInfo right before the download.");

        // Only what the server lists is installed: not the temporary list, nor anything left from an earlier attempt.
        var fetched = DownloadTempFiles.Where(listed.Holds).Select(entry => entry.Key);
        var commit = new PendingCommit(newResVersion, coreVersion, filesContext, [.. fetched]);
        commit.Record();
        Finish(commit);
    }

    /// <summary>Finishes a commit that was cut short. Failing that, the copy may be a mixture, and is given up.</summary>
    private void SettleInterruptedCommit()
    {
        if (!PendingCommit.Exists || TryOnDisk(() => Finish(PendingCommit.Read())))
            return;

        // Without a version and a list, the next start is a first run: from the package, with every file to come anew.
        SettingsStore.Remove(KEY_VERSION);
        SettingsStore.Flush();
        localResVersion = NoVersion;
        AtomicFile.WriteAllText(LocalListPath, "");
        PendingCommit.Forget();
    }

    /// <summary>Every step may be done twice, so the process may be killed at any of them.</summary>
    private void Finish(PendingCommit commit)
    {
        CopyFolder(WriteFilesPathTemp, WriteFilesPath, commit.Files);
        AtomicFile.WriteAllText(LocalListPath, commit.List);
        DeleteTempFolder();
        SettingsStore.SetString(KEY_VERSION, commit.ResourceVersion);
        SettingsStore.SetInt(APP_CORE_VERSION, commit.CoreVersion);
        SettingsStore.Flush();
        PendingCommit.Forget();
    }

    /// <summary>Brings the files over by renaming them: that is instant, and never leaves half a file.</summary>
    private static void CopyFolder(string src, string dst, IEnumerable<string> names)
    {
        if (!Directory.Exists(src))
            EngineConsole.Info("CopyFolder is finish.");

        foreach (var name in names.Where(name => File.Exists(src + name)))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(dst + name)!);
            File.Move(src + name, dst + name, overwrite: true);
        }
    }

    private void DeleteTempFolder()
    {
        DownloadTempFiles.Clear();
        if (Directory.Exists(WriteFilesPathTemp))
            Directory.Delete(WriteFilesPathTemp, recursive: true);
    }
}
