using System.Diagnostics.CodeAnalysis;

namespace Corvane.Engine.UI;

/// <summary>Something that a canvas draws in an interface rectangle. Later objects are drawn over earlier ones.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public abstract class Graphic : InterfaceComponent
{
    private readonly QuadBuffer quads = new();
    private (float Scale, int Glyphs, Texture? Picture)? madeFor;

    public Color Color { get; set => Redraw(ref field, value); } = Color.White;

    /// <summary>Multiplies the colour; controls show their state with it.</summary>
    [Transient]
    public Color Tint { get; set => Rebatch(ref field, value); } = Color.White;

    /// <summary>Whether the pointer hits this graphic or passes through it.</summary>
    public bool CatchesPointer { get; set; } = true;

    /// <summary>The interface's shared material, unless another has been set.</summary>
    [AllowNull]
    public Material Material { get => field != null ? field : Material.Interface; set => Rebatch(ref field, value); }

    /// <summary>The canvas that draws this graphic, or nil.</summary>
    public Canvas? Canvas => Canvas.Above(Transform);

    /// <summary>The texture to which the quads' picture coordinates refer.</summary>
    protected internal virtual Texture? Picture => null;

    /// <summary>The graphic's quads, made anew only if something has changed.</summary>
    [ScriptHidden]
    public ReadOnlySpan<InterfaceVertex> Vertices => VerticesAt(Canvas?.ScaleFactor ?? 1);

    internal ReadOnlySpan<InterfaceVertex> VerticesAt(float scaleFactor)
    {
        var circumstances = (scaleFactor, GlyphAtlas.Generation, Picture);
        if (madeFor != circumstances)
        {
            madeFor = circumstances;
            quads.Clear();
            Guard.Run(this, static self => self.OnPopulateMesh(self.quads));
        }

        return quads.Vertices;
    }

    protected internal override void OnResized() => RequestRedraw();

    /// <summary>Adds the graphic's quads to an empty buffer.</summary>
    protected abstract void OnPopulateMesh(QuadBuffer toFill);

    protected override void OnEnabled()
    {
        RequestRedraw();
        Layout.Request(Transform);
    }

    protected override void OnDisabled() => Canvas?.RequestBatching();

    protected override void OnParentChanged() => Canvas?.RequestBatching();

    /// <summary>Stores a value on which the quads depend.</summary>
    protected void Redraw<T>(ref T stored, T value)
    {
        if (Rebatch(ref stored, value))
            madeFor = null;
    }

    /// <summary>Stores a value on which the quads and the preferred size depend; false when it is the old one.</summary>
    protected bool Resize<T>(ref T stored, T value)
    {
        if (!Rearrange(ref stored, value))
            return false;

        RequestRedraw();
        return true;
    }

    private bool Rebatch<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        if (IsInEffect)
            Canvas?.RequestBatching();
        return true;
    }

    private void RequestRedraw()
    {
        madeFor = null;
        if (IsInEffect)
            Canvas?.RequestBatching();
    }
}
