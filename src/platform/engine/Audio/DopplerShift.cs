namespace Corvane.Engine;

/// <summary>Turns the changing distance between a source and the listener into a pitch.</summary>
internal sealed class DopplerShift
{
    private const float SpeedOfSound = 343;

    /// <summary>Whatever seems faster than this was put in its new place and did not travel there.</summary>
    private const float TeleportSpeed = 150;

    /// <summary>Objects move in physics steps, not in frames, so their speed is averaged over this long.</summary>
    private const float SmoothingSeconds = 0.1f;

    private float? lastDistance;
    private float speedAway;

    public void Reset() => (lastDistance, speedAway) = (null, 0);

    /// <summary>The factor on the pitch, within an octave either way.</summary>
    public float Follow(float distance, float seconds, float level)
    {
        if ((distance - lastDistance) / seconds is > -TeleportSpeed and < TeleportSpeed and { } speed)
            speedAway = float.Lerp(speedAway, speed, Math.Min(seconds / SmoothingSeconds, 1));
        lastDistance = distance;
        return 1 / Math.Clamp(1 + level * speedAway / SpeedOfSound, 0.5f, 2);
    }
}
