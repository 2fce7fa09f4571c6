namespace Corvane.Engine;

/// <summary>Passes the game's sound on to a recorder until it is disposed.</summary>
public sealed class AudioInput : IDisposable
{
    private readonly Mp4Recorder recorder;
    private readonly RecordingClock clock;

    public AudioInput(Mp4Recorder recorder, RecordingClock clock)
    {
        (this.recorder, this.clock) = (recorder, clock);
        AudioOutput.Mixed += Pass;
    }

    public void Dispose() => AudioOutput.Mixed -= Pass;

    private void Pass(ReadOnlySpan<float> samples)
    {
        // What is mixed in a frame leads up to that frame, so that of the first is from before the recording.
        if (clock.Now > 0)
            recorder.CommitSound(samples);
    }
}
