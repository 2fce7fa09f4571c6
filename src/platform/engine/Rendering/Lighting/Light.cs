namespace Corvane.Engine;

/// <summary>
/// The scene's light: parallel rays along its object's forward axis, and the ambient light that fills their shadows.
/// A <see cref="Sky"/> turns and colours it by the time of day.
/// </summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class Light : SceneSetting<Light>
{
    /// <summary>The ambient light of a scene without a light.</summary>
    public static Color DefaultAmbient => new(0.66f, 0.68f, 0.74f);

    public Color Color { get; set; } = new(1, 0.97f, 0.9f);

    public float Intensity { get; set => field = Finite.NotNegative(value); } = 1;

    /// <summary>How much of the light a shadow takes away, from 0 (no shadows) to 1.</summary>
    public float ShadowStrength { get; set => field = Math.Clamp(Finite.Check(value), 0, 1); } = 1;

    /// <summary>The ambient light on surfaces that face up.</summary>
    public Color AmbientAbove { get; set; } = DefaultAmbient;

    /// <summary>The ambient light on surfaces that face down.</summary>
    public Color AmbientBelow { get; set; } = new(0.5f, 0.48f, 0.45f);
}
