namespace Corvane.Client;

/// <summary>Records what a camera sees as JPG images, so far apart that in practice there is one.</summary>
public sealed class JPG : CameraRecording
{
    public int imageWidth = 640;
    public int imageHeight = 480;

    public bool isPhoto => IsRecording;

    protected override string SavedMessage => "Saved animated jpg image to: ";

    protected override int FrameSkip => 4000;

    protected override Recorder Begin(RecordingClock clock) => new JpgSequenceRecorder(imageWidth, imageHeight);
}
