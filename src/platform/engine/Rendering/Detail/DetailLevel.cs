namespace Corvane.Engine;

/// <summary>One way in which a level-of-detail group shows its object.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class DetailLevel
{
    /// <summary>The level is shown while the object fills at least this share of the picture's height.</summary>
    public float ScreenHeight { get; set; }

    /// <summary>The places of the level's renderers; some may be empty.</summary>
    [ScriptHidden]
    public Renderer?[] Renderers { get; set; } = [];

    public int RendererCount => Renderers.Length;

    /// <summary>The renderer at that place, counted from 0, or nil.</summary>
    public Renderer? GetRenderer(int index) => Renderers[index];

    /// <summary>Fills or empties the place of that index, counted from 0.</summary>
    public void SetRenderer(int index, Renderer? renderer) => Renderers[index] = renderer;
}
