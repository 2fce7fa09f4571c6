namespace Corvane.Engine;

/// <summary>How strongly a source reaches the ears.</summary>
/// <param name="Flat">The gain of the clip's own left and right.</param>
/// <param name="Placed">The gain, left and right, of the clip as one channel at the source's position.</param>
internal readonly record struct VoiceGains(float Flat, Vector2 Placed)
{
    public float Strength => Flat + Math.Max(Placed.X, Placed.Y);

    /// <param name="offset">Where the source is, as seen from the listener.</param>
    public static VoiceGains Of(AudioSource source, Vector3 offset)
    {
        var gain = source.Mute ? 0 : source.Volume * (source.Output?.Gain ?? 1);
        var distance = offset.Length();
        var placed = float.IsFinite(distance) ? Fade(source, distance) * Pan(offset.X, distance) : Vector2.Zero;
        return new VoiceGains(gain * (1 - source.SpatialBlend), gain * source.SpatialBlend * placed);
    }

    private static float Fade(AudioSource source, float distance)
    {
        var (near, far) = (source.MinDistance, source.MaxDistance);
        if (distance <= near)
            return 1;
        if (source.RollOff == RollOff.Linear)
            return distance >= far ? 0 : (far - distance) / (far - near);
        return far <= near ? 1 : near / Math.Min(distance, far);
    }

    /// <summary>The nearer ear hears it all; the other less, the further the source is to the side.</summary>
    private static Vector2 Pan(float toTheRight, float distance)
    {
        // Close by, the sound moves to the middle, so that it does not leap across as it passes through the head.
        var side = toTheRight / Math.Max(distance, 1);
        return Vector2.Clamp(new Vector2(1 - side, 1 + side), Vector2.Zero, Vector2.One);
    }
}
