namespace Corvane.Client;

/// <summary>What the video and the image component share: one recording at a time, which is finished whatever happens.</summary>
public abstract class CameraRecording : Component
{
    private RecordingClock? clock;
    private CameraInput? cameraInput;

    public Camera? cam;

    public bool IsRecording => recorder is not null;

    internal Recorder? recorder { get; private set; }

    /// <summary>How many frames are passed over after each one that is taken.</summary>
    protected virtual int FrameSkip => 0;

    /// <summary>What the console is told before the path.</summary>
    protected abstract string SavedMessage { get; }

    /// <summary>Does nothing while a recording runs.</summary>
    public void StartRecording()
    {
        if (IsRecording)
            return;
        var camera = cam != null ? cam : throw new InvalidOperationException($"\"{Name}\" has no camera to record.");
        clock = new RecordingClock();
        recorder = Begin(clock);
        cameraInput = new CameraInput(recorder, clock, camera) { FrameSkip = FrameSkip };
    }

    /// <summary>Once the output is written, calls the function with its path; if writing fails, only releases it.</summary>
    public void StopRecording(LuaFunction? func) =>
        Deliver(IsRecording ? Finish() : throw new InvalidOperationException($"\"{Name}\" is not recording."), func);

    /// <summary>Makes the recorder, and any input that feeds it besides the camera.</summary>
    protected abstract Recorder Begin(RecordingClock clock);

    protected virtual void DisposeInputs() => cameraInput?.Dispose();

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
        DisposeInputs();
        var writing = recorder!.FinishAsync(clock!.Now);
        (recorder, cameraInput) = (null, null);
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
