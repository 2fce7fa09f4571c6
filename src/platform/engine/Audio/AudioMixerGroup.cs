namespace Corvane.Engine;

/// <summary>One level for many sources.</summary>
public sealed class AudioMixerGroup
{
    /// <summary>At or below this level a group is silent.</summary>
    public const float Silence = -80;

    private const float Loudest = 20;

    public string Name { get; set; } = "";

    /// <summary>The name under which the mixer exposes the level.</summary>
    public string Parameter { get; set; } = "";

    /// <summary>0 leaves sounds as they are; more than +20 sounds like +20.</summary>
    public float Decibels
    {
        get;
        set
        {
            field = Finite.Check(value);
            Gain = value <= Silence ? 0 : float.Exp10(Math.Min(value, Loudest) / 20);
        }
    }

    internal float Gain { get; private set; } = 1;
}
