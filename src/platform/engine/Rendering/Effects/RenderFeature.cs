namespace Corvane.Engine;

/// <summary>A step between the cameras' picture and the screen's overlay, which can be switched on and off.</summary>
public abstract class RenderFeature
{
    /// <summary>The features of the renderer, in the order in which they are applied. Each starts switched off.</summary>
    public static IReadOnlyList<RenderFeature> All { get; private set; } = [];

    public bool IsActive { get; set; }

    /// <summary>Returns the texture that holds the changed picture, which may be of another size.</summary>
    public abstract Texture Apply(Texture picture, IPictureFilter filter);

    [LoadHook]
    private static void Reset() => All = [new KawaseBlur()];
}
