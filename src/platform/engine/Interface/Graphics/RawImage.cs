namespace Corvane.Engine.UI;

/// <summary>A texture, or a part of one, stretched over the rectangle.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set => Redraw(ref field, value); }

    /// <summary>The part that shows, in texture coordinates.</summary>
    public Rect UVRectangle { get; set => Redraw(ref field, value); } = new(0, 0, 1, 1);

    protected internal override Texture? Picture => Texture != null ? Texture : null;

    protected override void OnPopulateMesh(QuadBuffer toFill) =>
        toFill.Add(Rectangle.Rect, Color, glyph: default, Texture != null ? UVRectangle : default);
}
