namespace Corvane.Engine;

/// <summary>Draws a camera's view for a recorder until it is disposed.</summary>
public sealed class CameraInput : IDisposable
{
    private readonly Recorder recorder;
    private readonly RecordingClock clock;
    private readonly Camera camera;
    private readonly RenderTexture target;
    private double? unfetched;
    private long frames;

    public CameraInput(Recorder recorder, RecordingClock clock, Camera camera)
    {
        (this.recorder, this.clock, this.camera) = (recorder, clock, camera);
        target = new RenderTexture(recorder.Width, recorder.Height);
        FrameLoop.Add(FramePhase.Draw, OnDraw);
    }

    /// <summary>How many frames are passed over after each one that is taken.</summary>
    public int FrameSkip { get; init; }

    public void Dispose()
    {
        // Even a recording that ends in the frame in which it began shows something.
        if (frames == 0)
            OnDraw();
        Fetch();
        FrameLoop.Remove(FramePhase.Draw, OnDraw);
        target.DestroyNow();
    }

    private void OnDraw()
    {
        Fetch();
        if (frames++ % (FrameSkip + 1) != 0 || camera.IsDestroyed || !recorder.Wants(clock.Now))
            return;

        camera.Render(target);
        unfetched = clock.Now;
        if (Recorder.ForcesSyncReadBack)
            Fetch();
    }

    private void Fetch()
    {
        if (unfetched is { } time)
            recorder.Commit(target, time);
        unfetched = null;
    }
}
