namespace Corvane.Client;

/// <summary>Records what a camera sees as JPG images, so far apart that in practice there is one.</summary>
public sealed class JPG : CameraRecording
{
    private const int FrameSkip = 4000;

    public int imageWidth = 640;
    public int imageHeight = 480;

    public bool isPhoto => IsRecording;

    protected override string SavedMessage => "Saved animated jpg image to: ";

    protected override Recorder Begin(Camera camera, RecordingClock clock, List<IDisposable> inputs)
    {
        var recorder = new JpgSequenceRecorder(imageWidth, imageHeight);
        inputs.Add(new CameraInput(recorder, clock, camera) { FrameSkip = FrameSkip });
        return recorder;
    }
}
