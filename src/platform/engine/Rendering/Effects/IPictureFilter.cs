namespace Corvane.Engine;

/// <summary>What the drawing device offers to a <see cref="RenderFeature"/>.</summary>
public interface IPictureFilter
{
    /// <summary>
    /// Draws the source, as the material's main texture, over the whole of another texture of that size.
    /// The result lasts until the next but one call.
    /// </summary>
    Texture Filter(Texture source, Material material, int width, int height);
}
