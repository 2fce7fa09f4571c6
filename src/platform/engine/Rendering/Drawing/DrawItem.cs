namespace Corvane.Engine;

/// <summary>A mesh to draw with a material. The matrix leads into the world or, on the screen, to pixels.</summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 Matrix)
{
    /// <summary>Takes the place of the material's main texture.</summary>
    public Texture? Texture { get; init; }

    /// <summary>The interface shaders draw nothing outside this rectangle, which is in the mesh's own x and y.</summary>
    public Rect? Clip { get; init; }

    /// <summary>The part of the mesh's indices to draw.</summary>
    public Range Indices { get; init; } = Range.All;

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint { get; init; } = Color.White;

    public bool CastsShadows { get; init; }

    public bool ReceivesShadows { get; init; }

    /// <summary>The texture that the shader is to see as that property, or null.</summary>
    public Texture? TextureFor(string property)
    {
        var chosen = property == Material.MainTextureName && Texture != null ? Texture : Material.GetTexture(property);
        return chosen != null ? chosen : null;
    }
}
