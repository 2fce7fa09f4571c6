namespace Corvane.Engine;

/// <summary>The real seconds since a recording began, as of this frame. The sound is mixed by the same time.</summary>
public sealed class RecordingClock
{
    private readonly double start = Time.UnscaledElapsed;

    public double Now => Time.UnscaledElapsed - start;
}
