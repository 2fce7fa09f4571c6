using System.Collections.Concurrent;
using System.Globalization;

namespace Corvane.Engine;

/// <summary>
/// Writes pictures to the "Recordings" folder on a thread of its own. Only a few wait at a time: when the writer falls
/// behind, pictures are left out rather than the game held up. The process does not end before the output is finished.
/// </summary>
public abstract class Recorder
{
    private const int MostWaiting = 4;

    private static int count;

    private readonly BlockingCollection<Picture> waiting = new(MostWaiting);
    private readonly ConcurrentQueue<Color32[]> spareBuffers = [];
    private readonly TaskCompletionSource<string?> outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Thread? writer;

    protected Recorder(int width, int height)
    {
        Texture.CheckSize(width, height);
        (Width, Height) = (width, height);
        var name = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd_HH-mm-ss}_{++count}");
        Stem = Path.Combine(Folders.PrivateData, "Recordings", name);
    }

    /// <summary>
    /// Whether pictures are fetched from the drawing device at once; otherwise it is given until the next frame.
    /// </summary>
    public static bool ForcesSyncReadBack { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many pictures wait to be written.</summary>
    public int Backlog => waiting.Count;

    /// <summary>The output's path without an ending.</summary>
    protected string Stem { get; }

    /// <summary>When the recording was finished, in seconds; known once the last picture has been taken from the queue.</summary>
    protected double Duration { get; private set; }

    protected bool IsOpen => !waiting.IsAddingCompleted && !outcome.Task.IsCompleted;

    /// <summary>Whether a picture of that moment is worth drawing.</summary>
    public virtual bool Wants(double time) => IsOpen && Backlog < MostWaiting;

    /// <summary>Fetches what has been drawn into the texture, and queues it as the picture of that moment.</summary>
    public virtual void Commit(RenderTexture source, double time)
    {
        var pixels = spareBuffers.TryDequeue(out var spare) ? spare : new Color32[Width * Height];
        Drawing.Device?.ReadPixels(source, pixels);
        waiting.TryAdd(new Picture(pixels, time));
        StartWriter();
    }

    /// <summary>Gives the path of the finished output; null when writing has failed, which the console has been told.</summary>
    public Task<string?> FinishAsync(double duration)
    {
        Duration = duration;
        waiting.CompleteAdding();
        StartWriter();
        return outcome.Task;
    }

    /// <summary>Runs on the writer's thread and returns the output's path. It may hold on to one earlier picture.</summary>
    protected abstract string Write(IEnumerable<Picture> pictures);

    private void StartWriter()
    {
        if (writer is not null)
            return;
        writer = new Thread(WriteAll) { Name = "Recorder", IsBackground = false };
        writer.Start();
    }

    private void WriteAll()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Stem)!);
            outcome.SetResult(Write(TakePictures()));
        }
        catch (Exception failure)
        {
            EngineConsole.Error($"The recording has failed: {failure.Message}");
            outcome.SetResult(null);
        }
    }

    private IEnumerable<Picture> TakePictures()
    {
        Color32[]? previous = null;
        foreach (var picture in waiting.GetConsumingEnumerable())
        {
            yield return picture;
            if (previous is not null)
                spareBuffers.Enqueue(previous);
            previous = picture.Pixels;
        }
    }

    /// <summary>Pixels, bottom row first, and the second of the recording that they show.</summary>
    protected readonly record struct Picture(Color32[] Pixels, double Time);
}
