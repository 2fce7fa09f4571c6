namespace Corvane.Engine;

/// <summary>Blurs the world, but not the interface, by averaging four diagonal neighbours at ever greater distances.</summary>
public sealed class KawaseBlur : RenderFeature
{
    // Working at a fixed height makes the blur look alike in every window, and keeps it cheap.
    private const int WorkingHeight = 180;
    private const int Passes = 3;

    private readonly Material material = new(Shader.Find("Blur")!);

    public override Texture Apply(Texture picture, IPictureFilter filter)
    {
        var width = Math.Clamp(WorkingHeight * picture.Width / picture.Height, 1, Texture.MaxSide);
        for (var pass = 0; pass <= Passes; pass++)
        {
            // The first pass only shrinks the picture.
            material.SetFloat("_Reach", pass == 0 ? 0.25f : pass - 0.5f);
            picture = filter.Filter(picture, material, width, WorkingHeight);
        }
        return picture;
    }
}
