namespace Corvane.Desktop;

/// <summary>What, besides its text, decides how a shader is compiled. Whatever is not needed then costs nothing.</summary>
/// <param name="Textures">A bit for each of the shader's properties that is a texture and has been set.</param>
internal readonly record struct ShaderVariant(string Keywords, long Textures, bool IsBlended, Shadows Shadows)
{
    public static ShaderVariant For(in DrawItem item, Shadows shadows)
    {
        var (material, textures) = (item.Material, 0L);
        for (var i = 0; i < material.Shader.Properties.Count; i++)
        {
            if (material.Shader.Properties[i] is { Type: "sampler2D" } property && item.TextureFor(property.Name) != null)
                textures |= 1L << i;
        }
        var isBlended = material.Blending != Blending.Opaque;
        return new ShaderVariant(material.Keywords, textures, isBlended, item.ReceivesShadows ? shadows : Shadows.None);
    }

    public IEnumerable<string> Macros(Shader shader)
    {
        foreach (var keyword in Keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            yield return keyword;
        foreach (var (index, property) in shader.Properties.Index())
        {
            if ((Textures >> index & 1) != 0)
                yield return $"HAS{property.Name}";
        }
        if (IsBlended)
            yield return "BLENDED";
        if (Shadows != Shadows.None)
            yield return "SHADOWS";
        if (Shadows == Shadows.Soft)
            yield return "SOFT_SHADOWS";
    }
}
