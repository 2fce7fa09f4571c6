namespace Corvane.Client;

/// <summary>Records what a camera sees, with the game's sound, as an MP4 video.</summary>
public sealed class ReplayCam : CameraRecording
{
    private const int FrameRate = 30;
    private const int Bitrate = 5_909_760;
    private const int KeyframeInterval = 3;

    public int videoWidth = 1280;
    public int videoHeight = 720;

    /// <summary>Only stored: the sound always comes from the listener.</summary>
    public bool recordMicrophone;

    public AudioListener? audioListener;

    protected override string SavedMessage => "Saved recording to: ";

    protected override Recorder Begin(Camera camera, RecordingClock clock, List<IDisposable> inputs)
    {
        if (audioListener == null)
            throw new InvalidOperationException($"\"{Name}\" needs an audio listener to record: call InitReplayCamCamera first.");

        var recorder = new Mp4Recorder(new Mp4Settings(
            videoWidth, videoHeight, FrameRate, AudioOutput.SampleRate, AudioOutput.Channels, Bitrate, KeyframeInterval));
        inputs.Add(new AudioInput(recorder, clock));
        inputs.Add(new CameraInput(recorder, clock, camera));
        return recorder;
    }
}
