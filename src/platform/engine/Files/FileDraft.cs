namespace Corvane.Engine;

/// <summary>A file that is being written beside its place, and takes that place only when it is committed.</summary>
internal sealed class FileDraft : IDisposable
{
    private readonly string path;

    public FileDraft(string path)
    {
        this.path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);
        Stream = File.Create(this.path + ".part");
    }

    public FileStream Stream { get; }

    public void Commit()
    {
        Stream.Flush(flushToDisk: true);
        Stream.Dispose();
        File.Move(Stream.Name, path, overwrite: true);
    }

    public void Dispose()
    {
        File.Delete(Stream.Name);
        Stream.Dispose();
    }
}
