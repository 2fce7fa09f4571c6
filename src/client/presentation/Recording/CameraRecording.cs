namespace Corvane.Client;

/// <summary>What the video and the image component share: one recording at a time, which is finished whatever happens.</summary>
public abstract class CameraRecording : Component
{
    private readonly List<IDisposable> inputs = [];
    private RecordingClock? clock;

    public Camera? cam;

    public bool IsRecording => Recorder is not null;

    internal Recorder? Recorder { get; private set; }

    /// <summary>What the console is told before the path.</summary>
    protected abstract string SavedMessage { get; }

    /// <summary>Does nothing while a recording runs.</summary>
    public void StartRecording()
    {
        if (IsRecording)
            return;
        var camera = cam != null ? cam : throw new InvalidOperationException($"\"{Name}\" has no camera to record.");
        clock = new RecordingClock();
        Recorder = Begin(camera, clock, inputs);
    }

    /// <summary>Once the output is written, calls the function with its path; if writing fails, only releases it.</summary>
    public void StopRecording(LuaFunction? func) =>
        Deliver(IsRecording ? Finish() : throw new InvalidOperationException($"\"{Name}\" is not recording."), func);

    /// <summary>Makes the recorder, and adds the inputs that feed it in the order in which they are to be disposed.</summary>
    protected abstract Recorder Begin(Camera camera, RecordingClock clock, List<IDisposable> inputs);

    // No frame follows in which a task could resume.
    protected override void OnQuit()
    {
        if (IsRecording && Finish().Result is { } path)
            EngineConsole.Info(SavedMessage + path);
    }

    protected override void OnDestroyed()
    {
        if (IsRecording)
            StopRecording(null);
    }

    private Task<string?> Finish()
    {
        inputs.ForEach(input => input.Dispose());
        inputs.Clear();
        var writing = Recorder!.FinishAsync(clock!.Now);
        Recorder = null;
        return writing;
    }

    private async void Deliver(Task<string?> writing, LuaFunction? func)
    {
        using (func)
        {
            if (await writing is not { } path)
                return;
            EngineConsole.Info(SavedMessage + path);
            func?.Call(path);
        }
    }
}
