/*
 * Adds a sound input beside the camera input of CameraRecording, both feeding one MP4 recorder:
 * Begin makes it at each start, and DisposeInputs ends it before the recorder is finished.
 */
namespace Corvane.Client;

/// <summary>Records what a camera sees, with the game's sound, as an MP4 video.</summary>
public sealed class ReplayCam : CameraRecording
{
    private const int FrameRate = 30;
    private const int Bitrate = 5_909_760;
    private const int KeyframeInterval = 3;

    private AudioInput? audioInput;

    public int videoWidth = 1280;
    public int videoHeight = 720;

    /// <summary>Only stored: the sound always comes from the listener.</summary>
    public bool recordMicrophone;

    public AudioListener? audioListener;

    protected override string SavedMessage => "Saved recording to: ";

    protected override Recorder Begin(RecordingClock clock)
    {
        // Thrown before a recorder exists, so IsRecording stays false and the start can be
        // repeated once a listener is set.
        if (audioListener == null)
            throw new InvalidOperationException($"\"{Name}\" needs an audio listener to record: call InitReplayCamCamera first.");

        var recorder = new Mp4Recorder(new Mp4Settings(
            videoWidth, videoHeight, FrameRate, AudioOutput.SampleRate, AudioOutput.Channels, Bitrate, KeyframeInterval));
        // The camera input gets this same clock, which keeps sound and picture on one timeline.
        audioInput = new AudioInput(recorder, clock);
        return recorder;
    }

    protected override void DisposeInputs()
    {
        audioInput?.Dispose();
        audioInput = null;
        base.DisposeInputs();
    }
}
