namespace Corvane.Engine.UI;

/// <summary>Scales the canvas on its object with the window, so that one design serves every size.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class Scaler : Component
{
    /// <summary>An overlay is scaled until this many units just fit the screen; a wider or taller screen shows more.</summary>
    public Vector2 DesignSize
    {
        get;
        set => field = new Vector2(Finite.Positive(value.X), Finite.Positive(value.Y));
    } = new(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>For a world canvas: the pixels a unit at which its text is drawn.</summary>
    public float WorldPixelsPerUnit { get; set => field = Finite.Positive(value); } = 1;

    internal float FactorFor(CanvasMode mode) =>
        mode == CanvasMode.World ? WorldPixelsPerUnit : Math.Min(Screen.Width / DesignSize.X, Screen.Height / DesignSize.Y);
}
