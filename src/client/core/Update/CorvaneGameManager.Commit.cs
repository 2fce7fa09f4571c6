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
        using var lines = ResourceList.ReadLines(TempListPath).GetEnumerator();
        if (!lines.MoveNext() || lines.Current != version || !lines.MoveNext())
        {
            // A commit that waited for these files is given up; it has left the old version whole.
            DeleteTempFolder();
            PendingCommit.Forget();
            return;
        }

        do
        {
            if (ResourceList.ParseLine(lines.Current) is not var (name, info))
                break;
            if (new FileInfo(WriteFilesPathTemp + name) is { Exists: true } file && file.Length == info.lens)
                DownloadTempFiles[name] = info;
        }
        while (lines.MoveNext());
    }

    /// <summary>Writes the temporary list anew, so that new lines never follow a torn one.</summary>
    private void InitTempRess(string version)
    {
        var finished = DownloadTempFiles.Select(entry => ResourceList.Line(entry.Key, entry.Value));
        AtomicFile.WriteAllText(TempListPath, $"{version}\r\n{string.Concat(finished)}");
    }

    /// <summary>Where the files that a commit replaces wait until it is over.</summary>
    private FileSwap Swap => new(WriteFilesPathTemp, WriteFilesPath, Folders.PrivateData + "/Replaced");

    private void Commit()
    {
        // Scripts may run the steps in any order, so what was fetched need not be what the list asks for.
        var listed = ResourceList.Parse(filesContext);
        var needed = ResourceDownload.Plan(listed, ResourceList.ReadOwn(LocalListPath), DownloadTempFiles);
        if (needed.Keys.FirstOrDefault() is { } lacking)
            throw new FileNotFoundException($"The update lacks {lacking}: call GetUpdateInfo right before the download.");

        // Only what the server lists is installed: not the temporary list, nor anything left from an earlier attempt.
        var fetched = DownloadTempFiles.Where(listed.Holds).Select(entry => entry.Key);
        var commit = new PendingCommit(newResVersion, coreVersion, filesContext, [.. fetched]);
        Swap.Clear();
        commit.Record();
        Finish(commit);
    }

    /// <summary>Finishes a commit that was cut short, or that could not be finished before.</summary>
    private void SettleInterruptedCommit()
    {
        if (!PendingCommit.Exists)
            return;

        PendingCommit commit;
        try
        {
            commit = PendingCommit.Read();
        }
        catch (FormatException failure)
        {
            LogService.LogError(failure.Message);
            GiveUpCopy();
            return;
        }

        // Failing again leaves the old version whole, to be tried once more at the next start.
        TryOnDisk(() => Finish(commit));
    }

    /// <summary>The copy may be a mixture of two versions, and is no longer used.</summary>
    private void GiveUpCopy()
    {
        // Without a version and a list, the next start is a first run: from the package, with every file to come anew.
        SettingsStore.Remove(KEY_VERSION);
        SettingsStore.Flush();
        localResVersion = NoVersion;
        AtomicFile.WriteAllText(LocalListPath, "");
        PendingCommit.Forget();
    }

    /// <summary>Installs the new version whole, or leaves the old one whole and the note for the next start.</summary>
    /// <exception cref="IOException">The commit could not be finished.</exception>
    private void Finish(PendingCommit commit)
    {
        var swap = Swap;
        try
        {
            CopyFolder(WriteFilesPathTemp, swap, commit.Files);
            swap.Replace(localFilesPath, commit.List);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!TryOnDisk(() => swap.MoveBack(commit.Files)))
                GiveUpCopy();
            throw;
        }

        // From here on the new version is installed: what is left is clearing up.
        SettingsStore.SetString(KEY_VERSION, commit.ResourceVersion);
        SettingsStore.SetInt(APP_CORE_VERSION, commit.CoreVersion);
        SettingsStore.Flush();
        PendingCommit.Forget();
        TryOnDisk(() =>
        {
            DeleteTempFolder();
            swap.Clear();
        });
    }

    /// <summary>Brings the files over by renaming them: that is instant, and never leaves half a file.</summary>
    private static void CopyFolder(string src, FileSwap swap, IEnumerable<string> names)
    {
        if (!Directory.Exists(src))
            EngineConsole.Info("CopyFolder is finish.");

        foreach (var name in names)
            swap.MoveIn(name);
    }

    private void DeleteTempFolder()
    {
        DownloadTempFiles.Clear();
        if (Directory.Exists(WriteFilesPathTemp))
            Directory.Delete(WriteFilesPathTemp, recursive: true);
    }
}
