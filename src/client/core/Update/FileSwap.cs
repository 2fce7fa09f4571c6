namespace Corvane.Client;

/// <summary>
/// Moves the files of an update into the persistent copy so that they can be moved back. Whatever they replace, or find in
/// their way, waits in a folder aside until the update is installed. Every step may be done twice, so the process may be
/// killed at any of them.
/// </summary>
/// <param name="incoming">The folder that the new files come from.</param>
/// <param name="installed">The persistent copy.</param>
/// <param name="aside">Where the old files wait.</param>
internal sealed class FileSwap(string incoming, string installed, string aside)
{
    /// <summary>Forgets what an earlier swap, which has ended, left aside.</summary>
    public void Clear()
    {
        if (Directory.Exists(aside))
            Directory.Delete(aside, recursive: true);
    }

    /// <summary>Moves a file in, unless it is in already.</summary>
    /// <exception cref="FileNotFoundException">The file is neither on its way nor in place.</exception>
    public void MoveIn(string name)
    {
        if (!File.Exists(incoming + name))
        {
            if (!File.Exists(installed + name))
                throw new FileNotFoundException($"{incoming + name} is missing.", incoming + name);
            return;
        }

        // The old version may have had a file where this one needs a folder, or a folder where it has a file. Above a
        // folder that is there, no file can be, so a deep name costs no more than the folders that it makes.
        for (var folder = FolderOf(name); folder.Length > 0 && !Directory.Exists(installed + folder); folder = FolderOf(folder))
        {
            if (File.Exists(installed + folder))
            {
                SetAside(folder);
                break;
            }
        }

        SetAside(name);
        Directory.CreateDirectory(Path.GetDirectoryName(installed + name)!);
        File.Move(incoming + name, installed + name);
    }

    /// <summary>Writes a file that is not moved in, such as the resource list, keeping the old one aside.</summary>
    public void Replace(string name, string text)
    {
        // Only the first attempt sees the old file; an empty one stands for none, as an empty list does.
        if (!File.Exists(aside + name))
            AtomicFile.WriteAllBytes(aside + name, File.Exists(installed + name) ? File.ReadAllBytes(installed + name) : []);
        AtomicFile.WriteAllText(installed + name, text);
    }

    /// <summary>Moves the new files back out and the old ones back in, so that the old version is whole.</summary>
    /// <param name="names">The names of the new files, which may be in or on their way.</param>
    public void MoveBack(IEnumerable<string> names)
    {
        foreach (var name in names.Reverse().Where(name => !File.Exists(incoming + name) && File.Exists(installed + name)))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(incoming + name)!);
            File.Move(installed + name, incoming + name);
        }

        if (Directory.Exists(aside))
            Restore(aside, installed);
        Clear();
    }

    /// <summary>"/a/b" is in the folder "/a", and "/a" in "".</summary>
    private static string FolderOf(string name) => name[..name.LastIndexOf('/')];

    private void SetAside(string name)
    {
        var (place, waiting) = (installed + name, aside + name);
        if (!File.Exists(place) && !Directory.Exists(place))
            return;

        // Only meddling leaves something there; what stood in the copy last is what the old version had.
        if (File.Exists(waiting))
            File.Delete(waiting);
        else if (Directory.Exists(waiting))
            Directory.Delete(waiting, recursive: true);

        Directory.CreateDirectory(Path.GetDirectoryName(waiting)!);
        if (File.Exists(place))
            File.Move(place, waiting);
        else
            Directory.Move(place, waiting);
    }

    private static void Restore(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
        {
            var place = Path.Combine(to, Path.GetFileName(file));

            // A folder made for new files, which have gone back already.
            if (Directory.Exists(place) && !Directory.EnumerateFiles(place, "*", SearchOption.AllDirectories).Any())
                Directory.Delete(place, recursive: true);
            File.Move(file, place, overwrite: true);
        }

        foreach (var folder in Directory.EnumerateDirectories(from))
        {
            var place = Path.Combine(to, Path.GetFileName(folder));
            if (Directory.Exists(place))
            {
                Restore(folder, place);
            }
            else
            {
                Directory.Move(folder, place);
            }
        }
    }
}
