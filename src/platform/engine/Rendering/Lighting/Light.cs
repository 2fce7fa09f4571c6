namespace Corvane.Engine;

/// <summary>The sun: parallel light along its object's forward axis.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class Light : SceneSetting<Light>
{
    public Color Color { get; set; } = new(1, 0.97f, 0.9f);

    public float Intensity { get; set => field = MathF.Max(Finite.Check(value), 0); } = 1;

    /// <summary>How much of the light a shadow takes away, from 0 (no shadows) to 1.</summary>
    public float ShadowStrength { get; set => field = Math.Clamp(Finite.Check(value), 0, 1); } = 1;
}
