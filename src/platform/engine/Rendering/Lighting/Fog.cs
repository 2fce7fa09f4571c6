namespace Corvane.Engine;

/// <summary>Fades what is far from the camera. Misty weather draws it closer.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class Fog : SceneSetting<Fog>
{
    /// <summary>The distance at which the fog begins.</summary>
    public float Start { get; set => field = Finite.Check(value); } = 40;

    /// <summary>The distance at which nothing but fog is seen.</summary>
    public float End { get; set => field = Finite.Positive(value); } = 200;

    /// <summary>The fog's colour in a scene without a sky; under a sky it has that of the horizon.</summary>
    public Color Color { get; set; } = new(0.75f, 0.8f, 0.85f);
}
